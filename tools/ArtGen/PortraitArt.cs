/*
 * Paints a bust on a 192 by 192 bitmap from a PortraitLook, as a child or as an adult. Draw first
 * turns the look into a Head, the heights and widths that the figure's methods measure from, then
 * calls those methods from back to front on one canvas. Later layers hide the rough ends of
 * earlier ones: the face covers the top of the neck and the inner part of the ears. The backdrop
 * and the ink brush share one random generator, so the order of random draws matters as much as
 * the order of painting.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// Bust portraits in fine-line ink (gongbi): a washed backdrop, robe with a crossed collar,
/// face, and a hairstyle by sex, age and charm. Pure function of the look and the age.
/// </summary>
public static partial class PortraitArt
{
    /// <summary>
    /// Many coordinates below are plain pixel numbers laid out for 192 (the moon at y 78, the crown
    /// at 52 or 60), so a new Size would not rescale the figure.
    /// </summary>
    public const int Size = 192;
    private const float Cx = Size / 2f;
    /// <summary>Black of caps and cords, whatever the hair colour.</summary>
    private static readonly SKColor Hair = new(0x1E, 0x1A, 0x18);
    private static readonly SKColor Lips = new(0xB8, 0x3A, 0x36);
    private static readonly SKColor Blush = new(0xE8, 0x8E, 0x80);

    /// <summary>Where the face sits; a child's head is larger and lower in the frame.</summary>
    private readonly record struct Head(float Top, float EyeY, float Chin, float W, float NeckBase, float Shoulder);

    public static SKBitmap Draw(PortraitLook look, bool child)
    {
        // W is half the face width: the face spans Cx - W to Cx + W. ChinDrop counts in full for
        // the adult but only 0.3 for the child, so a drop of -3 gives chins at 121 and 137.1.
        var head = child
            ? new Head(Top: 60, EyeY: 104, Chin: 138 + look.ChinDrop * 0.3f, W: look.FaceWidth + 3.5f, NeckBase: 156, Shoulder: 56)
            : new Head(Top: 52, EyeY: 92, Chin: 124 + look.ChinDrop, W: look.FaceWidth, NeckBase: 146, Shoulder: 74);
        // Doubling the seed frees the lowest bit for the age, so the two pictures of one look get
        // different random streams.
        var rng = new Random(look.Seed * 2 + (child ? 1 : 0));
        // The brush holds the same generator that Backdrop draws from. An extra random draw in
        // Backdrop would shift the numbers left for the brush and so change its strokes.
        var brush = new Brush(rng) { Dryness = 0.3f, Tone = 0.08f };
        var bmp = Canvas.Draw(Size, Size, c =>
        {
            // Painted before the scaling, so the backdrop keeps true pixel positions while the
            // figure grows.
            Backdrop(c, look, rng);
            // The figure is drawn a little larger than its layout so the bust fills the frame.
            c.Scale(1.14f, 1.14f, Cx, Size);
            BackHair(c, look, head, child);
            Body(c, look, head, child, brush);
            Neck(c, look, head);
            Ears(c, look, head);
            Face(c, look, head, child);
            Features(c, look, head, child, brush);
            FrontHair(c, look, head, child);
        });
        // Runs on the finished bitmap, so the grain lies over figure and backdrop alike. It takes
        // the bare seed, the same for child and adult.
        Canvas.Grain(bmp, 0.06f, look.Seed);
        return bmp;
    }

    private static void Backdrop(SKCanvas c, PortraitLook look, Random rng)
    {
        using (var paper = Canvas.Fill(Palette.Paper))
        {
            c.DrawRect(0, 0, Size, Size, paper);
        }

        using (var moon = Canvas.Fill(look.Backdrop.WithAlpha(110)))
        {
            moon.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            // The moon's centre shifts by up to 10 pixels to either side of the middle.
            c.DrawCircle(Cx + (float)(rng.NextDouble() - 0.5) * 20, 78, 62, moon);
        }

        // Far hills in pale ink behind the shoulders.
        using var hills = new SKPath();
        hills.MoveTo(0, Size);
        float y0 = 140 + (float)rng.NextDouble() * 10;
        for (int x = 0; x <= Size; x += 4)
        {
            // The seed moves the sampling window by 0 to 100 as well as seeding the noise, so the
            // ridge differs from look to look.
            float n = Noise.Line(x / 50f + look.Seed % 101, 3, look.Seed);
            // Squaring removes the sign of the noise, so the ridge only rises from y0 and never
            // dips below it.
            hills.LineTo(x, y0 - 34 * n * n);
        }

        hills.LineTo(Size, Size);
        hills.Close();
        using var wash = new SKPaint { IsAntialias = true };
        wash.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 100), new SKPoint(0, Size),
            [Palette.InkWash.WithAlpha(60), Palette.InkWash.WithAlpha(0)], SKShaderTileMode.Clamp);
        wash.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        c.DrawPath(hills, wash);

        // The stroke is centred on the border, so half of its 14 pixels falls outside the bitmap
        // and about 7 darken the rim before the blur.
        using var edge = Canvas.Line(Palette.PaperEdge.WithAlpha(110), 14);
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawRect(0, 0, Size, Size, edge);
    }

    private static void BackHair(SKCanvas c, PortraitLook look, Head h, bool child)
    {
        // Loose long hair: girls with plaits, women wearing it half down, the wandering swordsman.
        bool longHair = child
            ? !look.Male && look.ChildStyle == 2
            : look.Male ? look.HairStyle == 2 : look.HairStyle is 0 or 3;
        if (!longHair)
        {
            return;
        }

        // The hair ends at y 170 for a child and 180 for an adult. Body is painted afterwards and
        // covers what falls behind the shoulders.
        float drop = child ? h.NeckBase + 14 : h.NeckBase + 34;
        using var path = new SKPath();
        path.MoveTo(Cx - h.W - 2, h.Top + 14);
        path.CubicTo(Cx - h.W - 12, h.EyeY + 10, Cx - h.W - 18, drop - 30, Cx - h.W - 22, drop);
        path.LineTo(Cx + h.W + 22, drop);
        path.CubicTo(Cx + h.W + 18, drop - 30, Cx + h.W + 12, h.EyeY + 10, Cx + h.W + 2, h.Top + 14);
        path.Close();
        using var fill = Canvas.Fill(look.HairColour);
        c.DrawPath(path, fill);
        using var sheen = Canvas.Line(look.SheenColour.WithAlpha(120), 0.9f);
        c.Save();
        // The clip is needed because the outer strands start at W + 10 and W + 12 from the centre,
        // while the hair's edge at eye height is only about W + 8 or 9.
        c.ClipPath(path, antialias: true);
        for (int i = 0; i < 4; i++)
        {
            // Strands alternate left and right, each 2 pixels further out than the last: -(W + 6),
            // W + 8, -(W + 10), W + 12.
            float side = i % 2 == 0 ? -1 : 1;
            float x = Cx + side * (h.W + 6 + i * 2);
            using var strand = new SKPath();
            strand.MoveTo(x, h.EyeY);
            strand.QuadTo(x + side * 6, (h.EyeY + drop) / 2, x + side * 9, drop - 4);
            c.DrawPath(strand, sheen);
        }

        c.Restore();
    }

    private static void Body(SKCanvas c, PortraitLook look, Head h, bool child, Brush brush)
    {
        float s = h.Shoulder, top = h.NeckBase;
        using var robe = new SKPath();
        // The robe closes at Size + 2, below the frame, so the outline's bottom edge does not
        // show.
        robe.MoveTo(Cx - s - 8, Size + 2);
        robe.CubicTo(Cx - s - 4, top + 26, Cx - s * 0.75f, top + 6, Cx - 20, top - 2);
        robe.LineTo(Cx + 20, top - 2);
        robe.CubicTo(Cx + s * 0.75f, top + 6, Cx + s + 4, top + 26, Cx + s + 8, Size + 2);
        robe.Close();
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, Size),
                [Palette.Shade(look.Robe, 1.12f), look.Robe, Palette.Shade(look.Robe, 0.82f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(robe, fill);
        }

        using (var outline = Canvas.Line(Palette.Ink.WithAlpha(210), 1.5f))
        {
            c.DrawPath(robe, outline);
        }

        // Under-robe showing in the V of the crossed collar.
        using (var under = new SKPath())
        {
            under.MoveTo(Cx - 17, top - 3);
            under.LineTo(Cx + 17, top - 3);
            under.LineTo(Cx + 2, top + 34);
            under.Close();
            using var white = Canvas.Fill(Palette.PaperLight);
            c.DrawPath(under, white);
        }

        // The right lapel crosses over the left: the left band first, then the right one on top.
        float band = child ? 6 : 7.5f;
        // This short band stops just past the point where the long one crosses it, so the second
        // call must stay second to cover the join.
        Lapel(c, look, new SKPoint(Cx + 16, top - 4), new SKPoint(Cx - 4, top + 26), band);
        Lapel(c, look, new SKPoint(Cx - 16, top - 4), new SKPoint(Cx + 14, Size + 4), band);

        // Folds at the shoulders, a few dry strokes.
        var fold = Palette.Shade(look.Robe, 0.6f);
        brush.Stroke(c, [new(Cx - s * 0.55f, top + 18), new(Cx - s * 0.6f, top + 34), new(Cx - s * 0.52f, Size - 4)],
            Brush.Press(1.6f, 0.1f, 0.6f, 0.1f), fold, 0.6f);
        brush.Stroke(c, [new(Cx + s * 0.6f, top + 20), new(Cx + s * 0.66f, top + 38), new(Cx + s * 0.6f, Size - 2)],
            Brush.Press(1.6f, 0.1f, 0.6f, 0.1f), fold, 0.6f);

        if (look.Worn)
        {
            // A patch sewn on the shoulder, in a cloth that does not quite match.
            var patch = SKRect.Create(Cx + s * 0.3f, top + 16, 15, 13);
            // Save and Restore keep the tilt to the patch; without them everything painted later
            // would be rotated too.
            c.Save();
            c.RotateDegrees(-8, patch.MidX, patch.MidY);
            using var cloth = Canvas.Fill(Palette.Shade(look.Robe, 1.18f));
            c.DrawRect(patch, cloth);
            using var stitch = Canvas.Line(Palette.Ink.WithAlpha(150), 0.8f);
            stitch.PathEffect = SKPathEffect.CreateDash([2f, 1.6f], 0);
            c.DrawRect(patch, stitch);
            c.Restore();
        }

        // Ornament alone is not enough: looks of middle charm may have it set but get no curls on
        // the robe.
        if (look.Ornament && look.Charm >= 0.67f)
        {
            // A separate generator leaves the shared brush untouched, so features painted later
            // get the same random numbers with or without the curls.
            var gold = new Brush(new Random(look.Seed)) { Dryness = 0.1f };
            PaperArt.CloudCurl(c, gold, Cx - s * 0.55f, top + 40, 0.45f, 0.75f);
            PaperArt.CloudCurl(c, gold, Cx + s * 0.55f, top + 44, -0.45f, 0.75f);
        }
    }

    /// <summary>
    /// Draws a band from one point to the other with an ink line along each side. The points must
    /// differ, as the length between them is a divisor.
    /// </summary>
    private static void Lapel(SKCanvas c, PortraitLook look, SKPoint from, SKPoint to, float width)
    {
        using var paint = Canvas.Line(look.Trim, width);
        // Butt caps end the band exactly at its two points, level with the ends of the ink lines.
        paint.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(from, to, paint);
        float dx = to.X - from.X, dy = to.Y - from.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        // The vector at right angles to the band, half a width long. For a 7.5 band running 20
        // left and 30 down, the length is 36.06 and the offset about (-3.1, -2.1).
        float nx = -dy / len * width / 2, ny = dx / len * width / 2;
        using var ink = Canvas.Line(Palette.Ink.WithAlpha(200), 1.1f);
        c.DrawLine(from.X + nx, from.Y + ny, to.X + nx, to.Y + ny, ink);
        c.DrawLine(from.X - nx, from.Y - ny, to.X - nx, to.Y - ny, ink);
    }

    private static void Neck(SKCanvas c, PortraitLook look, Head h)
    {
        using var path = new SKPath();
        // Starts 12 above the chin so that no gap opens under the curved jaw; Face then hides the
        // overlap. The lower end runs 2 past NeckBase, over the collar already painted.
        path.MoveTo(Cx - 9.5f, h.Chin - 12);
        path.LineTo(Cx - 11, h.NeckBase + 2);
        path.LineTo(Cx + 11, h.NeckBase + 2);
        path.LineTo(Cx + 9.5f, h.Chin - 12);
        path.Close();
        using var skin = Canvas.Fill(Palette.Shade(look.Skin, 0.95f));
        c.DrawPath(path, skin);
        using var shade = Canvas.Fill(Palette.Shade(look.Skin, 0.78f).WithAlpha(150));
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        // The shadow is centred just under the chin, and Face covers its upper part, leaving a
        // soft edge below the jaw.
        c.DrawOval(Cx, h.Chin + 1, 10, 4, shade);
        using var line = Canvas.Line(Palette.InkSoft.WithAlpha(170), 1.1f);
        c.DrawLine(Cx - 9.5f, h.Chin - 8, Cx - 10.5f, h.NeckBase, line);
        c.DrawLine(Cx + 9.5f, h.Chin - 8, Cx + 10.5f, h.NeckBase, line);
    }

    private static void Ears(SKCanvas c, PortraitLook look, Head h)
    {
        using var skin = Canvas.Fill(Palette.Shade(look.Skin, 0.96f));
        using var line = Canvas.Line(Palette.InkSoft.WithAlpha(190), 1.1f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The ear is centred at W - 1, so it spans W - 5.5 to W + 3.5, and about 3.5 pixels
            // stay visible at eye level once the face is painted.
            var r = SKRect.Create(Cx + side * (h.W - 1) - 4.5f, h.EyeY - 2, 9, 15);
            c.DrawOval(r, skin);
            c.DrawOval(r, line);
        }
    }

    /// <summary>
    /// Builds the outline clockwise from the crown in four curves, widest at EyeY. The caller owns
    /// the path and must dispose of it.
    /// </summary>
    private static SKPath FacePath(PortraitLook look, Head h, bool child)
    {
        float w = h.W, jaw = child ? 0.55f : look.Jaw;
        var p = new SKPath();
        p.MoveTo(Cx, h.Top);
        p.CubicTo(Cx + w * 0.75f, h.Top, Cx + w, h.EyeY - 22, Cx + w, h.EyeY);
        // The jaw share places the control point beside the chin: with W 24 and jaw 0.6 it lies
        // 14.4 from the centre, and a larger share gives a squarer jaw. Children use a fixed 0.55.
        p.CubicTo(Cx + w, h.EyeY + 14, Cx + w * jaw, h.Chin - 4, Cx, h.Chin);
        p.CubicTo(Cx - w * jaw, h.Chin - 4, Cx - w, h.EyeY + 14, Cx - w, h.EyeY);
        p.CubicTo(Cx - w, h.EyeY - 22, Cx - w * 0.75f, h.Top, Cx, h.Top);
        p.Close();
        return p;
    }

    private static void Face(SKCanvas c, PortraitLook look, Head h, bool child)
    {
        using var face = FacePath(look, h, child);
        using (var skin = Canvas.Fill(look.Skin))
        {
            c.DrawPath(face, skin);
        }

        // Roundness: a soft darker rim inside the outline.
        c.Save();
        // The clip keeps the blurred rim and the blush inside the face; of the rim's 6 pixels only
        // the inner 3 remain.
        c.ClipPath(face, antialias: true);
        using (var rim = Canvas.Line(Palette.Shade(look.Skin, 0.85f).WithAlpha(150), 6))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(face, rim);
        }

        if (!look.Male || child)
        {
            using var blush = Canvas.Fill(Blush.WithAlpha(child ? (byte)80 : (byte)60));
            blush.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawOval(Cx - h.W * 0.55f, h.EyeY + 12, 6, 4, blush);
            c.DrawOval(Cx + h.W * 0.55f, h.EyeY + 12, 6, 4, blush);
        }

        // The clip must be lifted before the outline, or the outer half of the line would be cut
        // away.
        c.Restore();
        using var line = Canvas.Line(Palette.InkSoft.WithAlpha(210), 1.3f);
        c.DrawPath(face, line);
    }
}
