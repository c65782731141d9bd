namespace Orvanta.Game;

/// <summary>What the ad manager asks of the primary network's adapter (a fake stands here in unit tests).</summary>
public interface IPrimaryNet
{
    void LoadRewardAd();

    bool ShowRewardAd();

    void LoadExpressFullScreenVideoAd();

    bool ShowExpressFullScreenVideoAd();

    bool LoadExpressBannerAd(bool isAutoCloseBanner, int lunbo);

    void Dispose4Time();
}
