/*
 * Turns each load request into a delayed answer to its listener, run by HouseAdSdk.Post on a
 * worker thread. The public loads supply the ad to build and the callbacks to make, while Answer
 * chooses between error and success. No state is kept here, so overlapping loads answer
 * independently.
 */
namespace Orvanta.Game.AdNet;

/// <summary>The house network's loader: every load answers on the network's thread after the load delay.</summary>
public sealed class HouseAdNative
{
    public void LoadRewardVideoAd(HouseAdSlot slot, IRewardVideoAdListener listener) =>
        Answer(slot, listener.OnError, () =>
        {
            var ad = new HouseVideoAd(HouseAdSdk.NextContent(), true);
            // If this callback throws, Post logs it and the cached notice below never comes.
            listener.OnRewardVideoAdLoad(ad);
            listener.OnRewardVideoCached(ad);
        });

    public void LoadFullScreenVideoAd(HouseAdSlot slot, IFullScreenVideoAdListener listener) =>
        Answer(slot, listener.OnError, () =>
        {
            var ad = new HouseVideoAd(HouseAdSdk.NextContent(), false);
            listener.OnFullScreenVideoAdLoad(ad);
            listener.OnFullScreenVideoCached(ad);
        });

    public void LoadExpressBannerAd(HouseAdSlot slot, IExpressAdListener listener) =>
        Answer(slot, listener.OnError, () => listener.OnExpressAdLoad([new HouseExpressAd(HouseAdSdk.NextContent())]));

    /// <summary>A splash; a load slower than <paramref name="timeoutMs"/> answers with a time-out.</summary>
    public void LoadSplashAd(HouseAdSlot slot, ISplashAdListener listener, int timeoutMs)
    {
        // Decided before any wait: a load_delay of 4 against 3000 ms gives only OnTimeout, after 3
        // seconds; a delay of exactly 3 still loads.
        if (HouseAdSdk.Settings.load_delay * 1000 > timeoutMs)
        {
            HouseAdSdk.Post(listener.OnTimeout, timeoutMs / 1000.0);
            return;
        }

        Answer(slot, listener.OnError, () => listener.OnSplashAdLoad(new HouseSplashAd(HouseAdSdk.NextContent())));
    }

    private static void Answer(HouseAdSlot slot, Action<int, string> error, Action loaded)
    {
        var s = HouseAdSdk.Settings;
        HouseAdSdk.Post(() =>
        {
            // The first match wins, so an empty code id hides load_error, which hides no_fill;
            // content is drawn only on success.
            if (string.IsNullOrEmpty(slot.CodeId)) error(HouseAdSdk.ErrorBadSlot, "the slot has no code id");
            else if (!string.IsNullOrEmpty(s.load_error)) error(HouseAdSdk.ErrorLoad, s.load_error);
            else if (s.no_fill) error(HouseAdSdk.ErrorNoFill, "no fill");
            else loaded();
        }, s.load_delay);
    }
}
