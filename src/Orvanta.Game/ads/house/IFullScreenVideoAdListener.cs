namespace Orvanta.Game.AdNet;

/// <summary>Answers of a full-screen video load; called on the house network's thread.</summary>
public interface IFullScreenVideoAdListener
{
    void OnError(int code, string message);

    void OnFullScreenVideoAdLoad(HouseVideoAd ad);

    void OnFullScreenVideoCached(HouseVideoAd ad);
}
