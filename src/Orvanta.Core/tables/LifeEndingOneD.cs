namespace Orvanta.Core;

/// <summary>How a life may end: its heading (<see cref="LifeRuleOneD.name"/>) and closing text (<see cref="LifeRuleOneD.explain"/>).</summary>
public class LifeEndingOneD : LifeRuleOneD
{
}
