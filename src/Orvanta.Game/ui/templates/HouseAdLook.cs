using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The look of the house network's break and banner: the game's paper, ink and seal red.</summary>
public static class HouseAdLook
{
    /// <summary>Above every window and message of the game scene.</summary>
    public const int Depth = 2000;

    public static readonly Vector2 CardSize = new(620, 1010);
    public static readonly Vector2 PictureSize = new(440, 440);
    public static readonly Vector2 BannerSize = new(700, 120);
    public static readonly Vector2 CloseButtonSize = new(260, 76);

    public const float ShadeAlpha = 0.82f;
    public const float MarkSize = 24f;
    public const float LineSize = 30f;
    public const float NoteSize = 20f;
    public const float BannerLineSize = 23f;

    public const string PictureFrame = "portrait_frame";
    public const string Seal = "seal";
    public const string Dislike = "close";

    /// <summary>One of the game's event pictures, under a frame drawn by the caller.</summary>
    public static PortraitSprite Picture(Node parent, Vector2 size, Vector2 position)
    {
        var p = new Node("Picture", parent) { LocalPosition = position }.AddComponent<PortraitSprite>();
        p.Size = size;
        p.Inset = 0;
        return p;
    }
}
