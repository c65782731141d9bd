namespace Orvanta.Game.AdNet;

/// <summary>
/// What one break or banner shows: one of the game's own pictures and one line of its tips or lore,
/// both from the game's files. Nothing comes from outside.
/// </summary>
public sealed record HouseAdContent(string Picture, string LineKey, bool IsLore)
{
    public static readonly string[] Pictures =
    [
        "ev_meditate", "ev_scroll", "ev_elder", "ev_clarity", "ev_daoist", "ev_harvest",
        "ev_market", "ev_school", "ev_ascend", "ev_tribulation", "ev_healer", "ev_spar",
    ];

    public static readonly string[] Tips = ["间歇提示1", "间歇提示2", "间歇提示3", "间歇提示4", "间歇提示5", "间歇提示6"];

    public static readonly string[] Lore = ["间歇传说1", "间歇传说2", "间歇传说3", "间歇传说4", "间歇传说5", "间歇传说6"];

#pragma warning disable RS0030 // the house network's own source (HouseAdSdk), as an SDK keeps its own
    public static HouseAdContent Pick(Random random)
    {
        var lore = random.Next(2) == 1;
        var lines = lore ? Lore : Tips;
        return new HouseAdContent(Pictures[random.Next(Pictures.Length)], lines[random.Next(lines.Length)], lore);
    }
#pragma warning restore RS0030
}
