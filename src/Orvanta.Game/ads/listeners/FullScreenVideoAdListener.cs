/*
 * Receives the answer to a full-screen video load and readies the video for showing. On success it
 * stores the ad in example.fullScreenVideoAd, which FullScreenAdInteractionListener empties on
 * close; an error leaves that field as it was.
 */
using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>A full-screen video load: errors are logged; a loaded video is held with its listeners.</summary>
public sealed class FullScreenVideoAdListener(PrimaryNetAds example) : IFullScreenVideoAdListener
{
    public PrimaryNetAds example { get; } = example;

    public void OnError(int code, string message) => G_Fun.Print($"FullScreenVideoAd OnError {code} {message}", "ads", G_Fun.ColRed);

    public void OnFullScreenVideoAdLoad(HouseVideoAd ad)
    {
        var extra = ad.GetMediaExtraInfo();
        G_Fun.Print($"FullScreenVideoAd expireTimestamp={extra["expireTimestamp"]} isPreload={extra["isPreload"]}", "ads");
        // Needed before the showing, because ShowVideoAd reads the listener once at its start.
        ad.SetRewardAdInteractionListener(new FullScreenAdInteractionListener(example));
        ad.SetDownloadListener(new AppDownloadListener());
        example.fullScreenVideoAd = ad;
    }

    public void OnFullScreenVideoCached(HouseVideoAd ad) => G_Fun.Print("FullScreenVideoAd cached", "ads");
}
