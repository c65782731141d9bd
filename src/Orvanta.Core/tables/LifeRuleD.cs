namespace Orvanta.Core;

/// <summary>The file root of a life table.</summary>
public class LifeRuleD<T> where T : LifeRuleOneD
{
    public Dictionary<string, T> data = new();
    public Dictionary<string, T> name_data = new();
}
