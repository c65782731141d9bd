/*
 * Builds the node trees of a player panel group and of its lines, and hands the parts to
 * PD_InfoOne and PD_InfoLabel through their fields. BuildGroup makes the header, help mark, line
 * container and total line once; PD_InfoOne.Set later calls the stored m_oOneL for each data line,
 * which comes back to BuildLine. Texts and click handlers are not set here, so Bind and Set must
 * follow.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The player panel's group (a header strip with icon, name and help mark, then its lines) and its line.</summary>
public static class PD_InfoTemplate
{
    public const float HeaderWidth = 672f;
    public const float HeaderHeight = 46f;

    /// <summary>Where a group's left edge sits relative to the content's left edge.</summary>
    public const float ContentLeft = 344f;

    public static PD_InfoOne BuildGroup(Node parent)
    {
        var node = new Node("One", parent);
        node.AddComponent<Widget>();
        var one = node.AddComponent<PD_InfoOne>();
        one.HeaderHeight = HeaderHeight;

        var header = UiParts.Sprite(node, "Header", "header", new Vector2(HeaderWidth, HeaderHeight), Vector2.Zero, SpriteType.Sliced);
        header.BorderScale = 0.9f;
        header.RaycastTarget = true;
        header.Node.AddComponent<M_UIButtonScale>();
        one.m_oShowSP = header.Node.AddComponent<BtnC>();
        header.Node.AddComponent<Focusable>();
        header.Node.AddComponent<DragScrollView>();
        one.m_oIcon = UiParts.Sprite(header.Node, "Icon", "职业1", new Vector2(34, 34), new Vector2(-290, 0));
        one.m_oIcon.Depth = 1;
        one.m_oShowSP_L = UiParts.Label(header.Node, "Label", new Vector2(-262, 1), MainLook.HeaderSize, UiLook.Ink, Pivot.Left);
        one.m_oShowSP_L.Depth = 1;
        // The header has two children, the icon and this label, so BtnC's single-child fallback
        // would find no name for the trail.
        one.m_oShowSP.m_oNameL = one.m_oShowSP_L;

        var gth = UiParts.Sprite(node, "GTH", "透明", new Vector2(34, 34), new Vector2(HeaderWidth / 2 - 30, 0));
        gth.Depth = 2;
        // Bind looks this BtnC up on the mark's node, and its HideGTH turns the mark's raycast off
        // until the group is opened by a click.
        gth.Node.AddComponent<BtnC>();
        one.m_oGTH = gth;

        var t = new Node("t", node);
        t.AddComponent<Widget>();
        one.t = t;
        var lines = new Node("Lines", t);
        lines.AddComponent<Widget>();
        // The total line and the data lines share this parent under t, so scaling t to 0 high
        // collapses them together while the header, outside t, stays clickable.
        one.m_oOneL_P = lines;
        one.m_oInitL = BuildLine(lines, clickable: false);
        one.m_oInitL.Node.LocalPosition = new Vector2(PD_InfoOne.FirstX, 0);
        one.m_oOneL = p => BuildLine(p, clickable: true);
        return one;
    }

    public static PD_InfoLabel BuildLine(Node parent, bool clickable)
    {
        var node = new Node("Line", parent);
        node.AddComponent<Widget>();
        var line = node.AddComponent<PD_InfoLabel>();
        // Set destroys and rebuilds the data lines, so each takes the current text scale here; the
        // total line is kept and gets its new size from Relayout.
        var size = MainLook.LineSize * ComfortSettings.TextScale;
        line.m_oL = UiParts.Label(node, "Name", Vector2.Zero, size, UiLook.Ink, Pivot.Left);
        if (clickable)
        {
            line.m_oL.RaycastTarget = true;
            line.m_oL.Node.AddComponent<BtnC>().m_oNameL = line.m_oL;
            // A name opens its explanation; the ring reaches it when its group is open.
            line.m_oL.Node.AddComponent<Focusable>();
            line.m_oL.Node.AddComponent<DragScrollView>();
        }

        line.m_oV_L = UiParts.Label(node, "Value", Vector2.Zero, size, UiLook.Ink, Pivot.Left);
        line.m_oChangeV = UiParts.Label(node, "Change", Vector2.Zero, size, UiLook.Ink, Pivot.Left);
        return line;
    }
}
