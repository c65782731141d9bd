namespace Orvanta.Game.Tests.Ads;

/// <summary>Stands for the primary network's adapter: says whether a video is held and records what the manager asks.</summary>
internal sealed class FakePrimaryNet : IPrimaryNet
{
    public bool Held { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public int BannerLoads { get; private set; }

    public void LoadRewardAd() => Loads++;

    public bool ShowRewardAd()
    {
        Shows++;
        return Held;
    }

    public void LoadExpressFullScreenVideoAd() => Loads++;

    public bool ShowExpressFullScreenVideoAd() => ShowRewardAd();

    public bool LoadExpressBannerAd(bool isAutoCloseBanner, int lunbo)
    {
        BannerLoads++;
        return true;
    }

    public void Dispose4Time()
    {
    }
}
