namespace Orvanta.Core;

/// <summary>
/// A record of the life tables (titles, endings, achievements): a name and an explanation (language
/// keys), a priority among its table's records and the conditions a life must meet, all of them.
/// </summary>
public class LifeRuleOneD
{
    public string id = "";
    public string name = "";
    public string explain = "";
    public int priority;
    public List<string> condi = new();

    /// <summary>The parsed <see cref="condi"/>, filled at load.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public List<LifeCondition> Conditions { get; set; } = new();

    public bool Holds(LifeFacts f) => Conditions.TrueForAll(c => c.Holds(f));
}
