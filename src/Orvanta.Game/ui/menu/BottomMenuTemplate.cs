/*
 * Builds the strip's node tree and fills the `BottomMenu` fields that its `Start` reads to attach
 * click handlers and write captions, so every one must be set here first.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The bottom strip: start/pause (the vermilion one), the two action slots and the menu.</summary>
public static class BottomMenuTemplate
{
    public static readonly Vector2 ButtonSize = new(164, 78);
    /// <summary>
    /// Exceeds the button width of 164 by 10, which is the gap between neighbours; the four buttons
    /// sit at -261, -87, 87 and 261.
    /// </summary>
    public const float Step = 174f;

    public static BottomMenu Build(Node root)
    {
        var node = new Node("Bottom", root) { LocalPosition = MainLook.BottomPos };
        node.AddComponent<Widget>();
        var menu = node.AddComponent<BottomMenu>();
        var start = UiParts.Button(node, "Btn_Start", ButtonSize, new Vector2(-1.5f * Step, 0), main: true);
        menu.m_oStartC = start.Button;
        menu.m_oStartL = start.Caption;
        menu.m_oAction1 = UiParts.Button(node, "Btn_Action1", ButtonSize, new Vector2(-0.5f * Step, 0), main: false).Button;
        menu.m_oAction2 = UiParts.Button(node, "Btn_Action2", ButtonSize, new Vector2(0.5f * Step, 0), main: false).Button;
        menu.m_oMenu = UiParts.Button(node, "Btn_Menu", ButtonSize, new Vector2(1.5f * Step, 0), main: false).Button;
        // `BottomMenu` finds captions by the same child name, "Label", so renaming it breaks both
        // lookups.
        foreach (var b in new[] { menu.m_oStartC, menu.m_oAction1, menu.m_oAction2, menu.m_oMenu })
            b.Node.Find("Label")!.GetComponent<Label>()!.FontSize = MainLook.BottomButtonSize;
        return menu;
    }
}
