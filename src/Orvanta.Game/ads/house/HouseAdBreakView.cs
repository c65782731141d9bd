/*
 * Carries the parts of one break from the BreakTemplate that builds them to HouseAdScreen, which
 * fills the texts and picture, hit-tests Close and destroys Root when the break closes.
 */
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.AdNet;

/// <summary>The parts of a break the ad layer fills and watches.</summary>
public sealed class HouseAdBreakView
{
    public required Node Root { get; init; }
    public required Label Mark { get; init; }
    public required Label Kind { get; init; }
    public required PortraitSprite Picture { get; init; }
    public required Label Line { get; init; }
    public required Label Note { get; init; }
    public required Sprite Close { get; init; }
    public required Label CloseCaption { get; init; }
    public required Label Hint { get; init; }
}
