/*
 * Measures characters with a real font and divides the pixel results by the fixed pixels-per-unit
 * scale, so layout works in its own units.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>Advances of a FontStashSharp font rasterised for the screen, turned back into layout units.</summary>
public sealed class FontStashMeasurer : ITextMeasurer
{
    /// <summary>
    /// Keyed by code point; entries stay valid because neither the font nor the scale changes after
    /// construction.
    /// </summary>
    private readonly Dictionary<int, float> _advances = new();
    private readonly float _pixelsPerUnit;

    public FontStashMeasurer(SpriteFontBase font, float pixelsPerUnit)
    {
        Font = font;
        _pixelsPerUnit = pixelsPerUnit;
        LineHeight = font.LineHeight / pixelsPerUnit;
    }

    public SpriteFontBase Font { get; }

    public float LineHeight { get; }

    public float Advance(int codePoint)
    {
        if (_advances.TryGetValue(codePoint, out var a)) return a;
        var s = char.ConvertFromUtf32(codePoint);
        var glyphs = Font.GetGlyphs(s, Vector2.Zero, Vector2.Zero);
        // The glyph's own advance is preferred; the measured string width serves when no glyph
        // comes back.
        var px = glyphs.Count > 0 ? glyphs[0].XAdvance : Font.MeasureString(s).X;
        a = px / _pixelsPerUnit;
        _advances[codePoint] = a;
        return a;
    }
}
