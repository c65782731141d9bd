using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// The game's own icon: a sheet of paper with a brushed ensō and a vermilion seal, drawn at each
/// size rather than scaled, so the small sizes keep a clean ring.
/// </summary>
public static class AppIconArt
{
    /// <summary>Sizes the desktops ask for: Windows up to 256, the Linux menus 16–256, the macOS dock 512.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static SKBitmap Draw(int s, SKTypeface font)
    {
        return Canvas.Draw(s, s, c =>
        {
            float pad = s * 0.04f;
            var sheet = new SKRect(pad, pad, s - pad, s - pad);
            float corner = s * 0.18f;
            using (var paper = Canvas.Fill(Palette.Paper)) c.DrawRoundRect(sheet, corner, corner, paper);
            using (var edge = Canvas.Line(Palette.PaperEdge, MathF.Max(1f, s / 48f))) c.DrawRoundRect(sheet, corner, corner, edge);

            // The ring: a real brush stroke from 48 px up, a plain ring below (texture turns to mud there).
            float cx = s * 0.5f, cy = s * 0.5f, r = s * 0.3f;
            if (s >= 48)
            {
                var brush = new Brush(new Random(7)) { Dryness = 0.5f };
                var ring = Brush.Arc(cx, cy, r, -60, 265, 96, 0.02f, 11);
                brush.Stroke(c, ring, Brush.Press(s * 0.075f, 0.06f, 0.45f, 0.3f), Palette.Ink, 0.95f);
            }
            else
            {
                using var ring = Canvas.Line(Palette.Ink, MathF.Max(1.5f, s * 0.1f));
                c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -60, 325, false, ring);
            }

            // The seal sits inside the ring's opening, as a signature would.
            float seal = s * 0.3f;
            var box = new SKRect(s * 0.6f, s * 0.6f, s * 0.6f + seal, s * 0.6f + seal);
            using (var red = Canvas.Fill(Palette.Vermilion)) c.DrawRoundRect(box, seal * 0.12f, seal * 0.12f, red);
            if (s >= 32)
            {
                using var glyphFont = new SKFont(font, seal * 0.72f) { Edging = SKFontEdging.Antialias };
                using var ink = Canvas.Fill(Palette.PaperLight);
                glyphFont.MeasureText("道", out var b);
                c.DrawText("道", box.MidX - b.MidX, box.MidY - b.MidY, glyphFont, ink);
            }
        });
    }

    /// <summary>Writes icon-N.png for every size (the window and the Linux menus), Icon.ico (Windows) and Icon.icns (macOS).</summary>
    public static void WriteAll(string outDir, SKTypeface font)
    {
        Directory.CreateDirectory(outDir);
        var pngs = new Dictionary<int, byte[]>();
        foreach (var s in Sizes)
        {
            using var bmp = Draw(s, font);
            using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
            pngs[s] = data.ToArray();
            File.WriteAllBytes(Path.Combine(outDir, $"icon-{s}.png"), pngs[s]);
        }
        File.WriteAllBytes(Path.Combine(outDir, "Icon.ico"), IconFiles.Ico(pngs.Where(p => p.Key <= 256)));
        File.WriteAllBytes(Path.Combine(outDir, "Icon.icns"), IconFiles.Icns(pngs));
    }
}
