namespace Orvanta.Game;

/// <summary>
/// The ids that name the game to one ad network on one platform. The primary network uses all of
/// them; the second service reads <see cref="app_id"/> as its game id and <see cref="reward_id"/> as
/// its rewarded placement; the reserve networks keep an app id or key and an ad unit nobody reads.
/// </summary>
public sealed class AdsNetIds
{
    public string app_id { get; set; } = "";
    public string reward_id { get; set; } = "";
    public string banner_id { get; set; } = "";
    public string full_id { get; set; } = "";
    public string splash_id { get; set; } = "";

    /// <summary>Puts the banner at the top of the screen (the iOS setting).</summary>
    public bool banner_top { get; set; }
}
