using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A template-ad load of one kind (0 feed, 1 banner, 2 interstitial; the game asks only for 1).</summary>
public sealed class ExpressAdListener(PrimaryNetAds example, int type) : IExpressAdListener
{
    public PrimaryNetAds example { get; } = example;

    public int type { get; } = type;

    public void OnError(int code, string message)
    {
        G_Fun.Print($"ExpressAd OnError {code} {message}", "ads", G_Fun.ColRed);
        example.lastBannerT = G_Fun.getNowTimeInt();
    }

    public void OnExpressAdLoad(IReadOnlyList<HouseExpressAd> ads)
    {
        if (ads.Count == 0) return;
        example.OnExpressLoaded(type, ads[0]);
    }
}
