using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>The adapter over the primary ad network.</summary>
public sealed partial class PrimaryNetAds : IPrimaryNet
{
    private static PrimaryNetAds? m_sPrimaryNetAds;

    static PrimaryNetAds() => CoreServices.RegisterReset(() => m_sPrimaryNetAds = null);

    public static string SdkVersion => "0";

    public static PrimaryNetAds GI() => m_sPrimaryNetAds ??= new PrimaryNetAds();

    public static void InitSdk(ADS_KV_Base kv, Action<bool, string> cb) => cb(true, kv.game_name);

    public void LoadRewardAd()
    {
    }

    public bool ShowRewardAd() => false;

    public void LoadExpressFullScreenVideoAd()
    {
    }

    public bool ShowExpressFullScreenVideoAd() => false;

    public bool LoadExpressBannerAd(bool isAutoCloseBanner, int lunbo) => false;

    public void Dispose4Time()
    {
    }
}
