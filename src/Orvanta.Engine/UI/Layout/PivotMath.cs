using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

public static class PivotMath
{
    /// <summary>The pivot as fractions of the size: x from the left, y from the bottom.</summary>
    public static Vector2 Fraction(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => new(0f, 1f),
        Pivot.Top => new(0.5f, 1f),
        Pivot.TopRight => new(1f, 1f),
        Pivot.Left => new(0f, 0.5f),
        Pivot.Center => new(0.5f, 0.5f),
        Pivot.Right => new(1f, 0.5f),
        Pivot.BottomLeft => new(0f, 0f),
        Pivot.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>The rectangle a widget of <paramref name="size"/> covers around its own position.</summary>
    public static UnitRect LocalRect(Vector2 size, Pivot pivot)
    {
        var f = Fraction(pivot);
        return new UnitRect(-f.X * size.X, -f.Y * size.Y, size.X, size.Y);
    }

    /// <summary>
    /// The position that keeps the rectangle where it is when the pivot changes from
    /// <paramref name="from"/> to <paramref name="to"/>.
    /// </summary>
    public static Vector2 MovePivot(Vector2 position, Vector2 size, Pivot from, Pivot to) =>
        position + (Fraction(to) - Fraction(from)) * size;
}
