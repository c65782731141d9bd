using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>One drawn sprite before packing: its name, pixels and nine-slice insets.</summary>
public sealed record SpriteArt(string Name, SKBitmap Bitmap, int[] Border)
{
    public static SpriteArt Plain(string name, SKBitmap bitmap) => new(name, bitmap, [0, 0, 0, 0]);

    public static SpriteArt Sliced(string name, SKBitmap bitmap, int left, int top, int right, int bottom) =>
        new(name, bitmap, [left, top, right, bottom]);
}
