/*
 * Follows one rewarded video from show to close. OnAdShow reaches the shared Manager directly,
 * while OnAdClose goes through example.ShowEnd; the remaining callbacks change no state.
 */
using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A rewarded video on screen: shown stops the manager's check, closed grants the reward; the rest is logged.</summary>
public sealed class RewardAdInteractionListener(PrimaryNetAds example) : IRewardAdInteractionListener
{
    public PrimaryNetAds example { get; } = example;

    public void OnAdShow()
    {
        G_Fun.Print("RewardAd OnAdShow", "ads");
        PrimaryNetAds.Manager?.CancelCheckAD();
    }

    public void OnAdVideoBarClick() => G_Fun.Print("RewardAd OnAdVideoBarClick", "ads");

    /// <summary>
    /// The showing ends here rather than in OnVideoComplete or OnRewardVerify, so a video closed
    /// before its count-down finishes takes the same path.
    /// </summary>
    public void OnAdClose()
    {
        G_Fun.Print("RewardAd OnAdClose", "ads");
        example.ShowEnd("RewardAd");
    }

    public void OnVideoComplete() => G_Fun.Print("RewardAd OnVideoComplete", "ads");

    public void OnVideoError() => G_Fun.Print("RewardAd OnVideoError", "ads", G_Fun.ColRed);

    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName) =>
        G_Fun.Print($"RewardAd OnRewardVerify {rewardVerify} {rewardAmount} {rewardName}", "ads");

    public void OnSkippedVideo()
    {
    }
}
