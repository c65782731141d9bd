using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>Small builders the window templates share, so every window is made of the same parts.</summary>
public static class UiParts
{
    public static Sprite Sprite(Node parent, string name, string sprite, Vector2 size, Vector2 position, SpriteType type = SpriteType.Simple, Pivot pivot = Pivot.Center)
    {
        // The position is that of the pivot in the parent's space, so a Pivot.Left sprite extends
        // rightwards from it.
        var s = new Node(name, parent) { LocalPosition = position }.AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.Size = size;
        s.Type = type;
        s.Pivot = pivot;
        return s;
    }

    public static Label Label(Node parent, string name, Vector2 position, float fontSize, Color color, Pivot pivot = Pivot.Center, float wrapWidth = 0f)
    {
        var l = new Node(name, parent) { LocalPosition = position }.AddComponent<Label>();
        l.Pivot = pivot;
        l.FontSize = fontSize;
        l.Color = color;
        // A positive width fixes the line length and lets the height follow the text, which is why
        // KeyHelpTemplate can read Size.Y after setting Text. With 0 the label keeps its default
        // overflow and size.
        if (wrapWidth > 0)
        {
            l.Overflow = LabelOverflow.ResizeHeight;
            l.Size = new Vector2(wrapWidth, 0);
        }

        return l;
    }

    /// <summary>A clickable button (press swell, click handler) with a caption child named <paramref name="captionName"/>.</summary>
    public static (BtnC Button, Label Caption) Button(Node parent, string name, Vector2 size, Vector2 position, bool main, string captionName = "Label")
    {
        var bg = Sprite(parent, name, main ? UiLook.ButtonMain : UiLook.Button, size, position, SpriteType.Sliced);
        // Background, press scaling, click component and focus share one node, so callers can
        // reach the sprite through Button.Node. The cb is still unset on return.
        bg.RaycastTarget = true;
        var caption = Label(bg.Node, captionName, new Vector2(0, 2), UiLook.ButtonSize, main ? UiLook.Paper : UiLook.Ink);
        bg.Node.AddComponent<M_UIButtonScale>();
        var btn = bg.Node.AddComponent<BtnC>();
        btn.m_oNameL = caption;
        bg.Node.AddComponent<Focusable>();
        return (btn, caption);
    }

    /// <summary>A scrolling list of ink paragraphs named "List" (the log's and the chronicle's), over its panel.</summary>
    public static TextList PageList(Node parent, Vector2 size, float fontSize, float lineSpacing)
    {
        var list = new Node("List", parent).AddComponent<TextList>();
        list.Size = size;
        list.FontSize = fontSize;
        list.LineSpacing = lineSpacing;
        list.Padding = 10f;
        list.Color = UiLook.Ink;
        list.Depth = 1;
        return list;
    }

    /// <summary>A dark see-through layer over everything below; <paramref name="name"/> "BG" lets a top window stretch it.</summary>
    public static Sprite Shade(Node parent, string name, Vector2 size)
    {
        var s = Sprite(parent, name, UiLook.White, size, Vector2.Zero);
        s.Color = UiLook.Shade;
        s.Alpha = UiLook.ShadeAlpha;
        // Being a raycast target lets the shade take taps itself; KeyHelpTemplate adds a BtnC to
        // it to close on a tap outside the card.
        s.RaycastTarget = true;
        return s;
    }

    /// <summary>A title with ink ornaments either side.</summary>
    public static TitleCenterL Title(Node parent, Vector2 position)
    {
        var node = new Node("Title", parent) { LocalPosition = position };
        node.AddComponent<Widget>();
        var title = node.AddComponent<TitleCenterL>();
        title.m_oCenterL = Label(node, "Label", Vector2.Zero, UiLook.TitleSize, UiLook.Ink);
        // The pivots face the title, so the ornaments span -320 to -120 and 120 to 320, leaving
        // 240 units between them for the text.
        title.m_oL = Sprite(node, "OrnamentL", UiLook.OrnamentL, new Vector2(200, 24), new Vector2(-120, -2), SpriteType.Sliced, Pivot.Right);
        title.m_oR = Sprite(node, "OrnamentR", UiLook.OrnamentR, new Vector2(200, 24), new Vector2(120, -2), SpriteType.Sliced, Pivot.Left);
        return title;
    }
}
