using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.AdNet;

/// <summary>The parts of the banner strip the ad layer fills.</summary>
public sealed class HouseAdBannerView
{
    public required Node Root { get; init; }
    public required Label Mark { get; init; }
    public required PortraitSprite Picture { get; init; }
    public required Label Line { get; init; }
    public required BtnC Dislike { get; init; }
}
