using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Fills the bands a window wider than the 9:16 layout shows left and right of it: every frame the
/// two side widgets (and their optional inner edges) are sized to the bands, and hidden when the
/// window has none. What the bands look like is the game's.
/// </summary>
public sealed class Letterbox : Component
{
    public Widget? Left { get; set; }

    public Widget? Right { get; set; }

    /// <summary>Strips along the layout's left and right edges, inside the bands (a frame or shadow).</summary>
    public Widget? LeftEdge { get; set; }

    public Widget? RightEdge { get; set; }

    /// <summary>Width of one band and the visible height, in units; width 0 when the window has no bands.</summary>
    public static Vector2 Band(UnitSpace units)
    {
        var side = (units.Width - UnitSpace.DesignWidth) / 2;
        return new Vector2(side < 0.5f ? 0 : side, units.Height);
    }

    protected override void Update()
    {
        if (Scene is null) return;
        Apply(Band(Scene.Units));
    }

    public void Apply(Vector2 band)
    {
        var on = band.X > 0;
        var inner = UnitSpace.DesignWidth / 2;
        Place(Left, on, new Vector2(-(inner + band.X / 2), 0), band);
        Place(Right, on, new Vector2(inner + band.X / 2, 0), band);
        Place(LeftEdge, on, new Vector2(-inner - (LeftEdge?.Size.X ?? 0) / 2, 0), new Vector2(LeftEdge?.Size.X ?? 0, band.Y));
        Place(RightEdge, on, new Vector2(inner + (RightEdge?.Size.X ?? 0) / 2, 0), new Vector2(RightEdge?.Size.X ?? 0, band.Y));
    }

    private static void Place(Widget? w, bool on, Vector2 centre, Vector2 size)
    {
        if (w is null) return;
        if (w.Node.ActiveSelf != on) w.Node.SetActive(on);
        if (!on) return;
        w.Pivot = Pivot.Center;
        w.Node.LocalPosition = centre;
        w.Size = size;
    }
}
