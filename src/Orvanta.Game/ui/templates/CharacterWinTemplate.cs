using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using L = Orvanta.Game.CharacterWinLook;

namespace Orvanta.Game;

/// <summary>
/// Builds the character window and its answer button from the windows' shared parts; the sizes
/// live in <see cref="CharacterWinLook"/>, the colours and sprites in <see cref="UiLook"/>.
/// </summary>
public static class CharacterWinTemplate
{
    public static CharacterWin Build(Node parent)
    {
        var root = new Node("CharacterWin", parent).AddComponent<Widget>();
        root.Size = new Vector2(UIManage.DesignWidth, UIManage.DesignHeight);
        var node = root.Node;

        var bg = UiParts.Shade(node, "BG", UiLook.ShadeSize);
        var bgClick = bg.Node.AddComponent<CharacterBGClick>();

        var panel = UiParts.Sprite(node, "Panel", UiLook.PanelLight, L.PanelSize, L.PanelCenter, SpriteType.Sliced);
        panel.Color = UiLook.Paper;
        // The panel takes its own clicks, so only the shade around it counts as the background.
        panel.RaycastTarget = true;

        var upLeft = UiParts.Label(node, "UpLeft", L.UpLeftPos, L.UpLeftFont, UiLook.Ink, Pivot.TopLeft);
        var spare = new[] { "FriendL", "MoneyL", "LiChangL" }.Select(n =>
        {
            var l = UiParts.Label(node, n, Vector2.Zero, L.UpLeftFont, UiLook.Ink);
            l.Node.SetActive(false);
            return l;
        }).ToArray();

        var name = UiParts.Label(node, "Name", new Vector2(0, L.TitleY), UiLook.TitleSize, UiLook.Ink);

        var portrait = new Node("Portrait", node) { LocalPosition = new Vector2(0, L.TitleY) }.AddComponent<PortraitSprite>();
        portrait.Size = new Vector2(L.PortraitWidth, L.PortraitWidth);
        portrait.Inset = L.PortraitInset + 5;
        var frameSide = L.PortraitWidth - 2 * L.PortraitInset;
        UiParts.Sprite(portrait.Node, "Frame", "portrait_frame", new Vector2(frameSide, frameSide), Vector2.Zero, SpriteType.Sliced);

        UiParts.Sprite(node, "Divider", UiLook.Divider, new Vector2(L.TextWidth, 12), new Vector2(0, L.DividerY), SpriteType.Sliced);

        var clip = new Node("SV", node) { LocalPosition = new Vector2(L.TextLeft, L.TextTop) }.AddComponent<ClipPanel>();
        clip.Pivot = Pivot.TopLeft;
        clip.Size = new Vector2(L.TextWidth, L.TextHeight);
        var sv = clip.Node.AddComponent<ScrollView>();
        var box = clip.Node.AddComponent<TextAreaClick>();
        var content = new Node("Content", clip.Node);
        // The comfort text size reaches the window's story too; the window grows to fit it (Layout).
        var text = UiParts.Label(content, "Text", Vector2.Zero, L.TextFont * ComfortSettings.TextScale, UiLook.Ink, Pivot.TopLeft, L.TextWidth);
        text.LineSpacing = L.TextLineSpacing;
        sv.Content = content;

        var track = UiParts.Sprite(node, "ScrollBar", UiLook.ScrollTrack, new Vector2(12, L.TextHeight),
            new Vector2(L.ScrollBarX, L.TextTop - L.TextHeight / 2), SpriteType.Sliced);
        UiParts.Sprite(track.Node, "Thumb", UiLook.ScrollThumb, new Vector2(12, 48), Vector2.Zero, SpriteType.Sliced);
        var bar = track.Node.AddComponent<ScrollBar>();
        sv.Bar = bar;

        var auto = UiParts.Sprite(node, "AutoSel", UiLook.Button, L.AutoSelSize, L.AutoSelPos, SpriteType.Sliced);
        auto.Color = L.SwitchBack;
        UiParts.Label(auto.Node, "Label", new Vector2(0, 2), UiLook.HeaderSize, L.AutoOff);
        auto.Node.AddComponent<M_UIButtonScale>();
        var autoButton = auto.Node.AddComponent<BtnC>();
        auto.Node.AddComponent<Focusable>();

        var win = node.AddComponent<CharacterWin>();
        win.m_oLabel = text;
        win.m_oNameLabel = name;
        win.m_oRoleNumL = upLeft;
        win.m_oFriendL = spare[0];
        win.m_oMoneyL = spare[1];
        win.m_oLiChangL = spare[2];
        win.m_oBGClick = bgClick;
        win.m_oActionBtnGo = BuildButton;
        win.m_oSV_Box = box;
        win.m_oTouXiangSp = portrait;
        win.m_oBar = bar;
        win.m_oAutoSel = autoButton;
        win.m_oSV = sv;
        win.m_oPanel = panel;
        return win;
    }

    /// <summary>One answer button: the drawn button, its text "Name", the help mark "GTH" and the count-down "Time".</summary>
    public static ActionBtnClick BuildButton(Node parent)
    {
        var (btn, caption) = UiParts.Button(parent, "Btn", new Vector2(200, L.ButtonH - L.ButtonDrawnInset), Vector2.Zero, main: false, captionName: "Name");
        caption.FontSize = L.ButtonFont;
        // The answers, not the auto switch above them, take the focus when the window opens.
        btn.Node.GetComponent<Focusable>()!.Preferred = true;
        var gth = UiParts.Sprite(btn.Node, "GTH", "感叹号", L.HelpMarkSize, Vector2.Zero);
        gth.Node.AddComponent<BtnC>();
        var time = UiParts.Label(btn.Node, "Time", Vector2.Zero, L.TimeFont, UiLook.Cinnabar, Pivot.Left);
        var b = btn.Node.AddComponent<ActionBtnClick>();
        b.m_oGTH = gth;
        b.m_oTime = time;
        return b;
    }
}
