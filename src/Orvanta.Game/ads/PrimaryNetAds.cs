using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>
/// The adapter over the primary ad network (our house network): the ad manager's requests become
/// slot descriptions and loads, and the network's listeners become the manager's notices. The close
/// of a rewarded video is what grants the reward.
/// </summary>
public sealed partial class PrimaryNetAds : IPrimaryNet
{
    /// <summary>Seconds between a video's close and its release.</summary>
    public const float ReleaseDelay = 0.25f;

    private static PrimaryNetAds? _instance;

    public int lastBannerT;
    public HouseAdNative? adNative;
    public HouseVideoAd? rewardAd;
    public HouseVideoAd? fullScreenVideoAd;
    public HouseExpressAd? mExpressBannerAd;
    public HouseExpressAd? mExpressFeedad;
    public HouseExpressAd? mExpressInterstitialAd;
    public object? bannerAd;
    public object? intersititialAd;
    public object? mBannerAd;
    public object? mIntersititialAd;
    public IHouseAdScreen? activity;
    public HouseSplashManager? mSplashAdManager;
    public HouseNativeAdManager? mNativeAdManager;
    public bool isAutoCloseBanner;
    public int lunbo_time = -1;
    public HouseSplashAd? splashAd;
    public HouseSplashAd? expressSplashAd;

    static PrimaryNetAds() => CoreServices.RegisterReset(() => _instance = null);

    private PrimaryNetAds() => G_Fun.Print("PrimaryNetAds sdk " + SdkVersion, "ads");

    public static string SdkVersion => HouseAdSdk.Version;

    public static PrimaryNetAds GI() => _instance ??= new PrimaryNetAds();

    /// <summary>Sets the network up with the game's app id; <paramref name="cb"/> hears the result.</summary>
    public static void InitSdk(ADS_KV_Base kv, Action<bool, string> cb) => HouseAdSdk.Init(kv.primary_android.app_id, kv.game_name, cb);

    internal static ManageAds? Manager => ManageAds.GI();

    private static AdsNetIds Ids => ADS_KV.GI().primary_android;

    private HouseAdNative AdNative => adNative ??= HouseAdSdk.CreateAdNative();

    public HouseNativeAdManager NativeAdManager => mNativeAdManager ??= new HouseNativeAdManager();

    public void LoadRewardAd() => LoadExpressRewardAd();

    /// <summary>Drops a held video, then asks for a new one.</summary>
    public void LoadExpressRewardAd()
    {
        if (rewardAd is not null)
        {
            G_Fun.Print("广告已经加载", "ads");
            DisposeAds();
        }

        var slot = new HouseAdSlot
        {
            CodeId = Ids.reward_id,
            SupportDeepLink = true,
            ImageWidth = 1080,
            ImageHeight = 1920,
            UserId = "user123",
            MediaExtra = "media_extra",
            Vertical = true,
        };
        AdNative.LoadRewardVideoAd(slot, new RewardVideoAdListener(this));
    }

    public bool ShowRewardAd() => ShowExpressRewardAd();

    public bool ShowExpressRewardAd()
    {
        if (rewardAd is null)
        {
            G_Fun.Print("请先加载广告", "ads");
            return false;
        }

        return rewardAd.ShowVideoAd();
    }

    public void LoadExpressFullScreenVideoAd()
    {
        var slot = new HouseAdSlot
        {
            CodeId = Ids.full_id,
            SupportDeepLink = true,
            ImageWidth = 1080,
            ImageHeight = 1920,
            Vertical = true,
        };
        AdNative.LoadFullScreenVideoAd(slot, new FullScreenVideoAdListener(this));
    }

    public bool ShowExpressFullScreenVideoAd()
    {
        var ad = fullScreenVideoAd;
        if (ad is null)
        {
            G_Fun.Print("请先加载广告", "ads");
            return false;
        }

        fullScreenVideoAd = null;
        return ad.ShowVideoAd();
    }

    /// <summary>A rewarded video closed: the reward is due; the video is let go a moment later.</summary>
    public void ShowEnd(string s)
    {
        G_Fun.Print("ShowEnd " + s, "ads");
        Manager?.ShowAdsEnd(true);
        NC.DC().Post(NC_Msg.DelayCB, this, new PostMsg { type = "DisposeAds", o1 = ReleaseDelay, o2 = (Action)DisposeAds });
    }

    /// <summary>A load finished (the video is cached).</summary>
    public void LoadEnd(string s)
    {
        G_Fun.Print("LoadEnd " + s, "ads");
        Manager?.PreloadAdEnd(AdsE.PrimaryNet, false);
    }

    /// <summary>Forgets every held advertisement and takes the template ads off the screen.</summary>
    public void DisposeAds()
    {
        rewardAd?.Dispose();
        rewardAd = null;
        fullScreenVideoAd = null;
        bannerAd = null;
        intersititialAd = null;
        mBannerAd = null;
        mIntersititialAd = null;
        if (mExpressFeedad is not null) NativeAdManager.DestroyExpressAd(mExpressFeedad);
        mExpressFeedad = null;
        if (mExpressBannerAd is not null)
        {
            NativeAdManager.DestroyExpressAd(mExpressBannerAd);
            lastBannerT = G_Fun.getNowTimeInt();
        }

        mExpressBannerAd = null;
        if (mExpressInterstitialAd is not null) NativeAdManager.DestroyExpressAd(mExpressInterstitialAd);
        mExpressInterstitialAd = null;
    }

    /// <summary>Asks the ad manager to start removing the banner.</summary>
    public void DisposeAds2() => Manager?.Dispose4Time();

    /// <summary>The screen the network shows on; fetched again when the scene it belonged to has gone (a restart).</summary>
    public IHouseAdScreen? GetActivity()
    {
        if (activity is null or HouseAdScreen { IsDestroyed: true }) activity = HouseAdSdk.Screen;
        return activity;
    }

    public HouseSplashManager GetSplashAdManager() => mSplashAdManager ??= new HouseSplashManager();
}
