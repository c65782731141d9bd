namespace Orvanta.Game.AdNet;

/// <summary>A loaded template ad: on the house network, the banner strip of the game.</summary>
public sealed class HouseExpressAd
{
    public HouseExpressAd(HouseAdContent content) => Content = content;

    public HouseAdContent Content { get; }

    /// <summary>Milliseconds between slides; the house banner has one slide, so it is only kept.</summary>
    public int SlideIntervalMs { get; private set; }

    public IExpressAdInteractionListener? InteractionListener { get; private set; }

    public IDislikeInteractionCallback? DislikeCallback { get; private set; }

    public IAppDownloadListener? DownloadListener { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void SetSlideIntervalTime(int ms) => SlideIntervalMs = ms;

    public void SetExpressInteractionListener(IExpressAdInteractionListener listener) => InteractionListener = listener;

    public void SetDislikeCallback(IDislikeInteractionCallback callback) => DislikeCallback = callback;

    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;

    internal void MarkDestroyed() => IsDestroyed = true;
}
