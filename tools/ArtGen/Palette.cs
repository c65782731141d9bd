/*
 * Holds the shared opaque colours and two helpers that derive new ones from them, so changing a
 * value here recolours whatever is drawn with it.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>The few colours every sprite is drawn from, so the atlas reads as one hand.</summary>
public static class Palette
{
    public static readonly SKColor Paper = new(0xEF, 0xE4, 0xCC);
    public static readonly SKColor PaperLight = new(0xF6, 0xEE, 0xDC);
    public static readonly SKColor PaperDark = new(0xDD, 0xCB, 0xA6);
    public static readonly SKColor PaperEdge = new(0xB9, 0x9F, 0x74);
    public static readonly SKColor Ink = new(0x1F, 0x1A, 0x16);
    public static readonly SKColor InkSoft = new(0x4A, 0x41, 0x38);
    public static readonly SKColor InkWash = new(0x6B, 0x66, 0x60);
    public static readonly SKColor InkBlue = new(0x2B, 0x3A, 0x4A);
    public static readonly SKColor Night = new(0x26, 0x21, 0x1C);
    public static readonly SKColor NightLight = new(0x3A, 0x32, 0x2A);
    public static readonly SKColor Vermilion = new(0xB8, 0x35, 0x2A);
    public static readonly SKColor VermilionLight = new(0xD4, 0x5A, 0x40);
    public static readonly SKColor VermilionDark = new(0x8E, 0x24, 0x1C);
    public static readonly SKColor Gold = new(0xC2, 0x9B, 0x55);
    public static readonly SKColor GoldLight = new(0xE3, 0xC4, 0x80);
    public static readonly SKColor Jade = new(0x5E, 0x8C, 0x78);
    public static readonly SKColor JadeLight = new(0x9C, 0xC4, 0xAE);
    public static readonly SKColor Disabled = new(0xCF, 0xCA, 0xBE);
    public static readonly SKColor DisabledInk = new(0x8E, 0x88, 0x7E);

    /// <summary>
    /// Moves each channel, alpha included, the fraction t of the way from a to b. Clamping t keeps
    /// results between the two inputs, and the cast drops the remainder: red 31 to 246 at 0.5 is
    /// 138.5, stored as 138.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// Scales red, green and blue by f and keeps alpha. Channels clamp separately, so a large f can
    /// shift the hue: GoldLight (227, 196, 128) at 1.5 becomes (255, 255, 192).
    /// </summary>
    public static SKColor Shade(SKColor c, float f) =>
        new((byte)Math.Clamp(c.Red * f, 0, 255), (byte)Math.Clamp(c.Green * f, 0, 255),
            (byte)Math.Clamp(c.Blue * f, 0, 255), c.Alpha);
}
