using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

public static class UnitRectMath
{
    /// <summary>The smallest rectangle holding both; an empty one counts as nothing.</summary>
    public static UnitRect Union(this UnitRect a, UnitRect b)
    {
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        return UnitRect.FromEdges(MathF.Min(a.Left, b.Left), MathF.Min(a.Bottom, b.Bottom), MathF.Max(a.Right, b.Right), MathF.Max(a.Top, b.Top));
    }

    /// <summary>The rectangle of <paramref name="local"/> after moving by <paramref name="position"/> and scaling by <paramref name="scale"/>.</summary>
    public static UnitRect Transform(this UnitRect local, Vector2 position, Vector2 scale)
    {
        var a = position + new Vector2(local.Left, local.Bottom) * scale;
        var b = position + new Vector2(local.Right, local.Top) * scale;
        return UnitRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
