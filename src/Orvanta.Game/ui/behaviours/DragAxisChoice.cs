using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>The axis rule of the drag handlers: "h" or "v", chosen by a gesture's first movement.</summary>
public static class DragAxisChoice
{
    public const string H = "h";
    public const string V = "v";

    public static string Choose(Vector2 d) =>
        d.X == 0 ? V : d.Y == 0 ? H : MathF.Abs(d.X) >= MathF.Abs(d.Y) ? H : V;

    public static Vector2 Lock(Vector2 d, string axis) => axis == H ? new Vector2(d.X, 0) : new Vector2(0, d.Y);
}
