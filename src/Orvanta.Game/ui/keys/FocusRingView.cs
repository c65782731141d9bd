using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Draws the focus ring over everything: a cinnabar frame with a gold inner line around the focused
/// button or row, like the ink-and-seal borders of the windows.
/// </summary>
public sealed class FocusRingView : Widget
{
    public const float Gap = 5f;
    public const float Outer = 4f;
    public const float Inner = 2f;

    /// <summary>Above the windows, the guide and the centre messages.</summary>
    public const int RingDepth = 1000;

    public FocusKeys? Focus;

    /// <summary>The frame's area in world units around <paramref name="stop"/>.</summary>
    public static UnitRect RingArea(Node stop)
    {
        var b = stop.GetComponent<Widget>()?.WorldBounds ?? default;
        return UnitRect.FromEdges(b.Left - Gap, b.Bottom - Gap, b.Right + Gap, b.Top + Gap);
    }

    protected override void OnDraw(DrawContext ctx)
    {
        if (Focus?.Focused is not { IsDestroyed: false } stop || !stop.ActiveInHierarchy) return;
        var r = RingArea(stop);
        if (r.IsEmpty) return;
        Frame(ctx, r, Outer, UiLook.Cinnabar);
        var inner = UnitRect.FromEdges(r.Left + Outer, r.Bottom + Outer, r.Right - Outer, r.Top - Outer);
        Frame(ctx, inner, Inner, UiLook.Gold);
    }

    private static void Frame(DrawContext ctx, UnitRect r, float t, Color c)
    {
        ctx.FillRect(new UnitRect(r.Left, r.Top - t, r.Width, t), c);
        ctx.FillRect(new UnitRect(r.Left, r.Bottom, r.Width, t), c);
        ctx.FillRect(new UnitRect(r.Left, r.Bottom + t, t, r.Height - 2 * t), c);
        ctx.FillRect(new UnitRect(r.Right - t, r.Bottom + t, t, r.Height - 2 * t), c);
    }
}
