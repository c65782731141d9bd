using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The confirmation window: a paper card on a shade, the message, cancel on the left and OK on the right.</summary>
public static class ConfirmWinTemplate
{
    public static readonly Vector2 CardSize = new(600, 380);
    public const float ButtonY = -110f;
    public const float ButtonX = 140f;

    public static Node Build()
    {
        var root = new Node("ConfirmWin");
        root.AddComponent<Widget>().Depth = 500;
        var win = root.AddComponent<ConfirmWin>();

        var shade = UiParts.Shade(root, "BG", UiLook.ShadeSize);
        win.m_oBG = shade.Node.AddComponent<BtnC>();

        var card = UiParts.Sprite(root, "Panel", UiLook.PanelLight, CardSize, Vector2.Zero, SpriteType.Sliced);
        card.Color = UiLook.Paper;
        // The card takes its own clicks, so only the shade around it closes the window.
        card.RaycastTarget = true;

        win.m_oTitleL = UiParts.Label(card.Node, "Title", new Vector2(0, 40), UiLook.TextSize, UiLook.Ink, Pivot.Center, CardSize.X - 90);
        win.m_oTitleL.Alignment = TextAlignment.Center;
        win.m_oTitleL.LineSpacing = 8;

        var ok = UiParts.Button(card.Node, "OK", new Vector2(200, 72), new Vector2(ButtonX, ButtonY), main: true);
        win.m_oOk = ok.Button.Node;
        ok.Button.Node.GetComponent<Focusable>()!.Preferred = true;
        win.m_oOK_L = ok.Caption;
        var cancel = UiParts.Button(card.Node, "Cancel", new Vector2(200, 72), new Vector2(-ButtonX, ButtonY), main: false);
        win.m_oCancel = cancel.Button.Node;
        win.m_oCancelL = cancel.Caption;
        return root;
    }
}
