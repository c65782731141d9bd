/*
 * Builds the save notice as a root node holding the SaveNotice component, with a child panel that
 * carries the text. The panel starts hidden, and a click on it runs the notice's Dismiss.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The save notice's look: a dark band with light text over the top of the text log.</summary>
public static class SaveNoticeTemplate
{
    public static readonly Vector2 Position = new(0, MainLook.MidHeight / 2 - 100);
    public static readonly Vector2 Size = new(MainLook.PanelWidth - 16, 184);

    public static SaveNotice Build(Node parent)
    {
        var node = new Node("SaveNotice", parent) { LocalPosition = Position };
        node.AddComponent<Widget>().Depth = 40;
        var notice = node.AddComponent<SaveNotice>();
        var panel = UiParts.Sprite(node, "Panel", UiLook.PanelDark, Size, Vector2.Zero, SpriteType.Sliced);
        panel.Depth = 40;
        panel.RaycastTarget = true;
        panel.Node.AddComponent<BtnC>().cb = notice.Dismiss;
        // Starts 28 units in from the panel's left edge; taking 56 off the width leaves the same
        // 28 on the right.
        var text = UiParts.Label(panel.Node, "Text", new Vector2(-Size.X / 2 + 28, Size.Y / 2 - 20), UiLook.HintSize + 2, Color.White, Pivot.TopLeft, Size.X - 56);
        text.Depth = 41;
        text.MaxLines = 6;
        notice.Panel = panel.Node;
        notice.TextLabel = text;
        // Switches off only the panel, not the root that carries the component.
        panel.Node.SetActive(false);
        return notice;
    }
}
