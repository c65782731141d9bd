using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The bands beside the page in a wide window: the paper in a deeper, ink-washed tone, and a thin
/// ink rule with a soft shadow where the page ends, so the page reads as a scroll laid on a desk.
/// </summary>
public static class LetterboxTemplate
{
    public static readonly Color Band = new(150, 136, 116);
    public const float RuleWidth = 3f;
    public const float ShadowWidth = 14f;

    public static Letterbox Build(Node parent, int depth)
    {
        var node = new Node("Letterbox", parent);
        node.AddComponent<Widget>().Depth = depth;
        var box = node.AddComponent<Letterbox>();
        box.Left = BandSprite(node, "Left");
        box.Right = BandSprite(node, "Right");
        box.LeftEdge = Edge(node, "LeftEdge", left: true);
        box.RightEdge = Edge(node, "RightEdge", left: false);
        return box;
    }

    private static Sprite BandSprite(Node parent, string name)
    {
        var s = UiParts.Sprite(parent, name, UiLook.PaperTile, Vector2.One, Vector2.Zero, SpriteType.Tiled);
        s.Color = Band;
        // The bands take taps, so nothing of the page's far edge is pressed through them.
        s.RaycastTarget = true;
        return s;
    }

    /// <summary>A strip outside the page's edge: the shadow the page throws and the rule along its border.</summary>
    private static Widget Edge(Node parent, string name, bool left)
    {
        var edge = new Node(name, parent).AddComponent<Widget>();
        edge.Size = new Vector2(ShadowWidth, 1);
        edge.Depth = 1;
        var shadow = UiParts.Sprite(edge.Node, "Shadow", UiLook.White, new Vector2(ShadowWidth, UiLook.ShadeSize.Y), Vector2.Zero);
        shadow.Color = UiLook.Shade;
        shadow.Alpha = 0.2f;
        var x = (ShadowWidth - RuleWidth) / 2 * (left ? 1 : -1);
        var rule = UiParts.Sprite(edge.Node, "Rule", UiLook.White, new Vector2(RuleWidth, UiLook.ShadeSize.Y), new Vector2(x, 0));
        rule.Color = UiLook.Ink;
        rule.Alpha = 0.7f;
        return edge;
    }
}
