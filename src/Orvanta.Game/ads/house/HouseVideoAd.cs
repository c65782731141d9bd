using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A loaded rewarded or full-screen video: on the house network, a break of the game. Shown once.</summary>
public sealed class HouseVideoAd
{
    private IRewardAdInteractionListener? _listener;
    private bool _shown;

    public HouseVideoAd(HouseAdContent content, bool rewarded)
    {
        Content = content;
        Rewarded = rewarded;
        ExpireTimestamp = G_Fun.getNowTimeInt() + 3600;
    }

    public HouseAdContent Content { get; }

    public bool Rewarded { get; }

    /// <summary>Seconds (since 1970) after which the video may no longer be shown.</summary>
    public long ExpireTimestamp { get; }

    public bool IsDisposed { get; private set; }

    public IAppDownloadListener? DownloadListener { get; private set; }

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => _listener = listener;

    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;

    /// <summary>Extra information of the load: its expiry time and whether it was preloaded.</summary>
    public IReadOnlyDictionary<string, object> GetMediaExtraInfo() =>
        new Dictionary<string, object> { ["expireTimestamp"] = ExpireTimestamp, ["isPreload"] = true };

    /// <summary>Main thread: shows the break; false when it was shown before, released, or there is no screen.</summary>
    public bool ShowVideoAd()
    {
        if (_shown || IsDisposed || HouseAdSdk.Screen is not { } screen) return false;
        var listener = _listener;
        _shown = screen.ShowBreak(Content,
            () => Tell(listener, l => l.OnAdShow()),
            () => Tell(listener, l => l.OnVideoComplete()),
            () => Tell(listener, l => l.OnAdClose()));
        return _shown;
    }

    public void Dispose() => IsDisposed = true;

    private static void Tell(IRewardAdInteractionListener? listener, Action<IRewardAdInteractionListener> call)
    {
        if (listener is not null) HouseAdSdk.Post(() => call(listener), 0);
    }
}
