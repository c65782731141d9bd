using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The guide's overlay: the dim background that takes taps, the arrow and the text box above the lifted element.</summary>
public static class GuideTemplate
{
    /// <summary>Above the character windows and pop-ups, below confirmations and centre messages.</summary>
    public const int Depth = 450;

    public const float BoxWidth = 640f;
    public const float CharsPerSecond = 40f;
    public const float DimAlpha = 0.7f;
    public static readonly Vector2 ArrowSize = new(42, 54);

    public static XXYD_UI_Ma Build(Node windows)
    {
        var node = new Node("Guide", windows);
        node.AddComponent<Widget>().Depth = Depth;
        var ma = node.AddComponent<XXYD_UI_Ma>();

        ma.bg = UiParts.Shade(node, "BG", UiLook.ShadeSize);
        ma.bg.Depth = -100;
        // Darker than a window's shade: the lifted element must stand out on the light paper.
        ma.bg.Alpha = DimAlpha;
        ma.bg.Node.AddComponent<BtnC>();
        // The second layer is a patch of paper behind the lifted element, so a see-through element stands out too.
        ma.bg2 = UiParts.Sprite(node, "BG2", UiLook.PanelLight, Vector2.One, Vector2.Zero, SpriteType.Sliced);
        ma.bg2.Depth = -99;

        var arrow = new Node("Arrow", node).AddComponent<GuideArrow>();
        arrow.Size = ArrowSize;
        arrow.Depth = 100;
        ma.m_oArrow = arrow;

        var box = new Node("TextBox", node);
        box.AddComponent<Widget>().Depth = 100;
        ma.m_oTextListGo = box;
        ma.m_oTextListBG = UiParts.Sprite(box, "BG", UiLook.PanelLight, new Vector2(BoxWidth, 135), Vector2.Zero, SpriteType.Sliced, Pivot.Top);
        ma.m_oTextL = UiParts.Label(box, "Text", new Vector2(0, -15), UiLook.TextSize, UiLook.Ink, Pivot.Top, BoxWidth - 60);
        ma.m_oTextL.Alignment = TextAlignment.Left;
        ma.m_oTextL.Node.AddComponent<Typewriter>().CharsPerSecond = CharsPerSecond;
        ma.Create();
        return ma;
    }
}
