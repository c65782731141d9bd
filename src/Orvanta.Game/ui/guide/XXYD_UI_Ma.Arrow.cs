using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class XXYD_UI_Ma
{
    public const float ArrowBob = 20f;
    public const float ArrowBobSeconds = 0.6f;

    /// <summary>How far the paper patch behind the element reaches beyond it.</summary>
    public static readonly Vector2 PatchMargin = new(24, 14);

    /// <summary>Gap between the text box and the screen's edge it stands at.</summary>
    public const float BoxEdgeGap = 60f;

    /// <summary>
    /// Points the arrow at the element: above it (pointing down) for a target in the lower half of
    /// the screen, below it (pointing up) in the upper half. The text box stands at the far edge of
    /// the screen, so the rows and the text around the element stay readable.
    /// </summary>
    public void LookAtArrow(XXYD_OneD d)
    {
        var target = TargetWidget(d);
        if (target is null) return;
        var bounds = target.WorldBounds;
        // The middle of what is drawn: a label's node sits at its left edge.
        var p = bounds.Center;
        var c = bounds.Center.Y;
        var h = (int)bounds.Height / 2;
        var lower = c < 0f;
        bg2.Node.LocalPosition = Node.WorldToLocal(bounds.Center);
        bg2.Size = new Vector2(bounds.Width, bounds.Height) + PatchMargin;
        m_oArrow.Angle = lower ? -90f : 90f;
        m_oArrow.Pivot = lower ? Pivot.Bottom : Pivot.Top;
        var at = Node.WorldToLocal(new Vector2(p.X, lower ? c + h : c - h));
        var arrowNode = m_oArrow.Node;
        foreach (var tw in arrowNode.GetComponents<TweenPosition>()) tw.Destroy();
        arrowNode.LocalPosition = at;

        var dY = at.Y + (lower ? ArrowBob : -ArrowBob);
        // The box's node is its top edge; beside the arrow still when the far edge would be nearer.
        var edge = UIManage.DesignHeight / 2 + (GIM.G<UIManage>()?.getFixH() ?? 0f) - BoxEdgeGap;
        var nearTop = dY + m_oArrow.Height + m_oTextListBG.Height + 40f;
        var nearBottom = dY - (m_oArrow.Height + 40f);
        var boxY = lower
            ? Math.Max(nearTop, Node.WorldToLocal(new Vector2(0, edge)).Y)
            : Math.Min(nearBottom, Node.WorldToLocal(new Vector2(0, -edge + m_oTextListBG.Height)).Y);
        m_oTextListGo.LocalPosition = new Vector2(m_oTextListGo.LocalPosition.X, boxY);

        var bob = arrowNode.AddComponent<TweenPosition>();
        bob.From = at;
        bob.To = new Vector2(at.X, dY);
        bob.Duration = ArrowBobSeconds;
        bob.Style = TweenStyle.PingPong;
        bob.PlayForward();
    }

    /// <summary>The element's own widget, or its click target's when the element draws nothing itself.</summary>
    private static Widget? TargetWidget(XXYD_OneD d)
    {
        var own = d.one.Node.GetComponent<Widget>();
        if (own is Sprite or Label) return own;
        var click = d.one.click_go?.GetComponent<Widget>();
        if (click is Sprite or Label) return click;
        return own ?? click;
    }
}
