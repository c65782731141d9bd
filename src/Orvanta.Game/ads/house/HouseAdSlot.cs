namespace Orvanta.Game.AdNet;

/// <summary>A slot description handed to the house network's loader.</summary>
public sealed class HouseAdSlot
{
    public string CodeId { get; init; } = "";
    public bool SupportDeepLink { get; init; }
    public int ImageWidth { get; init; }
    public int ImageHeight { get; init; }
    public float ExpressWidth { get; init; }
    public float ExpressHeight { get; init; }
    public int AdCount { get; init; } = 1;
    public string UserId { get; init; } = "";
    public string MediaExtra { get; init; } = "";
    public bool Vertical { get; init; } = true;

    /// <summary>The splash button covers the whole splash.</summary>
    public bool SplashButtonFullScreen { get; init; }

    /// <summary>Downloads start without a confirmation pop-up (the house network offers none).</summary>
    public bool DownloadWithoutConfirm { get; init; }

    public override string ToString() => CodeId;
}
