/*
 * Draws the face on a head whose measurements are already known. Features is the entry point; it
 * works out positions from the centre line Cx and the head's eye line, top and chin, and hands the
 * paired or longer parts to helpers. Loops over a side of -1 and 1 mirror a part, since x offsets
 * are multiplied by side. Later strokes lie over earlier ones, so order matters where parts
 * overlap. Sex and age choose both the sizes and which branches run.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

public static partial class PortraitArt
{
    private static void Features(SKCanvas c, PortraitLook look, Head h, bool child, Brush brush)
    {
        float gap = child ? 11.5f : 10f;
        foreach (float side in new[] { -1f, 1f })
        {
            Eye(c, look, Cx + side * gap, h.EyeY, side, child);
            Brow(c, look, Cx + side * gap, h.EyeY - (child ? 10 : 9), side, brush);
        }

        // Nose: a single hooked line, as in fine-line figure painting.
        float ny = h.EyeY + (child ? 7 : 8);
        using (var nose = Canvas.Line(Palette.InkSoft.WithAlpha(170), 1.1f))
        {
            using var path = new SKPath();
            path.MoveTo(Cx + 1, ny);
            path.QuadTo(Cx + 3.2f, ny + (child ? 6 : 8), Cx + 0.5f, ny + (child ? 7.5f : 9.5f));
            c.DrawPath(path, nose);
            c.DrawLine(Cx - 3.2f, ny + (child ? 7 : 9), Cx - 1.6f, ny + (child ? 7.8f : 9.8f), nose);
        }

        // The nose ends 17.5 below the eyes, or 14.5 on a child, so this leaves a gap above the
        // mouth; a moustache starts in it.
        float my = h.EyeY + (child ? 19 : 23);
        if (look.Male && !child)
        {
            using var mouth = Canvas.Line(Palette.Shade(Lips, 0.7f).WithAlpha(210), 1.4f);
            using var path = new SKPath();
            path.MoveTo(Cx - 6, my);
            path.QuadTo(Cx, my + 1.2f, Cx + 6, my - 0.3f);
            c.DrawPath(path, mouth);
            using var lower = Canvas.Line(Palette.Shade(look.Skin, 0.8f), 1.2f);
            c.DrawLine(Cx - 2.5f, my + 3.5f, Cx + 2.5f, my + 3.5f, lower);
            if (look.Beard)
            {
                Beard(c, look, brush, my, h);
            }
        }
        else
        {
            // Women and children of both sexes get filled lips. The two upper curves dip at the
            // centre. The lower curve reaches half of its 3.8 control offset, so the lips hang 1.9
            // below my.
            float mw = child ? 4.2f : 4.8f;
            using var lips = Canvas.Fill(Lips.WithAlpha(child ? (byte)170 : (byte)230));
            using var path = new SKPath();
            path.MoveTo(Cx - mw, my);
            path.QuadTo(Cx - mw * 0.4f, my - 2.4f, Cx, my - 1);
            path.QuadTo(Cx + mw * 0.4f, my - 2.4f, Cx + mw, my);
            path.QuadTo(Cx, my + 3.8f, Cx - mw, my);
            path.Close();
            c.DrawPath(path, lips);
        }

        if (look.Elder)
        {
            // Lines of age across the brow and beside the eyes.
            using var line = Canvas.Line(Palette.Shade(look.Skin, 0.72f), 0.9f);
            for (int i = 0; i < 2; i++)
            {
                // The second wrinkle is 4 lower and 2 shorter at each end, with a half-width of 7
                // after 9, so the pair narrows towards the eyes.
                using var brow = new SKPath();
                float y = h.Top + 17 + i * 4;
                brow.MoveTo(Cx - 9 + i * 2, y);
                brow.QuadTo(Cx, y - 2, Cx + 9 - i * 2, y);
                c.DrawPath(brow, line);
            }

            foreach (float side in new[] { -1f, 1f })
            {
                c.DrawLine(Cx + side * (gap + 8), h.EyeY + 1, Cx + side * (gap + 10), h.EyeY + 3, line);
                c.DrawLine(Cx + side * 7, h.EyeY + 14, Cx + side * 9, h.EyeY + 20, line);
            }
        }

        if (!look.Male && !child && look.Ornament)
        {
            // A forehead flower mark (huadian).
            using var mark = Canvas.Fill(Palette.Vermilion);
            // The curves reach halfway to their control points, which makes the mark 2.6 wide and
            // 7 high. Drawn after the age lines, which cross here at 17 and 21 below the top, it
            // stays on top of them.
            float fy = h.Top + 20;
            using var path = new SKPath();
            path.MoveTo(Cx, fy - 4);
            path.QuadTo(Cx + 2.6f, fy, Cx, fy + 3);
            path.QuadTo(Cx - 2.6f, fy, Cx, fy - 4);
            c.DrawPath(path, mark);
        }
    }

    /// <summary>
    /// Builds one closed shape and uses it as the white and as the clip for the iris. The lid lines
    /// repeat its curves, so change them together or the ink will part from the white. side points
    /// away from the nose, which makes inner the corner near it.
    /// </summary>
    private static void Eye(SKCanvas c, PortraitLook look, float x, float y, float side, bool child)
    {
        float w = child ? 6.2f : 6.5f, open = (child ? 4.2f : look.Male ? 2.6f : 3.1f) * look.EyeOpen;
        float tilt = look.EyeTilt * 2.2f;
        var inner = new SKPoint(x - side * w, y + 0.8f);
        var outer = new SKPoint(x + side * w, y - tilt);
        using var eye = new SKPath();
        eye.MoveTo(inner);
        eye.CubicTo(x - side * w * 0.4f, y - open * 1.25f, x + side * w * 0.5f, y - open * 1.2f - tilt * 0.5f, outer.X, outer.Y);
        eye.CubicTo(x + side * w * 0.4f, y + open * 0.8f, x - side * w * 0.4f, y + open, inner.X, inner.Y);
        eye.Close();
        using (var white = Canvas.Fill(new SKColor(0xFB, 0xF7, 0xEE)))
        {
            c.DrawPath(eye, white);
        }

        c.Save();
        c.ClipPath(eye, antialias: true);
        // The iris is larger than the opening, a radius of 3.1 against an open of 2.6 for a man
        // with EyeOpen 1, so the clip is what tucks it under the lids.
        float ir = child ? 3.6f : 3.1f;
        using (var iris = Canvas.Fill(new SKColor(0x2A, 0x20, 0x1A)))
        {
            c.DrawCircle(x + side * 0.3f, y - 0.2f, ir, iris);
        }

        using (var glint = Canvas.Fill(SKColors.White.WithAlpha(230)))
        {
            // The shift of 1.1 isn't multiplied by side, so the glint falls on the same side in
            // both eyes, as light from one source does.
            c.DrawCircle(x + side * 0.3f + 1.1f, y - 1.3f, child ? 1.2f : 0.9f, glint);
        }

        // Ends the clip; otherwise the lid lines would be cut to the eye shape and lose their
        // outer half.
        c.Restore();
        using var lid = Canvas.Line(Palette.Ink, look.Male ? 1.6f : 1.8f);
        using var upper = new SKPath();
        upper.MoveTo(inner);
        upper.CubicTo(x - side * w * 0.4f, y - open * 1.25f, x + side * w * 0.5f, y - open * 1.2f - tilt * 0.5f, outer.X, outer.Y);
        if (!look.Male && !child)
        {
            // Lash flick at the outer corner.
            upper.LineTo(outer.X + side * 2.4f, outer.Y - 1.6f);
        }

        c.DrawPath(upper, lid);
        using var lower = Canvas.Line(Palette.InkSoft.WithAlpha(110), 0.8f);
        using var under = new SKPath();
        under.MoveTo(outer);
        under.CubicTo(x + side * w * 0.4f, y + open * 0.8f, x - side * w * 0.4f, y + open, inner.X, inner.Y);
        c.DrawPath(under, lower);
    }

    /// <summary>
    /// Either kind of brow runs from the nose outward, and EyeTilt lifts the outer end more than
    /// the middle. Male looks of any age use the brush; the others get a line that is still 0.5
    /// wide at a BrowWeight of 0.
    /// </summary>
    private static void Brow(SKCanvas c, PortraitLook look, float x, float y, float side, Brush brush)
    {
        float tilt = look.EyeTilt * 3f;
        if (look.Male)
        {
            // Sword brows: a pressed start near the nose, rising to a fine tip.
            var pts = new List<SKPoint>
            {
                new(x - side * 5.5f, y + 1),
                new(x + side * 1.5f, y - 1.2f - tilt * 0.4f),
                new(x + side * 8f, y - 2.5f - tilt),
            };
            var ink = look.Elder ? look.SheenColour : Palette.Ink;
            brush.Stroke(c, pts, Brush.Press(2.4f * look.BrowWeight, 0.15f, 0.6f, 0.2f), ink);
        }
        else
        {
            using var paint = Canvas.Line(Palette.InkSoft.WithAlpha(220), 1.3f * look.BrowWeight + 0.5f);
            using var path = new SKPath();
            path.MoveTo(x - side * 5, y + 0.5f);
            path.QuadTo(x + side * 1, y - 2.6f - tilt * 0.3f, x + side * 7.5f, y - 0.8f - tilt * 0.6f);
            c.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// Draws the moustache as two mirrored strokes just above the mouth line my, then one stroke
    /// from under the lower lip to past the chin: 30 below it for an elder, 12 otherwise.
    /// </summary>
    private static void Beard(SKCanvas c, PortraitLook look, Brush brush, float my, Head h)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            brush.Stroke(c, [new(Cx + side * 1, my - 3.5f), new(Cx + side * 6, my - 3), new(Cx + side * 10, my + 1.5f)],
                Brush.Press(1.8f, 0.2f, 0.5f, 0.2f), look.HairColour, 0.95f);
        }

        float length = look.Elder ? 30 : 12;
        var beardInk = look.Elder ? Palette.Shade(look.HairColour, 0.97f) : look.HairColour;
        brush.Stroke(c, [new(Cx, my + 6), new(Cx + 0.5f, h.Chin + 2), new(Cx - 0.5f, h.Chin + length)],
            Brush.Press(look.Elder ? 6f : 3.2f, 0.2f, 0.5f, 0.15f), beardInk, 0.95f);
        if (look.Elder)
        {
            using var outline = Canvas.Line(look.SheenColour, 0.8f);
            // The highlight stops 4 short of the end of the beard, which leaves the tip plain.
            c.DrawLine(Cx - 1.5f, h.Chin, Cx - 0.8f, h.Chin + length - 4, outline);
        }
    }
}
