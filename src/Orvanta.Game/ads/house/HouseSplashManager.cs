using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>Shows and removes the splash on the ad layer (the SDK's splash manager), by the method names the adapter calls.</summary>
public sealed class HouseSplashManager
{
    public bool IsShowing { get; private set; }

    /// <summary>The two methods the adapter calls by name; any other name is logged and ignored.</summary>
    public void Call(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "showSplashAd" when args is [IHouseAdScreen screen, HouseSplashAd ad]:
                showSplashAd(screen, ad);
                break;
            case "destorySplashView":
                destorySplashView();
                break;
            default:
                G_Fun.Print("HouseSplashManager: no method " + methodName, "ads", G_Fun.ColRed);
                break;
        }
    }

    private void showSplashAd(IHouseAdScreen screen, HouseSplashAd ad)
    {
        var l = ad.InteractionListener;
        IsShowing = screen.ShowBreak(ad.Content,
            () => Tell(l, x => x.OnAdShow(ad.GetInteractionType())),
            () => Tell(l, x => x.OnAdTimeOver()),
            () => Tell(l, x => x.OnAdSkip()));
    }

    private void destorySplashView() => IsShowing = false;

    private static void Tell(ISplashAdInteractionListener? l, Action<ISplashAdInteractionListener> call)
    {
        if (l is not null) HouseAdSdk.Post(() => call(l), 0);
    }
}
