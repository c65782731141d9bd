/*
 * Follows a full-screen video through the events that HouseVideoAd.ShowVideoAd posts from the
 * screen's callbacks; OnAdClose is the one that changes state.
 */
using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A full-screen video on screen: its close grants the reward and lets the video go; the rest is logged.</summary>
public sealed class FullScreenAdInteractionListener(PrimaryNetAds example) : IRewardAdInteractionListener
{
    public PrimaryNetAds example { get; } = example;

    public void OnAdShow() => G_Fun.Print("FullScreenAd OnAdShow", "ads");

    public void OnAdVideoBarClick() => G_Fun.Print("FullScreenAd OnAdVideoBarClick", "ads");

    public void OnAdClose()
    {
        // Runs on close whether or not OnVideoComplete came before it. Without a Manager the call
        // is skipped and the video is still let go below.
        PrimaryNetAds.Manager?.ShowAdsEnd(true);
        G_Fun.Print("FullScreenAd OnAdClose", "ads");
        // Empties the field FullScreenVideoAdListener filled; a HouseVideoAd that has been shown
        // refuses a second showing.
        example.fullScreenVideoAd = null;
    }

    public void OnVideoComplete() => G_Fun.Print("FullScreenAd OnVideoComplete", "ads");

    public void OnVideoError() => G_Fun.Print("FullScreenAd OnVideoError", "ads", G_Fun.ColRed);

    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName) =>
        G_Fun.Print("FullScreenAd OnRewardVerify", "ads");

    public void OnSkippedVideo() => G_Fun.Print("FullScreenAd OnSkippedVideo", "ads");
}
