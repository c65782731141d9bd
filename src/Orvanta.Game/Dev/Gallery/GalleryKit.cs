/*
 * Builds the gallery's widgets as small node trees. Label makes its own node and Sprite hands over
 * to UiParts; Button, Bar and Heading are put together from these two. The inner pieces of a
 * button or bar are children of its background sprite, so their positions are relative to that
 * sprite's centre, and the returned component sits on the same node.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Dev.Gallery;

/// <summary>Short ways to put widgets on nodes while building the gallery.</summary>
internal static class GalleryKit
{
    public static Sprite Sprite(Node parent, string name, string sprite, Vector2 size, Vector2 position, SpriteType type = SpriteType.Simple, Pivot pivot = Pivot.Center) =>
        UiParts.Sprite(parent, name, sprite, size, position, type, pivot);

    public static Label Label(Node parent, string name, string text, Vector2 position, float fontSize = 24f, Pivot pivot = Pivot.Center, Color? color = null, float wrapWidth = 0f)
    {
        var l = new Node(name, parent) { LocalPosition = position }.AddComponent<Label>();
        l.Pivot = pivot;
        l.FontSize = fontSize;
        l.Color = color ?? GalleryStyle.Ink;
        // With a wrap width the label keeps that width and its height follows the text, hence the
        // 0; without one the label's default overflow stays.
        if (wrapWidth > 0)
        {
            l.Overflow = LabelOverflow.ResizeHeight;
            l.Size = new Vector2(wrapWidth, 0);
        }

        l.Text = text;
        return l;
    }

    public static Button Button(Node parent, string name, string caption, Vector2 size, Vector2 position, float fontSize = 28f)
    {
        var bg = Sprite(parent, name, "button", size, position, SpriteType.Sliced);
        // The caption sits 2 units above the centre of the button.
        Label(bg.Node, "Label", caption, new Vector2(0, 2), fontSize, color: GalleryStyle.Ink);
        return bg.Node.AddComponent<Button>();
    }

    /// <summary>A bar: track, foreground and (for a slider) a thumb.</summary>
    public static T Bar<T>(Node parent, string name, string fill, Vector2 size, Vector2 position, bool thumb) where T : ProgressBar, new()
    {
        var track = Sprite(parent, name, "bar_back", size, position, SpriteType.Sliced);
        Sprite(track.Node, "Foreground", fill, size, Vector2.Zero, SpriteType.Sliced);
        if (thumb) Sprite(track.Node, "Thumb", "slider_thumb", new Vector2(32, 32), Vector2.Zero);
        // The component is added last, when the children named "Foreground" and "Thumb" are
        // already in place; no reference to them is passed.
        return track.Node.AddComponent<T>();
    }

    /// <summary>A section title with a brush-stroke divider under it.</summary>
    public static void Heading(Node parent, string text, Vector2 position, float width)
    {
        Label(parent, "Heading", text, position, 24f, Pivot.Left, GalleryStyle.Cinnabar);
        // The position is the title's left end but the divider is centred, so it moves right by
        // half its width: at x -340 with width 330 its centre is -175 and it spans -340 to -10.
        Sprite(parent, "Divider", "divider", new Vector2(width, 12), position + new Vector2(width / 2, -20), SpriteType.Sliced);
    }
}
