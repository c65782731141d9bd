using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Stretches a top window's layout over a screen taller than 9:16 once it is placed: the window
/// already reaches the top, so bottom parts move down to the screen's bottom, stretched parts grow
/// by the extra height, and centred parts move to the screen's centre.
/// </summary>
public sealed class ScreenFit : Component
{
    /// <summary>Moved down by the whole extra height (hint lines, back buttons).</summary>
    public List<Node> Lower { get; } = new();

    /// <summary>Grown by the extra height, keeping their top edge (frames, lists).</summary>
    public List<Widget> Grow { get; } = new();

    /// <summary>Moved down by half the extra height (cards centred on the screen).</summary>
    public List<Node> Centre { get; } = new();

    /// <summary>Height fix the layout was fitted to.</summary>
    public float Applied { get; private set; }

    protected override void Start() => FitTo((int)(GIM.G<UIManage>()?.getFixH() ?? 0f));

    /// <summary>Fits the layout to height fix <paramref name="fix"/>, undoing the one fitted before (a resize, a switch of layout).</summary>
    public void FitTo(float fix)
    {
        var f = Math.Max(0f, fix) - Applied;
        if (f == 0f) return;
        Applied += f;
        var extra = 2f * f;
        foreach (var n in Lower) n.LocalPosition -= new Vector2(0, extra);
        foreach (var n in Centre) n.LocalPosition -= new Vector2(0, f);
        foreach (var w in Grow)
        {
            w.Height += extra;
            // A centre pivot grows both ways; moving by half keeps the top edge in place.
            var pivotY = PivotMath.Fraction(w.Pivot).Y;
            w.Node.LocalPosition -= new Vector2(0, extra * (1f - pivotY));
        }
    }
}
