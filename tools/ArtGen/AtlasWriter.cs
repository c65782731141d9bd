/*
 * Lays a list of sprites out in one bitmap and saves it as a PNG, with a JSON table of their
 * positions beside it. Write plans before it draws: a Skyline hands out cells, the positions are
 * kept by sprite name, and the furthest edges give the atlas size. Only then is the bitmap
 * allocated, each sprite drawn with the rim from Extrude, and both files written.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// Packs sprites into one PNG (shelves, tallest first) and writes the name → rectangle table
/// beside it. Each sprite's edge pixels are repeated once around it so linear filtering at a
/// scaled edge never picks up a neighbour.
/// </summary>
public static class AtlasWriter
{
    /// <summary>
    /// Two pixels between neighbours hold one repeated edge pixel from each of them, so the rims
    /// touch but never overlap.
    /// </summary>
    private const int Gap = 2;

    public static (int Width, int Height) Write(IReadOnlyList<SpriteArt> sprites, string pngPath, string jsonPath, int maxWidth)
    {
        // Positions and table entries are keyed by name, so a repeat would overwrite the earlier
        // sprite. The check runs before either file is touched.
        var duplicates = sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (duplicates.Count > 0)
        {
            throw new InvalidOperationException("duplicate sprite names: " + string.Join(", ", duplicates));
        }

        // Width and then name break ties, so the same set of sprites is placed in the same order
        // however the list arrives.
        var order = sprites
            .OrderByDescending(s => s.Bitmap.Height)
            .ThenByDescending(s => s.Bitmap.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var places = new Dictionary<string, SKPointI>();
        var skyline = new Skyline(maxWidth - Gap);
        int width = 0, height = 0;
        foreach (var s in order)
        {
            // A cell holds its gap on the left and top: a sprite 10 wide in a cell at x = 0 takes
            // 12 and covers 2 to 12. The Gap held back from the Skyline's width leaves the same
            // margin on the right.
            var p = skyline.Place(s.Bitmap.Width + Gap, s.Bitmap.Height + Gap);
            places[s.Name] = new SKPointI(p.X + Gap, p.Y + Gap);
            width = Math.Max(width, p.X + s.Bitmap.Width + 2 * Gap);
            height = Math.Max(height, p.Y + s.Bitmap.Height + 2 * Gap);
        }

        // Integer division rounds up to a multiple of 4: 13 becomes 16, and 16 stays 16.
        width = (width + 3) / 4 * 4;
        height = (height + 3) / 4 * 4;

        using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(atlas))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var s in order)
            {
                var p = places[s.Name];
                Extrude(canvas, s.Bitmap, p.X, p.Y);
                canvas.DrawBitmap(s.Bitmap, p.X, p.Y);
            }
        }

        using (var image = SKImage.FromBitmap(atlas))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(pngPath))
        {
            data.SaveTo(file);
        }

        var table = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            var p = places[s.Name];
            table[s.Name] = new { x = p.X, y = p.Y, w = s.Bitmap.Width, h = s.Bitmap.Height, border = s.Border };
        }

        var options = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        File.WriteAllText(jsonPath, JsonSerializer.Serialize(new { sprites = table }, options) + "\n");
        return (width, height);
    }

    /// <summary>
    /// Copies the outermost rows, columns and corner pixels to just outside a sprite placed at (x,
    /// y). It needs one free pixel on every side, which the gap in Write provides.
    /// </summary>
    private static void Extrude(SKCanvas canvas, SKBitmap b, int x, int y)
    {
        int w = b.Width, h = b.Height;
        var src = new[]
        {
            (SKRectI.Create(0, 0, w, 1), SKRect.Create(x, y - 1, w, 1)),
            (SKRectI.Create(0, h - 1, w, 1), SKRect.Create(x, y + h, w, 1)),
            (SKRectI.Create(0, 0, 1, h), SKRect.Create(x - 1, y, 1, h)),
            (SKRectI.Create(w - 1, 0, 1, h), SKRect.Create(x + w, y, 1, h)),
            (SKRectI.Create(0, 0, 1, 1), SKRect.Create(x - 1, y - 1, 1, 1)),
            (SKRectI.Create(w - 1, 0, 1, 1), SKRect.Create(x + w, y - 1, 1, 1)),
            (SKRectI.Create(0, h - 1, 1, 1), SKRect.Create(x - 1, y + h, 1, 1)),
            (SKRectI.Create(w - 1, h - 1, 1, 1), SKRect.Create(x + w, y + h, 1, 1)),
        };
        foreach (var (from, to) in src)
        {
            canvas.DrawBitmap(b, from, to);
        }
    }
}
