using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Locks one drag gesture to the axis of its first movement: vertical when the first dx is 0,
/// horizontal when dy is 0, otherwise the larger component wins and a tie counts as horizontal.
/// </summary>
public sealed class DragAxisLock
{
    public DragAxis Axis { get; private set; }

    public Vector2 Lock(Vector2 delta)
    {
        if (Axis == DragAxis.None)
        {
            if (delta == Vector2.Zero)
            {
                return delta;
            }

            Axis = delta.X == 0 ? DragAxis.Vertical
                : delta.Y == 0 ? DragAxis.Horizontal
                : MathF.Abs(delta.X) >= MathF.Abs(delta.Y) ? DragAxis.Horizontal
                : DragAxis.Vertical;
        }

        return Axis == DragAxis.Horizontal ? new Vector2(delta.X, 0) : new Vector2(0, delta.Y);
    }

    public void Reset() => Axis = DragAxis.None;
}
