/*
 * Draws the small marks of the atlas in code and hands them out as named sprites. All yields them
 * one at a time; the drawing methods paint inside a callback given to Canvas.Draw and wrap the
 * bitmap as a plain or sliced sprite. Group paints a shared ring and calls a symbol method for the
 * picture inside it, while Seal draws its glyph with the typeface and then runs Wear over the
 * finished pixels. Brushed shapes get their randomness from NewBrush, keyed by the one seed and a
 * number per use, so a mark's brush does not depend on what was drawn before it.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>Icons and small marks: group icons in brushed circles, seals, arrows, lines.</summary>
public sealed class IconArt
{
    /// <summary>
    /// Only Seal reads this. It is not disposed here, so releasing it stays with the caller.
    /// </summary>
    private readonly SKTypeface _font;
    private readonly int _seed;

    public IconArt(SKTypeface font, int seed)
    {
        _font = font;
        _seed = seed;
    }

    /// <summary>
    /// Runs lazily: a sprite is drawn when the caller steps to it, so the typeface must stay alive
    /// until the enumeration has finished.
    /// </summary>
    public IEnumerable<SpriteArt> All()
    {
        // The number sets where the ring starts and which random streams the ring and symbol use,
        // so renumbering a group changes its look.
        yield return Group("职业1", 0, Innate);
        yield return Group("职业2", 1, Coin);
        yield return Group("职业3", 2, Sword);
        yield return Group("职业4", 3, Peaks);
        yield return Group("职业5", 4, Scroll);
        yield return Group("职业6", 5, Gourd);
        yield return Seal("男", "男", Palette.InkBlue, square: true);
        yield return Seal("女", "女", Palette.Vermilion, square: true);
        yield return Exclamation();
        yield return Close();
        yield return Arrow();
        yield return ArrowRight();
        yield return Bullet();
        yield return Divider();
        yield return Ornament("title_ornament_l", mirror: false, Palette.Ink);
        yield return Ornament("title_ornament_r", mirror: true, Palette.Ink);
        yield return Ornament("title_ornament_gold_l", mirror: false, Palette.GoldLight);
        yield return Ornament("title_ornament_gold_r", mirror: true, Palette.GoldLight);
        yield return Seal("seal", "道", Palette.Vermilion, square: true, size: 64);
        yield return SpriteArt.Plain("white", Canvas.Draw(4, 4, c => c.Clear(SKColors.White)));
        yield return SpriteArt.Plain("透明", Canvas.Draw(4, 4, _ => { }));
    }

    /// <summary>
    /// Gives each k its own Random, so equal seeds repeat the same stream. Rings use 0 to 5,
    /// symbols 10 to 15 and the other marks 40 to 44; a new mark needs a free number, or it repeats
    /// another mark's stream.
    /// </summary>
    private Brush NewBrush(int k, float dryness = 0.45f) => new(new Random(_seed * 31 + k)) { Dryness = dryness };

    /// <summary>An ensō: one brushed ring, thick where the brush lands, dry where it lifts.</summary>
    private SpriteArt Group(string name, int k, Action<SKCanvas, Brush> symbol)
    {
        const int s = 48;
        var bmp = Canvas.Draw(s, s, c =>
        {
            var brush = NewBrush(k, 0.55f);
            // Each group starts 23 further round, from -70 for k 0 to 45 for k 5, and the arc
            // spans 320, so the gap in the ring falls in a different place on each icon.
            float start = -70 + k * 23;
            var ring = Brush.Arc(s / 2f, s / 2f, 18f, start, start + 320, 64, 0.03f, _seed + k);
            brush.Stroke(c, ring, Brush.Press(3.2f, 0.06f, 0.45f, 0.3f), Palette.Ink, 0.92f);
            // The symbol is painted over the ring with its own brush, so changes to the ring's
            // stroke leave the symbol's random stream alone. Peaks is the one symbol that uses it.
            symbol(c, NewBrush(k + 10, 0.25f));
        });
        return SpriteArt.Plain(name, bmp);
    }

    // 先天, innate: the taiji of what one is born with.
    private static void Innate(SKCanvas c, Brush _)
    {
        const float cx = 24, cy = 24, r = 11;
        using var ink = Canvas.Fill(Palette.Ink);
        using var red = Canvas.Fill(Palette.Vermilion);
        c.DrawCircle(cx, cy, r, red);
        using var half = new SKPath();
        // The outline runs clockwise down the right side of the disc, back up to the centre around
        // the left of the lower small circle, then to the top around the right of the upper one.
        // Ink therefore fills the right half plus the lower lobe, and the upper lobe stays red.
        // The sweep signs (180, then -180) make the S-curve.
        half.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -90, 180);
        half.ArcTo(new SKRect(cx - r / 2, cy, cx + r / 2, cy + r), 90, 180, false);
        half.ArcTo(new SKRect(cx - r / 2, cy - r, cx + r / 2, cy), 90, -180, false);
        half.Close();
        c.DrawPath(half, ink);
        c.DrawCircle(cx, cy - r / 2, 1.8f, red);
        c.DrawCircle(cx, cy + r / 2, 1.8f, ink);
    }

    // 世俗, worldly: a square-holed copper coin.
    private static void Coin(SKCanvas c, Brush _)
    {
        using var gold = Canvas.Fill(Palette.Gold);
        using var rim = Canvas.Line(Palette.Ink, 1.4f);
        c.DrawCircle(24, 24, 11.5f, gold);
        c.DrawCircle(24, 24, 11.5f, rim);
        using var innerRim = Canvas.Line(Palette.Ink.WithAlpha(140), 0.9f);
        c.DrawCircle(24, 24, 9, innerRim);
        using var hole = Canvas.Fill(Palette.Vermilion);
        // Fill first, then the same rim paint as the coin's edge. The 7 by 7 hole is centred on
        // 24, and its corners lie about 5 from the centre, clear of the inner rim at 9.
        c.DrawRect(new SKRect(20.5f, 20.5f, 27.5f, 27.5f), hole);
        c.DrawRect(new SKRect(20.5f, 20.5f, 27.5f, 27.5f), rim);
    }

    // 战斗, combat: a straight sword, point up and to the right.
    private static void Sword(SKCanvas c, Brush _)
    {
        c.Save();
        // The sword is laid out upright around x 24 and turned 45 degrees clockwise about the
        // icon's centre. The tip at (24, 9), 15 above the centre, lands near (34.6, 13.4). Restore
        // ends the turn, so it cannot reach later drawing on this canvas.
        c.RotateDegrees(45, 24, 24);
        using var blade = Canvas.Fill(Palette.InkSoft);
        using var path = new SKPath();
        path.MoveTo(24, 9);
        path.LineTo(26.2f, 13);
        path.LineTo(26.2f, 30);
        path.LineTo(21.8f, 30);
        path.LineTo(21.8f, 13);
        path.Close();
        c.DrawPath(path, blade);
        using var ridge = Canvas.Line(Palette.PaperLight.WithAlpha(160), 0.8f);
        c.DrawLine(24, 12, 24, 29, ridge);
        using var red = Canvas.Fill(Palette.Vermilion);
        c.DrawRoundRect(new SKRect(18.5f, 30, 29.5f, 32.5f), 1, 1, red);
        using var grip = Canvas.Fill(Palette.Ink);
        c.DrawRect(new SKRect(22.8f, 32.5f, 25.2f, 38), grip);
        c.DrawCircle(24, 39, 1.8f, red);
        c.Restore();
    }

    // 等阶, rank: peaks climbing one above the other.
    private static void Peaks(SKCanvas c, Brush brush)
    {
        // One stroke climbs to a first summit at y 22, dips to 27 and rises to the higher summit
        // at y 14; y grows downwards, so smaller is higher.
        brush.Stroke(c, [new(12, 33), new(19, 22), new(23, 27), new(29, 14), new(36, 33)],
            Brush.Press(2.4f, 0.1f, 0.25f, 0.5f), Palette.Ink);
        using var red = Canvas.Fill(Palette.Vermilion);
        c.DrawCircle(33, 15, 2.6f, red);
        using var line = Canvas.Line(Palette.Ink.WithAlpha(150), 1.1f);
        c.DrawLine(14, 35.5f, 34, 35.5f, line);
    }

    // 职业, occupation: a rolled scroll tied with a red cord.
    private static void Scroll(SKCanvas c, Brush _)
    {
        using var paper = Canvas.Fill(Palette.PaperLight);
        using var rim = Canvas.Line(Palette.Ink, 1.3f);
        var sheet = new SKRect(15, 14, 33, 34);
        c.DrawRect(sheet, paper);
        c.DrawRect(sheet, rim);
        using var rod = Canvas.Fill(Palette.Ink);
        // The rods go on after the sheet because they overlap its top and bottom edges by one unit
        // and hide the rim there.
        c.DrawRoundRect(new SKRect(13, 12, 35, 15), 1.5f, 1.5f, rod);
        c.DrawRoundRect(new SKRect(13, 33, 35, 36), 1.5f, 1.5f, rod);
        using var text = Canvas.Line(Palette.InkSoft, 1.1f);
        for (int i = 0; i < 3; i++)
        {
            // Columns stand at x 20, 24 and 28 and end at y 30, 28 and 26, each shorter than the
            // last.
            c.DrawLine(20 + i * 4, 18, 20 + i * 4, 30 - i * 2, text);
        }

        using var cord = Canvas.Fill(Palette.Vermilion);
        // Drawn last so that it covers the third column down to y 24.
        c.DrawRect(new SKRect(27.5f, 18, 30, 24), cord);
    }

    // 加成, blessings: an elixir gourd.
    private static void Gourd(SKCanvas c, Brush _)
    {
        using var body = Canvas.Fill(Palette.Vermilion);
        using var rim = Canvas.Line(Palette.Ink, 1.2f);
        c.DrawCircle(24, 29.5f, 7.5f, body);
        c.DrawCircle(24, 19.5f, 4.8f, body);
        using var path = new SKPath();
        path.AddCircle(24, 29.5f, 7.5f);
        path.AddCircle(24, 19.5f, 4.8f);
        // The two bulbs overlap (centres 10 apart, radii adding to 12.3), so stroking them
        // separately would draw arcs across the body. Simplify merges them into one outline; if it
        // returns null, the unmerged path is stroked instead.
        using var union = path.Simplify();
        c.DrawPath(union ?? path, rim);
        using var tie = Canvas.Line(Palette.Gold, 2f);
        c.DrawLine(20.5f, 23.8f, 27.5f, 23.8f, tie);
        using var stem = Canvas.Fill(Palette.Ink);
        c.DrawRect(new SKRect(23, 12, 25, 15), stem);
        using var hi = Canvas.Fill(SKColors.White.WithAlpha(110));
        c.DrawOval(21, 27, 1.6f, 3, hi);
    }

    /// <summary>A carved seal: coloured block, the character in paper white, a worn edge.</summary>
    private SpriteArt Seal(string name, string glyph, SKColor colour, bool square, int size = 40)
    {
        int s = size;
        var bmp = Canvas.Draw(s, s, c =>
        {
            var r = new SKRect(2, 2, s - 2, s - 2);
            using var fill = Canvas.Fill(colour);
            if (square)
            {
                c.DrawRoundRect(r, s * 0.08f, s * 0.08f, fill);
            }
            else
            {
                c.DrawOval(r, fill);
            }

            // The border grows with the seal but never gets thinner than 1: size 40 gives about
            // 1.33 and size 64 about 2.13.
            using var border = Canvas.Line(Palette.PaperLight.WithAlpha(200), MathF.Max(1f, s / 30f));
            var inner = new SKRect(r.Left + s * 0.08f, r.Top + s * 0.08f, r.Right - s * 0.08f, r.Bottom - s * 0.08f);
            c.DrawRoundRect(inner, s * 0.04f, s * 0.04f, border);
            using var font = new SKFont(_font, s * 0.62f) { Edging = SKFontEdging.Antialias };
            using var text = Canvas.Fill(Palette.PaperLight);
            font.MeasureText(glyph, out var bounds);
            // DrawText places the baseline origin, not the middle of the glyph. Subtracting the
            // midpoint of the measured bounds centres the visible shape, whatever side bearings or
            // baseline the font has.
            c.DrawText(glyph, s / 2f - bounds.MidX, s / 2f - bounds.MidY, font, text);
        });
        // Must follow the drawing, since it edits finished pixels. The seed depends on size and
        // name length, so 男 and 女, both size 40 with one character, get the same seed.
        Wear(bmp, _seed + s + name.Length);
        return SpriteArt.Plain(name, bmp);
    }

    /// <summary>Knocks small specks out of a seal so it looks stamped, not printed.</summary>
    private static void Wear(SKBitmap bmp, int seed)
    {
        // The loop takes four bytes per pixel and rows without padding; another pixel format would
        // break the x and y worked out from the index.
        var bytes = bmp.GetPixelSpan();
        int w = bmp.Width;
        for (int i = 0; i < bytes.Length; i += 4)
        {
            int x = (i / 4) % w, y = (i / 4) / w;
            float n = Noise.Fbm(x / 3f, y / 3f, 1 << 20, 2, seed);
            if (n > 0.72f)
            {
                // The further the noise is above 0.72, the more is removed: 0.80 keeps 0.52 of the
                // pixel, and from 0.845 up the floor of 0.25 holds. All four bytes shrink by the
                // same factor, so alpha fades along with the colour.
                float keep = Math.Clamp(1f - (n - 0.72f) * 6f, 0.25f, 1f);
                for (int k = 0; k < 4; k++)
                {
                    bytes[i + k] = (byte)(bytes[i + k] * keep);
                }
            }
        }

        // The span writes bypass SkiaSharp, so it has to be told that the pixels changed.
        bmp.NotifyPixelsChanged();
    }

    private SpriteArt Exclamation()
    {
        const int s = 32;
        var bmp = Canvas.Draw(s, s, c =>
        {
            using var fill = Canvas.Fill(Palette.Vermilion);
            c.DrawCircle(s / 2f, s / 2f, 13.5f, fill);
            using var rim = Canvas.Line(Palette.VermilionDark, 1.2f);
            c.DrawCircle(s / 2f, s / 2f, 13.5f, rim);
            var brush = NewBrush(40, 0.15f);
            // The stroke's path ends at y 19.5 and the dot begins at 21.8, which separates the two
            // parts of the mark.
            brush.Stroke(c, [new(16.3f, 7.5f), new(16, 14), new(15.9f, 19.5f)], Brush.Press(4.2f, 0.15f, 0.5f, 0.45f), Palette.PaperLight);
            using var dot = Canvas.Fill(Palette.PaperLight);
            c.DrawCircle(16, 24, 2.2f, dot);
        });
        return SpriteArt.Plain("感叹号", bmp);
    }

    private SpriteArt Close()
    {
        const int s = 44;
        var bmp = Canvas.Draw(s, s, c =>
        {
            var brush = NewBrush(41, 0.5f);
            var ring = Brush.Arc(s / 2f, s / 2f, 18f, -100, 230, 56, 0.03f, _seed + 41);
            // The disc is painted before the ring so that the ink lies on top of it, and its alpha
            // of 235 lets a little of the background through.
            using (var disc = Canvas.Fill(Palette.PaperLight.WithAlpha(235)))
            {
                c.DrawCircle(s / 2f, s / 2f, 18f, disc);
            }

            brush.Stroke(c, ring, Brush.Press(2.6f, 0.08f, 0.4f, 0.3f), Palette.Ink, 0.9f);
            var x = NewBrush(42, 0.2f);
            // Both diagonals cross at (22, 22), the centre of the 44-unit sprite, and share one
            // brush and so one Random.
            x.Stroke(c, [new(14.5f, 14.5f), new(22, 22), new(29.5f, 29.5f)], Brush.Press(3.4f, 0.15f, 0.35f, 0.4f), Palette.Vermilion);
            x.Stroke(c, [new(29.5f, 14.5f), new(22, 22), new(14.5f, 29.5f)], Brush.Press(3.4f, 0.15f, 0.35f, 0.4f), Palette.Vermilion);
        });
        return SpriteArt.Plain("close", bmp);
    }

    /// <summary>The guide's pointer: a brushed arrow pointing down.</summary>
    private SpriteArt Arrow()
    {
        const int w = 56, h = 72;
        var bmp = Canvas.Draw(w, h, c =>
        {
            using var glow = Canvas.Fill(Palette.PaperLight.WithAlpha(200));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            // One path serves the glow, the fill and the rim, in that order; the blurred copy
            // shows only where it spreads past the shape.
            using var shape = ArrowPath(w, h);
            c.DrawPath(shape, glow);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, h - 6),
                [Palette.VermilionLight, Palette.Vermilion, Palette.VermilionDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(shape, fill);
            using var rim = Canvas.Line(Palette.Ink, 1.6f);
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(shape, rim);
            using var shine = Canvas.Line(SKColors.White.WithAlpha(120), 1.5f);
            c.DrawLine(w / 2f - 3, 12, w / 2f - 3, 34, shine);
        });
        return SpriteArt.Plain("arrow", bmp);
    }

    /// <summary>
    /// Builds a closed outline that the caller must dispose. The shoulders sit at a fixed y of 38
    /// and the tip at h - 8, so h has to exceed 46 for the arrow to point down.
    /// </summary>
    private static SKPath ArrowPath(int w, int h)
    {
        var p = new SKPath();
        float cx = w / 2f;
        p.MoveTo(cx - 8, 8);
        p.LineTo(cx + 8, 8);
        p.LineTo(cx + 8, 38);
        p.LineTo(cx + 20, 38);
        p.LineTo(cx, h - 8);
        p.LineTo(cx - 20, 38);
        p.LineTo(cx - 8, 38);
        p.Close();
        return p;
    }

    private SpriteArt ArrowRight()
    {
        const int s = 24;
        var bmp = Canvas.Draw(s, s, c =>
        {
            var brush = NewBrush(43, 0.3f);
            // The bend at (15, 12) lies at mid-height, with the ends 7 above and below it.
            brush.Stroke(c, [new(8, 5), new(15, 12), new(8, 19)], Brush.Press(3f, 0.15f, 0.3f, 0.5f), Palette.Ink);
        });
        return SpriteArt.Plain("arrow_right", bmp);
    }

    private static SpriteArt Bullet()
    {
        const int s = 16;
        var bmp = Canvas.Draw(s, s, c =>
        {
            using var fill = Canvas.Fill(Palette.Vermilion);
            using var path = new SKPath();
            path.MoveTo(8, 2);
            path.LineTo(14, 8);
            path.LineTo(8, 14);
            path.LineTo(2, 8);
            path.Close();
            c.DrawPath(path, fill);
            using var hole = Canvas.Fill(Palette.PaperLight);
            c.DrawRect(new SKRect(6.6f, 6.6f, 9.4f, 9.4f), hole);
        });
        return SpriteArt.Plain("bullet", bmp);
    }

    /// <summary>A horizontal brush line, tapering at both ends; the middle stretches.</summary>
    private SpriteArt Divider()
    {
        const int w = 256, h = 12;
        var bmp = Canvas.Draw(w, h, c =>
        {
            var brush = NewBrush(44, 0.35f);
            // Width runs from 0.2 at the ends to 2.8 once t is a ninth of the way in: t 0.05 gives
            // 1.37. A ninth of the 250-unit line is about 28, so the tapers fit inside the 48-unit
            // end slices and are not stretched.
            brush.Stroke(c, [new(3, 6.5f), new(w / 2f, 6), new(w - 3, 5.5f)],
                t => 2.6f * MathF.Min(1f, MathF.Min(t, 1 - t) * 9f) + 0.2f, Palette.Ink, 0.75f);
        });
        return SpriteArt.Sliced("divider", bmp, 48, 0, 48, 0);
    }

    /// <summary>Title ornament: a fine line ending in a cloud curl next to the title.</summary>
    private static SpriteArt Ornament(string name, bool mirror, SKColor ink)
    {
        const int w = 160, h = 24;
        var bmp = Canvas.Draw(w, h, c =>
        {
            if (mirror)
            {
                // Maps x to 160 - x, so one set of coordinates serves both sides; it must come
                // before any drawing.
                c.Scale(-1, 1, w / 2f, 0);
            }

            using var line = Canvas.Line(ink.WithAlpha(200), 1.4f);
            c.DrawLine(2, 12, w - 26, 12, line);
            using var thin = Canvas.Line(Palette.Vermilion.WithAlpha(200), 1f);
            c.DrawLine(2, 15.5f, w - 30, 15.5f, thin);
            using var curl = new SKPath();
            // Spiral towards the title, the xiangyun motif.
            curl.MoveTo(w - 26, 12);
            curl.CubicTo(w - 14, 12, w - 6, 8, w - 9, 4.5f);
            curl.CubicTo(w - 11, 1.8f, w - 17, 3.5f, w - 16, 7);
            curl.CubicTo(w - 15.4f, 9.5f, w - 12, 9.5f, w - 11.8f, 7.2f);
            using var curlPaint = Canvas.Line(ink.WithAlpha(220), 1.6f);
            c.DrawPath(curl, curlPaint);
            using var dot = Canvas.Fill(Palette.Vermilion);
            c.DrawCircle(w - 4, 15, 2.2f, dot);
        });
        // The 32-unit slice protects the end with the curl, which starts 26 from the edge.
        // Mirroring moves the curl to the left, so the first and third borders swap.
        return mirror ? SpriteArt.Sliced(name, bmp, 32, 0, 8, 0) : SpriteArt.Sliced(name, bmp, 8, 0, 32, 0);
    }
}
