using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>An axis-aligned rectangle in layout units (y up): left and bottom edge plus size.</summary>
public readonly record struct UnitRect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;

    public float Top => Bottom + Height;

    public Vector2 Center => new(Left + Width / 2f, Bottom + Height / 2f);

    public Vector2 Size => new(Width, Height);

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static UnitRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);

    public static UnitRect FromEdges(float left, float bottom, float right, float top) =>
        new(left, bottom, right - left, top - bottom);

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    /// <summary>The overlap of both rectangles; empty (zero size) when they do not meet.</summary>
    public UnitRect Intersect(UnitRect other)
    {
        var left = Math.Max(Left, other.Left);
        var bottom = Math.Max(Bottom, other.Bottom);
        var right = Math.Min(Right, other.Right);
        var top = Math.Min(Top, other.Top);
        return right <= left || top <= bottom ? new UnitRect(left, bottom, 0f, 0f) : FromEdges(left, bottom, right, top);
    }

    public UnitRect Offset(Vector2 by) => this with { Left = Left + by.X, Bottom = Bottom + by.Y };
}
