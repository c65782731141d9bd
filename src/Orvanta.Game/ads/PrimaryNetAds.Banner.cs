using Orvanta.Core;

namespace Orvanta.Game.AdNet;

public sealed partial class PrimaryNetAds
{
    /// <summary>Seconds after any banner event before an automatic banner may be asked for again.</summary>
    public const int BannerGateSeconds = 20;

    public bool LoadExpressBannerAd(bool isAutoCloseBanner, int lunbo)
    {
        this.isAutoCloseBanner = isAutoCloseBanner;
        lunbo_time = lunbo;
        if (isAutoCloseBanner && G_Fun.getNowTimeInt() - lastBannerT < BannerGateSeconds)
        {
            G_Fun.Print("等待 banner 时间", "ads");
            return false;
        }

        var slot = new HouseAdSlot
        {
            CodeId = Ids.banner_id,
            ExpressWidth = 400,
            ExpressHeight = 80,
            SupportDeepLink = true,
            ImageWidth = 1080,
            ImageHeight = 1920,
            AdCount = 1,
            Vertical = true,
        };
        AdNative.LoadExpressBannerAd(slot, new ExpressAdListener(this, 1));
        return true;
    }

    /// <summary>Puts the held banner on the screen with its listeners.</summary>
    public void ShowExpressBannerAd()
    {
        var ad = mExpressBannerAd;
        if (ad is null)
        {
            G_Fun.Print("请先加载广告", "ads");
            return;
        }

        if (lunbo_time != -1) ad.SetSlideIntervalTime(lunbo_time * 1000);
        ad.SetExpressInteractionListener(new ExpressAdInteractionListener(this, 1));
        ad.SetDislikeCallback(new ExpressAdDislikeCallback(this, 1));
        ad.SetDownloadListener(new AppDownloadListener());
        var manager = NativeAdManager;
        // The screen is the main thread's; the network's answer comes on its own.
        Loom.QueueOnMainThread(() => manager.ShowExpressBannerAd(GetActivity(), ad));
    }

    /// <summary>Takes the banner on screen away.</summary>
    public void Dispose4Time()
    {
        var ad = mExpressBannerAd;
        if (ad is null) return;
        lastBannerT = G_Fun.getNowTimeInt();
        NativeAdManager.DestroyExpressAd(ad);
        mExpressBannerAd = null;
    }

    /// <summary>A new template ad of <paramref name="type"/> arrived (1: the banner; 0 feed and 2 interstitial are only held).</summary>
    internal void OnExpressLoaded(int type, HouseExpressAd ad)
    {
        switch (type)
        {
            case 1:
                Dispose4Time();
                mExpressBannerAd = ad;
                ShowExpressBannerAd();
                break;
            case 0:
                mExpressFeedad = ad;
                break;
            case 2:
                mExpressInterstitialAd = ad;
                break;
        }
    }

    /// <summary>The player disliked the template ad of <paramref name="type"/>: it goes at once.</summary>
    internal void OnDisliked(int type)
    {
        switch (type)
        {
            case 1 when mExpressBannerAd is { } banner:
                NativeAdManager.DestroyExpressAd(banner);
                mExpressBannerAd = null;
                break;
            case 0 when mExpressFeedad is { } feed:
                NativeAdManager.DestroyExpressAd(feed);
                mExpressFeedad = null;
                break;
        }
    }
}
