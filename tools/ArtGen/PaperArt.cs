/*
 * Builds two finished images: a small paper texture that repeats without seams, and a tall
 * landscape painted over the same kind of paper. Both fill a bitmap pixel by pixel from one noise
 * function, then open a canvas on that bitmap and draw over it. The landscape is painted back to
 * front, so call order decides what hides what. Range hands back its ridge line, which later steps
 * use to place strokes. One seeded generator runs through the drawing, so adding or reordering a
 * random draw changes what follows.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>Paper: a seamless tile for windows and the ink-wash landscape behind the main screen.</summary>
public static class PaperArt
{
    /// <summary>Colour of paper at a point: mottled fibre clouds plus a fine grain, tiling every period pixels.</summary>
    public static SKColor PaperAt(int x, int y, int period, int seed, SKColor baseColour)
    {
        const int cell = 32;
        // The count is the wrap length for the noise: a period of 256 gives 8 mottle cells of 32
        // pixels. The period should be a multiple of 32, or the last cell is cut short and the
        // edges no longer meet.
        int cells = Math.Max(1, period / cell);
        float mottle = Noise.Fbm(x / (float)cell, y / (float)cell, cells, 4, seed);
        float fibre = Noise.Fbm(x / 8f, y / 8f, period / 8, 2, seed + 50);
        // Adding the period after the first remainder brings negative coordinates into range: with
        // a period of 256, x = -1 becomes 255, the pixel at the opposite edge.
        float grain = Noise.Hash(((x % period) + period) % period, ((y % period) + period) % period, seed + 99);
        // A noise value of 0.5 leaves the colour alone. A mottle of 1 adds 0.035, fibre 0.0175 and
        // grain 0.015, so the broad clouds weigh most.
        float f = 1f + (mottle - 0.5f) * 0.07f + (fibre - 0.5f) * 0.035f + (grain - 0.5f) * 0.03f;
        return Palette.Shade(baseColour, f);
    }

    /// <summary>
    /// Passes its own size to PaperAt as the period, then lays 70 threads on top; the seed feeds
    /// both the noise and the threads.
    /// </summary>
    public static SpriteArt Tile(int seed)
    {
        const int size = 256;
        var bitmap = Canvas.Pixels(size, size, (x, y) => PaperAt(x, y, size, seed, Palette.Paper));
        // Fibres: thin pale and dark threads, drawn nine times shifted so the tile wraps.
        var rng = new Random(seed);
        using (var canvas = new SKCanvas(bitmap))
        {
            for (int i = 0; i < 70; i++)
            {
                float x = (float)rng.NextDouble() * size, y = (float)rng.NextDouble() * size;
                float a = (float)rng.NextDouble() * MathF.PI;
                float len = 6 + (float)rng.NextDouble() * 18;
                bool dark = rng.NextDouble() < 0.45;
                using var paint = Canvas.Line(dark ? Palette.PaperEdge.WithAlpha(38) : SKColors.White.WithAlpha(60), 0.8f);
                using var path = new SKPath();
                path.MoveTo(x, y);
                path.QuadTo(x + MathF.Cos(a) * len * 0.5f + (float)rng.NextDouble() * 4 - 2,
                    y + MathF.Sin(a) * len * 0.5f + (float)rng.NextDouble() * 4 - 2,
                    x + MathF.Cos(a) * len, y + MathF.Sin(a) * len);
                // These shifts cover the tile and its eight neighbours. A thread spans less than
                // 24 pixels, so one that leaves at the right edge comes back in at the left from
                // the copy shifted by -256.
                for (int dx = -1; dx <= 1; dx++)
                {
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        canvas.Save();
                        canvas.Translate(dx * size, dy * size);
                        canvas.DrawPath(path, paint);
                        canvas.Restore();
                    }
                }
            }
        }

        return SpriteArt.Plain("bg_paper", bitmap);
    }

    /// <summary>Full-screen background: warm paper, distant peaks in fading ink, mist, a pale red sun.</summary>
    public static SpriteArt MainBackground(int seed)
    {
        const int w = 720, h = 1280;
        var bitmap = Canvas.Pixels(w, h, (x, y) =>
        {
            // The period of 2048 is larger than either side of the image, so the paper doesn't
            // repeat within it.
            var c = PaperAt(x, y, 2048, seed, Palette.Paper);
            float v = Vignette(x, y, w, h);
            return Palette.Mix(c, Palette.PaperDark, v * 0.55f);
        });
        var rng = new Random(seed);
        var brush = new Brush(rng) { Dryness = 0.6f, Tone = 0.15f };
        using (var canvas = new SKCanvas(bitmap))
        {
            Sun(canvas, 540, 230, 58);
            // Mist follows each range, 10 to 40 pixels below its base line, before the next nearer
            // range is drawn. Mist drawn ahead of its range would leave the mountain's foot
            // uncovered.
            Range(canvas, rng, seed + 1, w, baseY: 400, amp: 230, depth: 170, colour: Palette.InkWash, alpha: 0.15f, blur: 3f, peaks: 3f);
            Mist(canvas, rng, w, 410, 9, 0.8f);
            var middle = Range(canvas, rng, seed + 2, w, baseY: 520, amp: 170, depth: 150, colour: Palette.InkSoft, alpha: 0.17f, blur: 1.5f, peaks: 4f);
            Texture(canvas, brush, rng, middle, 0.07f);
            Mist(canvas, rng, w, 540, 10, 0.85f);
            var lower = Range(canvas, rng, seed + 3, w, baseY: 1060, amp: 260, depth: 180, colour: Palette.InkWash, alpha: 0.15f, blur: 2f, peaks: 2.5f);
            Texture(canvas, brush, rng, lower, 0.06f);
            Mist(canvas, rng, w, 1070, 10, 0.75f);
            var ridge = Range(canvas, rng, seed + 4, w, baseY: 1200, amp: 180, depth: 140, colour: Palette.InkSoft, alpha: 0.22f, blur: 0.8f, peaks: 3.5f);
            // Dry texture strokes along the nearest ridge, as a painter would shade its top.
            for (int i = 0; i + 70 < ridge.Count; i += 30 + rng.Next(40))
            {
                // The loop condition leaves at least 71 points from i on and the longest piece is
                // 69, so GetRange stays inside the list. Points are 3 pixels apart, and the drop
                // of 2 sets the stroke just inside the slope.
                var seg = ridge.GetRange(i, 40 + rng.Next(30)).ConvertAll(p => new SKPoint(p.X, p.Y + 2));
                brush.Stroke(canvas, seg, Brush.Press(3f, 0.1f, 0.6f, 0.1f), Palette.Ink, 0.16f);
            }

            Mist(canvas, rng, w, 1240, 8, 0.6f);
            Birds(canvas, brush, rng);
            Clouds(canvas, brush);
        }

        return SpriteArt.Plain("bg_main", bitmap);
    }

    /// <summary>
    /// Returns 0 around the middle and rises outward. The sideways offset weighs more, so the sides
    /// darken more than the top and bottom: a corner gives 0.98, the middle of a side 0.57 and the
    /// middle of the top 0.26.
    /// </summary>
    private static float Vignette(int x, int y, int w, int h)
    {
        float dx = (x - w / 2f) / (w / 2f), dy = (y - h / 2f) / (h / 2f);
        float d = MathF.Sqrt(dx * dx * 0.8f + dy * dy * 0.5f);
        return Math.Clamp((d - 0.55f) / 0.6f, 0f, 1f);
    }

    private static void Sun(SKCanvas canvas, float x, float y, float r)
    {
        using var paint = Canvas.Fill(Palette.VermilionLight.WithAlpha(70));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>A mountain range: its ridge line, filled with ink that fades downward into mist.</summary>
    private static List<SKPoint> Range(SKCanvas canvas, Random rng, int seed, int w, float baseY, float amp, float depth,
        SKColor colour, float alpha, float blur, float peaks)
    {
        // Distinct pointed peaks (each a steep cone with rounded shoulders) over a noisy base.
        int count = (int)MathF.Round(peaks) + 1;
        // There is one cone more than the rounded peaks figure. Halves round to the even number,
        // so 2.5 gives 3 cones and 3.5 gives 5.
        var cones = new List<(float X, float H, float L, float R)>();
        for (int k = 0; k < count; k++)
        {
            // A cone stays in the middle 70 percent of its own slot, which spreads the peaks out:
            // with w = 720 and 4 cones, the first lies between 27 and 153.
            float cx = w * (k + 0.15f + 0.7f * (float)rng.NextDouble()) / count;
            float ph = amp * (0.45f + 0.55f * (float)rng.NextDouble());
            float pw = w / (float)count * (0.45f + 0.45f * (float)rng.NextDouble());
            float lean = 0.6f + 0.8f * (float)rng.NextDouble();
            // The two half-widths add up to twice pw, so lean tips the peak sideways without
            // changing its total width.
            cones.Add((cx, ph, pw * lean, pw * (2f - lean)));
        }

        var ridge = new List<SKPoint>();
        // Running 20 pixels past both edges keeps the closing sides of the path off the image.
        for (int x = -20; x <= w + 20; x += 3)
        {
            float height = 0;
            foreach (var (cx, ph, left, right) in cones)
            {
                float d = (x - cx) / (x < cx ? left : right);
                // Rounded summit, steep flanks, long foot: the shape of a painted peak.
                float profile = MathF.Exp(-3.5f * d * d) * 0.8f + MathF.Max(0, 1 - MathF.Abs(d)) * 0.2f;
                // Taking the highest cone, not the sum, keeps overlapping peaks from rising above
                // amp before the detail is added.
                height = MathF.Max(height, ph * profile);
            }

            float detail = Noise.Line(x / 28f + (seed % 97) * 3.7f, 4, seed) - 0.5f;
            // Y grows downward, so height is subtracted. Summits come out rougher than the foot:
            // with amp 230, the detail is scaled by 48.3 at a height of 230 and by 11.5 at a
            // height of 0.
            ridge.Add(new SKPoint(x, baseY - height - (height * 0.16f + amp * 0.05f) * detail));
        }

        using var path = new SKPath();
        path.MoveTo(ridge[0]);
        foreach (var p in ridge)
        {
            path.LineTo(p);
        }

        path.LineTo(w + 20, baseY + depth);
        path.LineTo(-20, baseY + depth);
        path.Close();
        float top = baseY - amp * 1.1f;
        using var paint = new SKPaint { IsAntialias = true };
        // The factor 1.3 is applied before the cast to byte, so alpha must stay under about 0.77;
        // 0.22 gives 72. Above top the gradient holds its first colour.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, baseY + depth),
            [colour.WithAlpha((byte)(255 * alpha * 1.3f)), colour.WithAlpha((byte)(255 * alpha * 0.8f)), colour.WithAlpha(0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        if (blur > 0)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }

        canvas.DrawPath(path, paint);

        // Darker folds: a second, smaller ridge inside the first.
        using var folds = new SKPath();
        bool open = false;
        for (int i = 0; i < ridge.Count; i++)
        {
            float fy = ridge[i].Y + 18 + 30 * Noise.Line(i * 0.05f + seed % 89, 3, seed + 5);
            if (!open)
            {
                folds.MoveTo(ridge[i].X, fy);
                open = true;
            }
            else
            {
                folds.LineTo(ridge[i].X, fy);
            }
        }

        folds.LineTo(w + 20, baseY + depth * 0.6f);
        folds.LineTo(-20, baseY + depth * 0.6f);
        folds.Close();
        using var fold = new SKPaint { IsAntialias = true };
        fold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top + 20), new SKPoint(0, baseY + depth * 0.6f),
            [colour.WithAlpha((byte)(255 * alpha * 0.5f)), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        fold.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur + 4f);
        canvas.DrawPath(folds, fold);
        return ridge;
    }

    /// <summary>Texture strokes (cun) running down from each summit, as hemp-fibre strokes do.</summary>
    private static void Texture(SKCanvas canvas, Brush brush, Random rng, List<SKPoint> ridge, float opacity)
    {
        // A summit must stand strictly above 12 neighbours on either side, 36 pixels each way, so
        // a flat top doesn't count. The loop skips the first and last 12 points, which lack
        // neighbours.
        const int reach = 12;
        for (int i = reach; i < ridge.Count - reach; i++)
        {
            bool summit = true;
            for (int k = -reach; k <= reach && summit; k++)
            {
                summit = k == 0 || ridge[i + k].Y > ridge[i].Y;
            }

            if (!summit)
            {
                continue;
            }

            var top = ridge[i];
            for (int k = -2; k <= 2; k++)
            {
                if (k == 0)
                {
                    continue;
                }

                // The outer strokes start lower on the slope: n = 1 starts 15 pixels out and 38
                // down, n = 2 starts 24 out and 54 down.
                float side = MathF.Sign(k), n = MathF.Abs(k);
                float x0 = top.X + side * (6 + n * 9), y0 = top.Y + 22 + n * 16;
                float len = 26 + (float)rng.NextDouble() * 24;
                var pts = new List<SKPoint>
                {
                    new(x0, y0),
                    new(x0 + side * len * 0.08f, y0 + len * 0.5f),
                    new(x0 + side * len * 0.12f, y0 + len),
                };
                brush.Stroke(canvas, pts, Brush.Press(1.8f, 0.1f, 0.6f, 0.1f), Palette.Ink, opacity);
            }
        }
    }

    /// <summary>Soft bands of paper-coloured mist that hide the feet of the mountains.</summary>
    private static void Mist(SKCanvas canvas, Random rng, int w, float y, int count, float alpha)
    {
        // The ovals share one translucent paint, so mist thickens where they overlap; an alpha of
        // 0.8 gives a single oval 102 of 255.
        using var paint = Canvas.Fill(Palette.PaperLight.WithAlpha((byte)(255 * alpha * 0.5f)));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f);
        for (int i = 0; i < count; i++)
        {
            float cx = (float)rng.NextDouble() * w;
            float rw = 90 + (float)rng.NextDouble() * 160;
            float rh = 14 + (float)rng.NextDouble() * 22;
            canvas.DrawOval(cx, y + (float)(rng.NextDouble() - 0.5) * 50, rw, rh, paint);
        }
    }

    /// <summary>
    /// Each bird is two strokes that meet at its body point p: the left wing ends there and the
    /// right one starts there.
    /// </summary>
    private static void Birds(SKCanvas canvas, Brush brush, Random rng)
    {
        var at = new[] { new SKPoint(180, 210), new SKPoint(214, 232), new SKPoint(160, 246) };
        foreach (var p in at)
        {
            float s = 5 + (float)rng.NextDouble() * 3;
            brush.Stroke(canvas, [new(p.X - s, p.Y - s * 0.4f), new(p.X - s * 0.4f, p.Y - s * 0.5f), p], Brush.Press(1.3f), Palette.Ink, 0.45f);
            brush.Stroke(canvas, [p, new(p.X + s * 0.5f, p.Y - s * 0.6f), new(p.X + s * 1.1f, p.Y - s * 0.5f)], Brush.Press(1.2f), Palette.Ink, 0.45f);
        }
    }

    /// <summary>Two auspicious cloud curls in faint ink line.</summary>
    private static void Clouds(SKCanvas canvas, Brush brush)
    {
        CloudCurl(canvas, brush, 110, 640, 1.3f, 0.2f);
        CloudCurl(canvas, brush, 600, 820, -1.1f, 0.17f);
    }

    /// <summary>
    /// Strokes the curl and its tail as one line of 49 points. The sign of scale mirrors it left to
    /// right but not top to bottom, so -1.1 sends the tail left and keeps the curl upright.
    /// </summary>
    public static void CloudCurl(SKCanvas canvas, Brush brush, float x, float y, float scale, float opacity)
    {
        var pts = new List<SKPoint>();
        // A spiral that unwinds into a long tail: the classic xiangyun.
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            // The angle falls from 3.1 pi to 0.5 pi, 1.3 turns, as the radius grows. It ends
            // straight below the centre, moving sideways, so the tail carries on without a kink.
            float a = MathF.PI * 2.6f * (1 - t) + MathF.PI * 0.5f;
            float r = 4 + 22 * t;
            pts.Add(new SKPoint(x + MathF.Cos(a) * r * MathF.Abs(scale) * MathF.Sign(scale), y + MathF.Sin(a) * r * MathF.Abs(scale)));
        }

        var last = pts[^1];
        for (int i = 1; i <= 8; i++)
        {
            pts.Add(new SKPoint(last.X + i * 14 * scale, last.Y + MathF.Sin(i * 0.6f) * 3));
        }

        // The width swells from 1.2 to 3.4 near t = 0.38, is back at 1.2 near t = 0.77 and stays
        // there, which leaves the end of the tail thin.
        brush.Stroke(canvas, pts, t => 1.2f + 2.2f * MathF.Sin(MathF.Min(1, t * 1.3f) * MathF.PI), Palette.Ink, opacity);
    }
}
