namespace Orvanta.Game.AdNet;

/// <summary>Answers of a rewarded-video load; called on the house network's thread.</summary>
public interface IRewardVideoAdListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad(HouseVideoAd ad);

    void OnRewardVideoCached(HouseVideoAd ad);
}
