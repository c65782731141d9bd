using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class UIManage
{
    /// <summary>How far a message slides down while it is shown.</summary>
    public static float CenterSlide => CenterStart.Y - CenterEnd.Y;

    /// <summary>Starts tried after the usual one: the nearest to it first, so a message stays close to where the eye is.</summary>
    private static readonly float[] LaneStarts = Enumerable.Range(0, 31).Select(k => 600f - 40f * k)
        .OrderBy(y => Math.Abs(y - CenterStart.Y)).ThenByDescending(y => y).ToArray();

    /// <summary>
    /// Where a message of <paramref name="size"/> starts: the usual place, unless its slide would
    /// pass over a button of the window on top; then the nearest place whose slide covers none, so
    /// a hint never hides what it talks about. With no such place it keeps the usual one.
    /// </summary>
    public Vector2 CenterLaneStart(Vector2 size)
    {
        var buttons = ButtonsOfTopWindow();
        if (buttons.Count == 0 || Free(CenterStart.Y, size, buttons)) return CenterStart;
        var half = getScreenH() / 2;
        foreach (var y in LaneStarts)
        {
            if (y + size.Y / 2 > half || y - CenterSlide - size.Y / 2 < -half) continue;
            if (Free(y, size, buttons)) return new Vector2(0, y);
        }

        return CenterStart;
    }

    private static bool Free(float y, Vector2 size, List<UnitRect> buttons)
    {
        var lane = UnitRect.FromEdges(-size.X / 2, y - CenterSlide - size.Y / 2, size.X / 2, y + size.Y / 2);
        foreach (var b in buttons)
        {
            if (!b.Intersect(lane).IsEmpty) return false;
        }

        return true;
    }

    /// <summary>The visible buttons of the window on top, in the windows' own units; backgrounds that close a window are left out.</summary>
    public List<UnitRect> ButtonsOfTopWindow()
    {
        var rects = new List<UnitRect>();
        if (m_oParent is null || WindowStack.Top(m_oParent) is not Component top) return rects;
        var screen = DesignWidth * getScreenH();
        foreach (var btn in top.Node.GetComponentsInChildren<BtnC>())
        {
            if (!btn.IsActiveAndEnabled || btn.Node.GetComponent<Widget>() is not { } w) continue;
            var r = w.WorldBounds;
            if (r.Width * r.Height > screen / 2) continue;
            if (btn.Node.Parent?.GetComponentInParent<ClipPanel>() is { } clip) r = r.Intersect(clip.WorldBounds);
            if (r.IsEmpty) continue;
            var a = m_oParent.WorldToLocal(new Vector2(r.Left, r.Bottom));
            var b = m_oParent.WorldToLocal(new Vector2(r.Right, r.Top));
            rects.Add(UnitRect.FromEdges(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
        }

        return rects;
    }
}
