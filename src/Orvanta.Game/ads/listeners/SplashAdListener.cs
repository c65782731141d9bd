/*
 * Carries a splash from its load answer to the screen. The activity and splash manager given at
 * construction serve twice: to show the ad here, and in SplashAdInteractionListener to remove it.
 */
using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A splash load: a loaded splash is shown through the splash manager; errors release it.</summary>
public sealed class SplashAdListener(PrimaryNetAds example, IHouseAdScreen? activity, HouseSplashManager? splashAdManager) : ISplashAdListener
{
    public PrimaryNetAds example { get; } = example;

    public void OnError(int code, string message)
    {
        G_Fun.Print($"SplashAd OnError {code} {message}", "ads", G_Fun.ColRed);
        example.splashAd = null;
    }

    public void OnSplashAdLoad(HouseSplashAd ad)
    {
        example.splashAd = ad;
        // Must precede showSplashAd, which reads the ad's listener once and sends that showing's
        // events to it.
        ad.SetSplashInteractionListener(new SplashAdInteractionListener(example, activity, splashAdManager));
        if (ad.GetInteractionType() == HouseSplashAd.DownloadType)
        {
            G_Fun.Print("SplashAd download type", "ads");
            ad.SetDownloadListener(new AppDownloadListener());
        }

        // If either is null, the ad stays in example.splashAd without being shown.
        // HouseSplashManager.Call accepts showSplashAd only with a screen followed by a splash ad,
        // so the argument order matters.
        if (splashAdManager is not null && activity is not null)
            PrimaryNetAds.CallJavaMethod(splashAdManager, "showSplashAd", "(Landroid/content/Context;Lcom/house/ad/SplashAd;)V", [activity, ad]);
    }

    public void OnTimeout() => G_Fun.Print("SplashAd OnTimeout", "ads");
}
