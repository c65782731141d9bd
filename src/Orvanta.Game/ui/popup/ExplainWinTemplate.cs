/*
 * Builds the node tree of an explanation box in code and hands its parts to a WinClickShow, which
 * does the rest at run time: it writes the texts, sets the height, picks the placement, and
 * handles clicks and closing. Positions left at zero here are filled in by setTitleAndContentL, so
 * that must run before showInPos measures the background.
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
    /// Half of BodyWidth to the left, which centres the text column and leaves 26 units on each
    /// side of the 372 wide card.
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

        // HoverExplain finds the box by this name to close it, so both must change together.
        var box = new Node("弹窗", root);
        var rect = box.AddComponent<Widget>();
        rect.Size = new Vector2(Width, WinClickShow.MinHeight);
        // Holds the visible parts apart from the box, so showInPos can shift them when it changes
        // the box's pivot.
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
        var body = UiParts.Label(move, "Content", new Vector2(BodyX, 0), BodySize, Body, Pivot.TopLeft, BodyWidth);
        body.Depth = 2;
        body.LineSpacing = 6f;
        body.RaycastTarget = true;
        // WinClickShow sends a touched link to clickExplain; a click elsewhere on the text closes
        // the box.
        body.Node.AddComponent<BtnC>();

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
        win.m_oAddValueL = addV;
        win.m_oAddValueS_L = values;
        win.m_oAddXinJingL = xinJing;
        // Created adds winNum to this, so with two boxes open the next root gets 402.
        win.initPanelDepth = Depth;
        return root;
    }
}
