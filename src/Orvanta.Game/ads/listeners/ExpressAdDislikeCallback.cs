using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>The player's dislike of a template ad: it is destroyed at once.</summary>
public sealed class ExpressAdDislikeCallback(PrimaryNetAds example, int type) : IDislikeInteractionCallback
{
    public PrimaryNetAds example { get; } = example;

    public int type { get; } = type;

    public void OnShow()
    {
    }

    public void OnSelected(int position, string value, bool enforce)
    {
        G_Fun.Print($"ExpressAd dislike {position} {value}", "ads");
        example.OnDisliked(type);
    }

    public void OnCancel() => G_Fun.Print("ExpressAd dislike cancelled", "ads");
}
