namespace Orvanta.Game.AdNet;

/// <summary>What happens while a rewarded (or full-screen) video shows; called on the house network's thread.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName);

    void OnSkippedVideo();
}
