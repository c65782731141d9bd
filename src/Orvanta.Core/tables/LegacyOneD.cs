namespace Orvanta.Core;

/// <summary>
/// A legacy a new life may take: a keepsake (<see cref="KindGift"/>, a gift paid through the rules
/// engine like a talent's: <c>add_n</c> and <c>add_rate</c>) or one talent of the last life carried
/// over at no cost (<see cref="KindTalent"/>).
/// </summary>
public class LegacyOneD : LifeRuleOneD
{
    public const string KindGift = "gift";
    public const string KindTalent = "talent";

    [Field("gift: a keepsake paid through `add_n` and `add_rate`; talent: one talent of the last life carried over free.")]
    public string kind = KindGift;
    [Field("What a gift gives: buff names (levels) or property names (amounts), parallel to `add_rate`.")]
    public List<string>? add_n;
    [Field("Levels of each buff, or the amount added to each property.")]
    public List<int>? add_rate;
}
