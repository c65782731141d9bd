/*
 * Builds the banner strip under a given parent and returns a view holding the parts that a caller
 * fills or listens to. Positions are measured from the strip's centre and chained from left to
 * right: picture, then text, then the dislike mark. The view's texts, picture content and click
 * handler are left unset here.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>The house banner: a paper strip with a small picture, the game's mark, one line, and the dislike mark.</summary>
public static class HouseAdBannerTemplate
{
    public static HouseAdBannerView Build(Node parent)
    {
        var size = HouseAdLook.BannerSize;
        var strip = UiParts.Sprite(parent, "AdBanner", UiLook.PanelLight, size, Vector2.Zero, SpriteType.Sliced);
        strip.Color = UiLook.Paper;
        strip.RaycastTarget = true;
        var left = -size.X / 2;

        var pictureSize = new Vector2(size.Y - 28, size.Y - 28);
        // With a 700 x 120 strip the picture is 92 square and its centre lies at -350 + 18 + 46 =
        // -286.
        var pictureX = left + 18 + pictureSize.X / 2;
        var picture = HouseAdLook.Picture(strip.Node, pictureSize, new Vector2(pictureX, 0));
        UiParts.Sprite(strip.Node, "Frame", HouseAdLook.PictureFrame, pictureSize + new Vector2(10, 10), new Vector2(pictureX, 0), SpriteType.Sliced);

        var textX = pictureX + pictureSize.X / 2 + 16;
        // The text starts at -224 and is 350 - 70 + 224 = 504 wide, ending at 280. The dislike
        // mark begins at 294, so a wider text would run towards it.
        var textWidth = size.X / 2 - 70 - textX;
        var mark = UiParts.Label(strip.Node, "Mark", new Vector2(textX, size.Y / 2 - 22), HouseAdLook.NoteSize, UiLook.Cinnabar, Pivot.Left);
        var line = UiParts.Label(strip.Node, "Line", new Vector2(textX, size.Y / 2 - 40), HouseAdLook.BannerLineSize, UiLook.Ink, Pivot.TopLeft, textWidth);
        line.MaxLines = 2;

        var dislike = UiParts.Sprite(strip.Node, "Dislike", HouseAdLook.Dislike, new Vector2(40, 40), new Vector2(size.X / 2 - 36, size.Y / 2 - 34));
        dislike.RaycastTarget = true;
        var btn = dislike.Node.AddComponent<BtnC>();

        return new HouseAdBannerView { Root = strip.Node, Mark = mark, Picture = picture, Line = line, Dislike = btn };
    }
}
