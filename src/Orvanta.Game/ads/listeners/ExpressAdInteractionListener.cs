/*
 * Logs the screen events of one template ad and changes state only after a successful render.
 * HouseNativeAdManager posts OnAdShow and OnAdViewRenderSucc together in one action, so they
 * arrive in that order.
 */
using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A template ad on screen: once the banner has rendered it starts the gate and, when asked, its removal.</summary>
public sealed class ExpressAdInteractionListener(PrimaryNetAds example, int type) : IExpressAdInteractionListener
{
    public PrimaryNetAds example { get; } = example;

    public int type { get; } = type;

    public void OnAdClicked(int t) => G_Fun.Print("ExpressAd OnAdClicked", "ads");

    public void OnAdShow(int t)
    {
        G_Fun.Print("ExpressAd OnAdShow", "ads");
        G_Fun.Print("ExpressAd about to be visible", "ads");
        G_Fun.Print("ExpressAd rendered", "ads");
    }

    public void OnAdViewRenderError(int code, string message) => G_Fun.Print($"ExpressAd OnAdViewRenderError {code} {message}", "ads", G_Fun.ColRed);

    public void OnAdViewRenderSucc(float width, float height)
    {
        G_Fun.Print($"ExpressAd OnAdViewRenderSucc {width}x{height}", "ads");
        // Tests the ad kind given at construction, not the callbacks' t, which
        // HouseNativeAdManager passes as 1 whatever the kind; kinds 0 and 2 stop here.
        if (type != 1) return;
        // ExpressAdListener.OnError stamps the same field, so a failed load moves this time just
        // as a rendered banner does.
        example.lastBannerT = G_Fun.getNowTimeInt();
        if (example.isAutoCloseBanner) example.DisposeAds2();
    }

    public void OnAdClose() => G_Fun.Print("ExpressAd OnAdClose", "ads");

    public void OnAdRemove()
    {
    }
}
