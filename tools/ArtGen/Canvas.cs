/*
 * Creates bitmaps and paints for the drawing code and adds paper texture to finished pictures.
 * Draw runs a callback on a cleared canvas, Pixels asks a function for each colour, and both
 * return a premultiplied RGBA bitmap. Grain then works on the raw bytes of such a bitmap, so it
 * relies on that four-byte layout.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>Small helpers for making a transparent bitmap and drawing on it.</summary>
public static class Canvas
{
    /// <summary>
    /// The caller owns the returned bitmap. The canvas is disposed on return, so the callback must
    /// not keep it.
    /// </summary>
    public static SKBitmap Draw(int w, int h, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// Makes a new paint on each call, which the caller disposes.
    /// </summary>
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Line(SKColor c, float w) =>
        new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round };

    /// <summary>Per-pixel fill of an opaque or translucent bitmap from a colour function.</summary>
    public static SKBitmap Pixels(int w, int h, Func<int, int, SKColor> colour)
    {
        // SKColor values are not premultiplied, so they go into an unpremultiplied bitmap first;
        // drawing that onto the second one does the conversion.
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = new SKColor[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                pixels[y * w + x] = colour(x, y);
            }
        }

        bitmap.Pixels = pixels;
        var premul = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(bitmap, 0, 0);
        }

        bitmap.Dispose();
        return premul;
    }

    /// <summary>Darkens what is drawn by a paper grain; transparent pixels stay transparent.</summary>
    public static void Grain(SKBitmap bitmap, float amount, int seed, float scale = 1f)
    {
        // Writes straight into the bitmap's memory, taking rows to be packed without padding.
        var bytes = bitmap.GetPixelSpan();
        int w = bitmap.Width;
        for (int i = 0; i < bytes.Length; i += 4)
        {
            if (bytes[i + 3] == 0)
            {
                continue;
            }

            int x = (i / 4) % w, y = (i / 4) / w;
            float n = Noise.Fbm(x / (6f * scale), y / (6f * scale), 1 << 20, 3, seed) * 0.6f
                      + Noise.Hash(x, y, seed + 7) * 0.4f;
            // Only the colour bytes shrink, so the pixel darkens and keeps its alpha. With amount
            // 0.06 and n = 0.5 the factor is 0.97, and 200 becomes 194.
            float f = 1f - amount * n;
            bytes[i] = (byte)(bytes[i] * f);
            bytes[i + 1] = (byte)(bytes[i + 1] * f);
            bytes[i + 2] = (byte)(bytes[i + 2] * f);
        }

        // Tells Skia that the pixels changed behind its back, so that it does not reuse a cached
        // copy.
        bitmap.NotifyPixelsChanged();
    }
}
