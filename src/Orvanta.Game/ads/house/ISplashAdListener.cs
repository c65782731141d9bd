namespace Orvanta.Game.AdNet;

/// <summary>Answers of a splash load; called on the house network's thread.</summary>
public interface ISplashAdListener
{
    void OnError(int code, string message);

    void OnSplashAdLoad(HouseSplashAd ad);

    void OnTimeout();
}
