/*
 * Builds the node tree of a small explanation card and hands it to a WinClickShow component. Build
 * makes a root that carries the window depth, a box under it, and a "Move" node that holds the
 * background, labels, scroll area and a row of two values. No text is set here and most parts sit
 * at zero or at the minimum height. The finished parts are then assigned to WinClickShow's fields,
 * so a part added here needs its own assignment there before that component can reach it.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The explanation pop-up: a dark ink card with a gold title, a small kind line and the body text.</summary>
public static class ExplainWinTemplate
{
    public const float Width = 372f;
    public const float BodyWidth = 320f;
    /// <summary>
    /// Half of BodyWidth to the left of centre, so the 320 wide column runs from -160 to 160 and
    /// leaves 26 on either side of the 372 wide card. Change the two together.
    /// </summary>
    public const float BodyX = -160f;
    public const float TitleSize = 30f;
    public const float KindSize = 19f;
    public const float BodySize = 23f;

    /// <summary>Depth of the first box among the windows; each open box adds one.</summary>
    public const int Depth = 400;

    public static readonly Color Title = new(236, 204, 128);
    public static readonly Color Kind = new(176, 160, 140);
    public static readonly Color Body = new(244, 236, 220);

    public static Node Build()
    {
        var root = new Node("ExplainWin");
        root.AddComponent<Widget>().Depth = Depth;

        var box = new Node("弹窗", root);
        var rect = box.AddComponent<Widget>();
        rect.Size = new Vector2(Width, WinClickShow.MinHeight);
        var move = new Node("Move", box);
        move.AddComponent<Widget>();

        var bg = UiParts.Sprite(move, "BG", UiLook.PanelDark, new Vector2(Width, WinClickShow.MinHeight), Vector2.Zero, SpriteType.Sliced);
        bg.BorderScale = 0.7f;
        bg.RaycastTarget = true;
        bg.Node.AddComponent<BtnC>();

        var title = UiParts.Label(move, "Title", Vector2.Zero, TitleSize, Title, Pivot.Top, BodyWidth);
        title.Alignment = TextAlignment.Center;
        title.Depth = 1;
        var kind = UiParts.Label(move, "Type", Vector2.Zero, KindSize, Kind, Pivot.Top);
        kind.Depth = 1;
        // The body scrolls inside its own clipped area when the box cannot grow any taller.
        var clip = new Node("BodySV", move) { LocalPosition = new Vector2(BodyX, 0) }.AddComponent<ClipPanel>();
        clip.Pivot = Pivot.TopLeft;
        // The extra 8 carries the clip from -160 to 168, which is where the scroll bar's left edge
        // begins: its centre is 372 / 2 - 14 = 172 and it is 8 wide.
        clip.Size = new Vector2(BodyWidth + 8, WinClickShow.MinHeight);
        clip.Depth = 2;
        var sv = clip.Node.AddComponent<ScrollView>();
        clip.Node.AddComponent<BtnC>();
        var content = new Node("Content", clip.Node);
        content.AddComponent<Widget>();
        sv.Content = content;
        var body = UiParts.Label(content, "Content", Vector2.Zero, BodySize, Body, Pivot.TopLeft, BodyWidth);
        body.LineSpacing = 6f;
        body.RaycastTarget = true;
        body.Node.AddComponent<BtnC>();
        // The body label takes hits itself, so it carries its own link to the scroll view for
        // drags that begin on the text.
        body.Node.AddComponent<DragScrollView>().ScrollView = sv;
        var track = UiParts.Sprite(move, "ScrollBar", UiLook.ScrollTrack, new Vector2(8, WinClickShow.MinHeight), new Vector2(Width / 2 - 14, 0), SpriteType.Sliced, Pivot.Top);
        track.Depth = 3;
        UiParts.Sprite(track.Node, "Thumb", UiLook.ScrollThumb, new Vector2(8, 40), Vector2.Zero, SpriteType.Sliced);
        sv.Bar = track.Node.AddComponent<ScrollBar>();
        // The bar starts hidden, and its thumb with it, being a child of the track.
        track.Node.SetActive(false);

        var values = new Node("AddValue", move) { LocalPosition = new Vector2(BodyX, 0) };
        values.AddComponent<Widget>();
        var addV = UiParts.Label(values, "Value", Vector2.Zero, BodySize, Title, Pivot.Left);
        var xinJing = UiParts.Label(values, "XinJing", new Vector2(170, 0), BodySize, Title, Pivot.Left);

        var win = box.AddComponent<WinClickShow>();
        win.target = box;
        win.moveTarget = move;
        win.contentRect = rect;
        win.BGSprite = bg;
        win.m_oTitleL = title;
        win.m_oTypeL = kind;
        win.m_oContentL = body;
        win.BodyScroll = sv;
        win.m_oAddValueL = addV;
        win.m_oAddValueS_L = values;
        win.m_oAddXinJingL = xinJing;
        // Same constant as the root widget's depth above, so the window and its component start
        // from one value.
        win.initPanelDepth = Depth;
        return root;
    }
}
