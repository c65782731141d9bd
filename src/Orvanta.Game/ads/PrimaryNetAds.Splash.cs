using Orvanta.Core;

namespace Orvanta.Game.AdNet;

public sealed partial class PrimaryNetAds
{
    public const int SplashTimeoutMs = 3000;

    /// <summary>A splash at start; the game never asks for one.</summary>
    public void LoadSplashAd()
    {
        G_Fun.Print(string.Format("splashClickByDownloadBar={0}", false), "ads");
        var slot = new HouseAdSlot
        {
            CodeId = Ids.splash_id,
            ImageWidth = 1080,
            ImageHeight = 1920,
            SplashButtonFullScreen = true,
            DownloadWithoutConfirm = true,
        };
        AdNative.LoadSplashAd(slot, new SplashAdListener(this, GetActivity(), GetSplashAdManager()), SplashTimeoutMs);
    }

    /// <summary>
    /// A call of a method of the splash manager by its name (on a phone, a call into Android); the
    /// house manager knows "showSplashAd" and "destorySplashView".
    /// </summary>
    public static void CallJavaMethod(object? target, string methodName, string signature, object?[] args)
    {
        if (target is HouseSplashManager m)
        {
            Loom.QueueOnMainThread(() => m.Call(methodName, args));
            return;
        }

        G_Fun.Print($"CallJavaMethod {methodName} {signature}: no such object", "ads", G_Fun.ColRed);
    }

    /// <summary>Takes the splash off the screen.</summary>
    internal void RemoveSplashView(IHouseAdScreen? screen, HouseSplashManager? manager)
    {
        if (manager is null || screen is null) return;
        CallJavaMethod(manager, "destorySplashView", "(Landroid/content/Context;)V", [screen]);
    }
}
