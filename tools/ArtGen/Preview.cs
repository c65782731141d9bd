/*
 * Writes two PNG pictures for checking sprites by eye. Write lays the smaller sprites out in a
 * labelled grid and works with whatever list it is given, while Mock composes a fixed screen and
 * looks its sprites up by name. Both stretch bordered sprites as nine-patches, reading Border as
 * left, top, right, bottom. Neither changes the sprites; each paints on a bitmap of its own and
 * saves it at the end.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// A contact sheet for looking at the art: every sprite on tiled paper, nine-sliced ones also
/// stretched, so a broken slice or a stray pixel shows at once.
/// </summary>
public static class Preview
{
    public static void Write(IReadOnlyList<SpriteArt> sprites, string path, int scale)
    {
        // Sprites wider than 300 pixels are left out of the grid, though one named bg_paper can
        // still serve as the background.
        var small = sprites.Where(s => s.Bitmap.Width <= 300).ToList();
        var paper = sprites.FirstOrDefault(s => s.Name == "bg_paper")?.Bitmap;
        const int cols = 6, cell = 180;
        // Rounds up, so 7 sprites take (7 + 5) / 6 = 2 rows.
        int rows = (small.Count + cols - 1) / cols;
        // The layout is in units of half the scale: at scale 2 one unit is one pixel and the sheet
        // is 1080 wide.
        int w = cols * cell * scale / 2, h = rows * cell * scale / 2;
        using var sheet = new SKBitmap(w, h);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Palette.Paper);
        // The paper is tiled before the canvas is scaled, so it shows at its own pixel size.
        // Without that sprite the plain colour stays.
        if (paper != null)
        {
            using var tile = new SKPaint { Shader = SKShader.CreateBitmap(paper, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) };
            canvas.DrawRect(0, 0, w, h, tile);
        }

        canvas.Scale(scale / 2f);
        for (int i = 0; i < small.Count; i++)
        {
            var s = small[i];
            float x = (i % cols) * cell + 6, y = (i / cols) * cell + 6;
            bool sliced = s.Border.Any(b => b > 0);
            var b = s.Bitmap;
            // Only shrinks, never enlarges, to fit 168 by 140 and leave room for the label. A 192
            // by 192 portrait gets min(0.875, 0.729) and is drawn 140 by 140.
            float fit = MathF.Min(1f, MathF.Min((cell - 12) / (float)b.Width, (cell - 40) / (float)b.Height));
            if (sliced)
            {
                // The base size is at least one more than the two borders together, so that some
                // centre is left to stretch. A sprite 48 wide with borders of 16 is drawn 81.6
                // wide; wide ones stop at 168.
                int tw = Math.Max(b.Width, s.Border[0] + s.Border[2] + 1);
                int th = Math.Max(b.Height, s.Border[1] + s.Border[3] + 1);
                var dest = SKRect.Create(x, y, Math.Min(cell - 12, tw * 1.7f), Math.Min(cell - 40, th * 1.5f));
                // When the borders use up the whole sprite, the centre is still kept one pixel
                // wide and high.
                var center = SKRectI.Create(s.Border[0], s.Border[1],
                    Math.Max(1, b.Width - s.Border[0] - s.Border[2]), Math.Max(1, b.Height - s.Border[1] - s.Border[3]));
                using var image = SKImage.FromBitmap(b);
                canvas.DrawImageNinePatch(image, center, dest, SKFilterMode.Linear);
            }
            else
            {
                canvas.DrawBitmap(b, SKRect.Create(x, y, b.Width * fit, b.Height * fit));
            }

            using var font = new SKFont(SKTypeface.Default, 11);
            using var ink = Canvas.Fill(Palette.InkSoft);
            // Names that begin outside ASCII are shown as their index in the filtered list, not in
            // the list passed in. The length test keeps an empty name from being indexed.
            canvas.DrawText(s.Name.Length > 0 && s.Name[0] > 127 ? "#" + i : s.Name, x, (i / cols) * cell + cell - 8, font, ink);
        }

        canvas.Flush();
        using var data = SKImage.FromBitmap(sheet).Encode(SKEncodedImageFormat.Png, 100);
        // Replaces an existing file; the folder must already exist.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>A mock main screen at 720×1280: background, a framed panel, header, bars, buttons.</summary>
    public static void Mock(IReadOnlyList<SpriteArt> sprites, string path)
    {
        // Throws if two sprites share a name, and each lookup below throws if its sprite is
        // missing, so renaming an interface sprite means changing it here too.
        var by = sprites.ToDictionary(s => s.Name);
        using var sheet = new SKBitmap(720, 1280);
        using var c = new SKCanvas(sheet);
        c.DrawBitmap(by["bg_main"].Bitmap, 0, 0);
        // Stretches a sprite to the given rectangle while its corners keep their size.
        void Nine(string name, SKRect dest)
        {
            var s = by[name];
            var b = s.Bitmap;
            var center = SKRectI.Create(s.Border[0], s.Border[1],
                Math.Max(1, b.Width - s.Border[0] - s.Border[2]), Math.Max(1, b.Height - s.Border[1] - s.Border[3]));
            using var image = SKImage.FromBitmap(b);
            c.DrawImageNinePatch(image, center, dest, SKFilterMode.Linear);
        }

        void At(string name, float x, float y) => c.DrawBitmap(by[name].Bitmap, x, y);
        // Calls run from bottom to top: a panel must come before what lies on it.
        Nine("panel_light", SKRect.Create(20, 30, 680, 220));
        Nine("portrait_frame", SKRect.Create(50, 60, 120, 120));
        At("男", 180, 70);
        Nine("bar_back", SKRect.Create(240, 120, 400, 18));
        // Sample fill levels: 250 of 400 is 62.5 percent here, and 120 of 400 is 30 percent on the
        // jade bar.
        Nine("bar_fill", SKRect.Create(240, 120, 250, 18));
        Nine("bar_back", SKRect.Create(240, 160, 400, 18));
        Nine("bar_fill_jade", SKRect.Create(240, 160, 120, 18));
        At("slider_thumb", 348, 155);
        Nine("divider", SKRect.Create(50, 200, 620, 12));
        Nine("panel_dark", SKRect.Create(20, 270, 680, 360));
        Nine("title_ornament_gold_l", SKRect.Create(100, 290, 200, 24));
        Nine("title_ornament_gold_r", SKRect.Create(420, 290, 200, 24));
        Nine("panel_clear", SKRect.Create(20, 660, 680, 480));
        Nine("row", SKRect.Create(500, 700, 180, 60));
        At("bullet", 510, 720);
        // Six rows 70 apart, from y 690 to 1084, inside the clear panel that ends at 1140. Only
        // the third row gets the other marker.
        for (int i = 0; i < 6; i++)
        {
            Nine("header", SKRect.Create(50, 690 + i * 70, 420, 44));
            At("职业" + (i + 1), 58, 688 + i * 70);
            At(i == 2 ? "感叹号" : "透明", 480, 696 + i * 70);
        }

        Nine("button", SKRect.Create(30, 1170, 150, 70));
        Nine("button_pressed", SKRect.Create(200, 1170, 150, 70));
        Nine("button_disabled", SKRect.Create(370, 1170, 150, 70));
        Nine("button_red", SKRect.Create(540, 1170, 150, 70));
        At("close", 650, 40);
        At("arrow", 600, 560);
        At("seal", 560, 140);
        c.Flush();
        using var data = SKImage.FromBitmap(sheet).Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
