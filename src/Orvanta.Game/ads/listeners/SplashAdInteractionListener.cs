using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A splash on screen: a click (unless it starts a download), a skip, its end and its close remove it.</summary>
public sealed class SplashAdInteractionListener(PrimaryNetAds example, IHouseAdScreen? activity, HouseSplashManager? splashAdManager) : ISplashAdInteractionListener
{
    public PrimaryNetAds example { get; } = example;

    public void OnAdClicked(int type)
    {
        G_Fun.Print("SplashAd OnAdClicked " + type, "ads");
        if (type != HouseSplashAd.DownloadType) Remove();
    }

    public void OnAdShow(int type) => G_Fun.Print("SplashAd OnAdShow " + type, "ads");

    public void OnAdSkip()
    {
        G_Fun.Print("SplashAd OnAdSkip", "ads");
        Remove();
    }

    public void OnAdTimeOver()
    {
        G_Fun.Print("SplashAd OnAdTimeOver", "ads");
        Remove();
    }

    public void OnAdClose()
    {
        G_Fun.Print("SplashAd OnAdClose", "ads");
        Remove();
    }

    private void Remove() => example.RemoveSplashView(activity, splashAdManager);
}
