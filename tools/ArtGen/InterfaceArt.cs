/*
 * Builds the interface sprite list in a fixed order, giving each art source its own offset from
 * one seed.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>The interface atlas: every sprite the screens and windows draw.</summary>
public static class InterfaceArt
{
    private const int Seed = 20261222;

    public static List<SpriteArt> All(string fontPath)
    {
        using var font = SKTypeface.FromFile(fontPath)
            ?? throw new InvalidOperationException("cannot read font " + fontPath);
        var list = new List<SpriteArt>
        {
            PaperArt.Tile(Seed),
            PaperArt.MainBackground(Seed + 1),
        };
        list.AddRange(FrameArt.All(Seed + 100));
        // AddRange draws every icon here, before the font is disposed on return.
        list.AddRange(new IconArt(font, Seed + 200).All());
        return list;
    }
}
