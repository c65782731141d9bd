namespace Orvanta.Game.AdNet;

/// <summary>A loaded splash: a break of the game shown at start (the game never asks for one).</summary>
public sealed class HouseSplashAd
{
    /// <summary>Interaction type of an app download; the house network has none.</summary>
    public const int DownloadType = 4;

    public HouseSplashAd(HouseAdContent content) => Content = content;

    public HouseAdContent Content { get; }

    public ISplashAdInteractionListener? InteractionListener { get; private set; }

    public IAppDownloadListener? DownloadListener { get; private set; }

    /// <summary>What a click on it does: 2 opens a page in the game, never a download.</summary>
    public int GetInteractionType() => 2;

    public void SetSplashInteractionListener(ISplashAdInteractionListener listener) => InteractionListener = listener;

    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;
}
