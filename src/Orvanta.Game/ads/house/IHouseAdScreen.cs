namespace Orvanta.Game.AdNet;

/// <summary>
/// Where the house network puts its break and its banner (the game scene's ad layer; a fake in unit
/// tests). Called on the main thread; the callbacks come back on the main thread.
/// </summary>
public interface IHouseAdScreen
{
    /// <summary>Shows the full-screen break; <paramref name="completed"/> when its count-down ends, <paramref name="closed"/> when the player closes it. False when it cannot be shown now.</summary>
    bool ShowBreak(HouseAdContent content, Action shown, Action completed, Action closed);

    /// <summary>Shows the banner strip for <paramref name="key"/>; false when it cannot be shown now.</summary>
    bool ShowBanner(object key, HouseAdContent content, Action rendered, Action<string> disliked);

    /// <summary>Takes the banner of <paramref name="key"/> off the screen, if it is there.</summary>
    void RemoveBanner(object key);
}
