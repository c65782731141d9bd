using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>
/// Where the main screen's parts stand in the wide layout (units, origin at the centre, y up):
/// the character card with the menu's buttons under it and the player panel below them in the
/// left column, the log beside them, and the chronicle at the right when there is room for it.
/// </summary>
public sealed record MainPlacement(
    Vector2 Up,
    Vector2 Bottom,
    Vector2 Player,
    float PlayerHeight,
    Vector2 Log,
    Vector2 LogSize,
    Vector2 Chronicle,
    Vector2 ChronicleSize)
{
    public bool HasChronicle => ChronicleSize.X > 0;
}
