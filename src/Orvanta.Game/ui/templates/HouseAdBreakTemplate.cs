/*
 * Builds a full break screen: a shade that takes hits, and over it a card with its parts stacked
 * from top to bottom. The upper parts are placed down from the card's top edge, the lower ones up
 * from its bottom edge, and the line of text takes the room between. Build sets no texts, picture
 * or handlers; it returns them as a view for the caller to fill.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>The house break: a paper card on a dark shade, marked as the game's own, a picture, a line, and the close button.</summary>
public static class HouseAdBreakTemplate
{
    public static HouseAdBreakView Build(Node parent)
    {
        var root = new Node("AdBreak", parent);
        root.AddComponent<Widget>();
        var shade = UiParts.Sprite(root, "BG", UiLook.White, UiLook.ShadeSize, Vector2.Zero);
        shade.Color = UiLook.Shade;
        shade.Alpha = HouseAdLook.ShadeAlpha;
        // The break covers the game: nothing below it may be hit.
        shade.RaycastTarget = true;

        var size = HouseAdLook.CardSize;
        var card = UiParts.Sprite(root, "Panel", UiLook.PanelLight, size, Vector2.Zero, SpriteType.Sliced);
        card.Color = UiLook.Paper;
        card.RaycastTarget = true;
        var top = size.Y / 2;

        UiParts.Sprite(card.Node, "Seal", HouseAdLook.Seal, new Vector2(52, 52), new Vector2(-size.X / 2 + 62, top - 58));
        var mark = UiParts.Label(card.Node, "Mark", new Vector2(0, top - 58), HouseAdLook.MarkSize, UiLook.Cinnabar);
        UiParts.Sprite(card.Node, "Divider", UiLook.Divider, new Vector2(size.X - 120, 12), new Vector2(0, top - 96), SpriteType.Sliced);
        var kind = UiParts.Label(card.Node, "Kind", new Vector2(0, top - 124), UiLook.HeaderSize, UiLook.SoftInk);

        // With a 1010 high card top is 505, so the picture's centre is 505 - 166 - 220 = 119. The
        // frame below uses the same centre and stands out 12 on each side.
        var pictureY = top - 166 - HouseAdLook.PictureSize.Y / 2;
        var picture = HouseAdLook.Picture(card.Node, HouseAdLook.PictureSize, new Vector2(0, pictureY));
        UiParts.Sprite(card.Node, "Frame", HouseAdLook.PictureFrame, HouseAdLook.PictureSize + new Vector2(24, 24), new Vector2(0, pictureY), SpriteType.Sliced);

        // Gives 119 - 220 - 34 = -135, which is 22 under the frame's lower edge. The line hangs
        // from here and grows downwards, towards the note centred at -305.
        var lineTop = pictureY - HouseAdLook.PictureSize.Y / 2 - 34;
        var line = UiParts.Label(card.Node, "Line", new Vector2(0, lineTop), HouseAdLook.LineSize, UiLook.Ink, Pivot.Top, size.X - 100);
        line.Alignment = TextAlignment.Center;
        line.LineSpacing = 10;

        var bottom = -top;
        var note = UiParts.Label(card.Node, "Note", new Vector2(0, bottom + 200), HouseAdLook.NoteSize, UiLook.SoftInk, Pivot.Center, size.X - 90);
        note.Alignment = TextAlignment.Center;
        var close = UiParts.Button(card.Node, "Close", HouseAdLook.CloseButtonSize, new Vector2(0, bottom + 110), main: true);
        var hint = UiParts.Label(card.Node, "Hint", new Vector2(0, bottom + 45), HouseAdLook.NoteSize, UiLook.SoftInk);

        // Close is the sprite on the button's own node, not the button component. The
        // null-forgiving mark relies on UiParts.Button putting a Sprite there.
        return new HouseAdBreakView
        {
            Root = root,
            Mark = mark,
            Kind = kind,
            Picture = picture,
            Line = line,
            Note = note,
            Close = close.Button.Node.GetComponent<Sprite>()!,
            CloseCaption = close.Caption,
            Hint = hint,
        };
    }
}
