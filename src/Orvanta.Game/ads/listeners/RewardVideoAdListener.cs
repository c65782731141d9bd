using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A rewarded-video load: a loaded video is held with its listeners; an error goes to the ad manager.</summary>
public sealed class RewardVideoAdListener(PrimaryNetAds example) : IRewardVideoAdListener
{
    public PrimaryNetAds example { get; } = example;

    public void OnError(int code, string message) => PrimaryNetAds.Manager?.LoadAdsFailed(AdsE.PrimaryNet, code + " " + message);

    public void OnRewardVideoAdLoad(HouseVideoAd ad)
    {
        ad.SetRewardAdInteractionListener(new RewardAdInteractionListener(example));
        ad.SetDownloadListener(new AppDownloadListener());
        example.rewardAd = ad;
        PrimaryNetAds.Manager?.PreloadAdEnd(AdsE.PrimaryNet, false);
    }

    public void OnRewardVideoCached(HouseVideoAd ad)
    {
        example.LoadEnd("RewardVideoCached");
        G_Fun.Print("OnRewardVideoCached", "ads");
    }
}
