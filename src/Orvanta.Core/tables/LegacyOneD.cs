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

    public string kind = KindGift;
    public List<string>? add_n;
    public List<int>? add_rate;
}
