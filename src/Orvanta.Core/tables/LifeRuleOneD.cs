namespace Orvanta.Core;

/// <summary>
/// A record of the life tables (titles, endings, achievements): a name and an explanation (language
/// keys), a priority among its table's records and the conditions a life must meet, all of them.
/// </summary>
public class LifeRuleOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("The record's name and the language key of its heading; unique.")]
    public string name = "";
    [Field("Language key of its text.")]
    public string explain = "";
    [Field("Among the records a life meets, the one of highest priority comes first.")]
    public int priority;
    [Field("Conditions a life must meet, all of them: 境界>=3, 职业:农夫>=5, 事件:飞升, 天赋:…, 结局:…, 通关; ! turns one round.")]
    public List<string> condi = new();

    /// <summary>The parsed <see cref="condi"/>, filled at load.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public List<LifeCondition> Conditions { get; set; } = new();

    public bool Holds(LifeFacts f) => Conditions.TrueForAll(c => c.Holds(f));
}
