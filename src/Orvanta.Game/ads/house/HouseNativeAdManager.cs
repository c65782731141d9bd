namespace Orvanta.Game.AdNet;

/// <summary>Shows and destroys template ads on the ad layer (the SDK's native-ad manager).</summary>
public sealed class HouseNativeAdManager
{
    /// <summary>Main thread: puts the banner on the screen; its listeners hear of it on the network's thread.</summary>
    public bool ShowExpressBannerAd(IHouseAdScreen? activity, HouseExpressAd ad)
    {
        if (activity is null || ad.IsDestroyed) return false;
        return activity.ShowBanner(ad, ad.Content,
            () =>
            {
                var l = ad.InteractionListener;
                if (l is null) return;
                HouseAdSdk.Post(() =>
                {
                    l.OnAdShow(1);
                    l.OnAdViewRenderSucc(HouseAdLook.BannerSize.X, HouseAdLook.BannerSize.Y);
                }, 0);
            },
            reason =>
            {
                if (ad.DislikeCallback is { } d) HouseAdSdk.Post(() => d.OnSelected(0, reason, false), 0);
            });
    }

    /// <summary>Any thread: takes the ad off the screen.</summary>
    public void DestroyExpressAd(HouseExpressAd? ad)
    {
        if (ad is null || ad.IsDestroyed) return;
        ad.MarkDestroyed();
        HouseAdSdk.Screen?.RemoveBanner(ad);
    }
}
