/*
 * Draws the hair and headgear at the front of a head. FrontHair takes one of three paths: children
 * go to ChildHair, a man with HairStyle 3 goes to ScholarCap, and the rest get buns, a hair cap
 * and then ornaments. That order matters, because the cap must hide the lower part of the buns
 * while pins and bands lie on top of it. FrontHair owns the hair and sheen paints, and the helpers
 * only borrow them. Charm chooses between plain and precious ornaments.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

public static partial class PortraitArt
{
    private static void FrontHair(SKCanvas c, PortraitLook look, Head h, bool child)
    {
        using var hair = Canvas.Fill(look.HairColour);
        using var sheen = Canvas.Line(look.SheenColour.WithAlpha(150), 0.9f);
        if (child)
        {
            ChildHair(c, look, h, hair, sheen);
            return;
        }

        // This path returns early, so a man in the cap gets no bun, hair cap or pin, and no stray
        // locks even when Worn is set.
        if (look.Male && look.HairStyle == 3)
        {
            ScholarCap(c, look, h);
            return;
        }

        // Buns and crowns go behind the hair cap's front edge, so draw them first.
        if (look.Male)
        {
            // The hair cap reaches 9 above the top of the head and this bun 19, so its upper 10
            // show.
            Bun(c, Cx, h.Top - 9, 10, hair, sheen);
        }
        else
        {
            switch (look.HairStyle)
            {
                case 0:
                    Bun(c, Cx, h.Top - 12, 13, hair, sheen);
                    break;
                case 1:
                    Bun(c, Cx - 19, h.Top - 4, 10, hair, sheen);
                    Bun(c, Cx + 19, h.Top - 4, 10, hair, sheen);
                    break;
                case 2:
                    Bun(c, Cx + 12, h.Top - 10, 12, hair, sheen);
                    Bun(c, Cx - 6, h.Top - 6, 9, hair, sheen);
                    break;
                // Style 3 and unlisted values share this low bun, of which only 6 show above the
                // hair cap.
                default:
                    Bun(c, Cx, h.Top - 6, 9, hair, sheen);
                    break;
            }
        }

        // Only a man with style 1, who wears the crown, gets a hairline without a parting.
        HairCap(c, h, hair, sheen, part: !look.Male || look.HairStyle != 1);
        if (look.Worn)
        {
            // Stray locks escaping the knot.
            using var stray = Canvas.Line(look.HairColour, 1.1f);
            foreach (float side in new[] { -1f, 1f })
            {
                using var strand = new SKPath();
                strand.MoveTo(Cx + side * (h.W - 4), h.Top + 10);
                strand.QuadTo(Cx + side * (h.W + 3), h.EyeY - 4, Cx + side * (h.W - 1), h.EyeY + 8);
                c.DrawPath(strand, stray);
            }
        }

        if (look.Male)
        {
            switch (look.HairStyle)
            {
                case 0:
                    Pin(c, Cx - 15, h.Top - 10, Cx + 16, h.Top - 12, look.Charm >= 0.5f ? Palette.Gold : new SKColor(0x8A, 0x6A, 0x48));
                    break;
                case 1:
                    Crown(c, look, h);
                    break;
                case 2:
                    Headband(c, look, h);
                    break;
            }
        }
        else
        {
            FemaleOrnaments(c, look, h);
        }
    }

    /// <summary>
    /// Fills one closed shape, from the left temple over the top to the right temple and back along
    /// the hairline. Its ends lie 1.5 outside h.W, which is half the head's width, and 2 below the
    /// eye line.
    /// </summary>
    private static void HairCap(SKCanvas c, Head h, SKPaint hair, SKPaint sheen, bool part)
    {
        float w = h.W;
        using var cap = new SKPath();
        cap.MoveTo(Cx - w - 1.5f, h.EyeY + 2);
        cap.CubicTo(Cx - w - 5, h.EyeY - 24, Cx - w * 0.8f, h.Top - 9, Cx, h.Top - 9);
        cap.CubicTo(Cx + w * 0.8f, h.Top - 9, Cx + w + 5, h.EyeY - 24, Cx + w + 1.5f, h.EyeY + 2);
        // Hairline back across the forehead: down the temples, a gentle widow's peak.
        cap.CubicTo(Cx + w - 2, h.EyeY - 10, Cx + w * 0.6f, h.Top + 12, Cx + (part ? 3 : 0), h.Top + 11);
        // The curve before this ended 3 right of the centre. These lines climb 3 to the centre and
        // drop again 3 to its left, cutting a small notch; without a part the two curves meet at
        // the centre.
        if (part)
        {
            cap.LineTo(Cx, h.Top + 8);
            cap.LineTo(Cx - 3, h.Top + 11);
        }

        cap.CubicTo(Cx - w * 0.6f, h.Top + 12, Cx - w + 2, h.EyeY - 10, Cx - w - 1.5f, h.EyeY + 2);
        cap.Close();
        c.DrawPath(cap, hair);
        foreach (float side in new[] { -1f, 1f })
        {
            using var strand = new SKPath();
            strand.MoveTo(Cx + side * 2, h.Top + 4);
            strand.QuadTo(Cx + side * w * 0.7f, h.Top - 2, Cx + side * (w + 1), h.EyeY - 10);
            c.DrawPath(strand, sheen);
        }
    }

    private static void Bun(SKCanvas c, float x, float y, float r, SKPaint hair, SKPaint sheen)
    {
        c.DrawCircle(x, y, r, hair);
        using var arc = new SKPath();
        // Angles run clockwise from the right, so 200 to 310 degrees is the upper edge, leaning
        // left. The factor 0.65 keeps the highlight inside the bun.
        arc.AddArc(SKRect.Create(x - r * 0.65f, y - r * 0.65f, r * 1.3f, r * 1.3f), 200, 110);
        c.DrawPath(arc, sheen);
    }

    /// <summary>
    /// The second point gets the round knob, so the order of the points decides which end carries
    /// it.
    /// </summary>
    private static void Pin(SKCanvas c, float x0, float y0, float x1, float y1, SKColor colour)
    {
        using var pin = Canvas.Line(colour, 2.2f);
        c.DrawLine(x0, y0, x1, y1, pin);
        using var tip = Canvas.Fill(colour);
        c.DrawCircle(x1, y1, 2.4f, tip);
    }

    /// <summary>
    /// Covers the middle of the bun with a shape 18 wide at the foot and 14 higher up, then runs a
    /// pin across it. The pin contrasts with the metal: jade on gold, gold on dark.
    /// </summary>
    private static void Crown(SKCanvas c, PortraitLook look, Head h)
    {
        var metal = look.Charm >= 0.5f ? Palette.Gold : new SKColor(0x3A, 0x34, 0x30);
        using var crown = new SKPath();
        crown.MoveTo(Cx - 9, h.Top - 4);
        crown.LineTo(Cx - 7, h.Top - 20);
        crown.QuadTo(Cx, h.Top - 25, Cx + 7, h.Top - 20);
        crown.LineTo(Cx + 9, h.Top - 4);
        crown.Close();
        using var fill = Canvas.Fill(metal);
        c.DrawPath(crown, fill);
        using var line = Canvas.Line(Palette.Ink, 1.1f);
        c.DrawPath(crown, line);
        Pin(c, Cx - 17, h.Top - 12, Cx + 17, h.Top - 13, look.Charm >= 0.5f ? Palette.JadeLight : Palette.Gold);
    }

    private static void Headband(SKCanvas c, PortraitLook look, Head h)
    {
        var colour = look.Charm >= 0.5f ? Palette.Vermilion : new SKColor(0xA8, 0x98, 0x7A);
        using var band = Canvas.Line(colour, 4.5f);
        // Flat ends stop the band exactly at its end points, 2 outside the head; round ones would
        // add half its width, 2.25, on each side.
        band.StrokeCap = SKStrokeCap.Butt;
        using var path = new SKPath();
        path.MoveTo(Cx - h.W - 2, h.Top + 14);
        path.QuadTo(Cx, h.Top + 4, Cx + h.W + 2, h.Top + 14);
        c.DrawPath(path, band);
        // Loose strands over the brow: the wandering swordsman.
        using var strand = Canvas.Line(look.HairColour, 1.6f);
        using var s1 = new SKPath();
        s1.MoveTo(Cx + 6, h.Top + 10);
        s1.QuadTo(Cx + 12, h.Top + 22, Cx + 9, h.EyeY - 6);
        c.DrawPath(s1, strand);
    }

    /// <summary>
    /// The cap and ribbons are coloured from Hair, not look.HairColour, so they don't change with
    /// the wearer's hair; the sideburns do. Ribbons come first so that the cap covers their inner
    /// ends.
    /// </summary>
    private static void ScholarCap(SKCanvas c, PortraitLook look, Head h)
    {
        float w = h.W;
        // Ribbons of the cap hang behind the head.
        using var ribbon = Canvas.Line(Hair, 4);
        ribbon.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(Cx - w + 2, h.Top + 6, Cx - w - 18, h.Top + 26, ribbon);
        c.DrawLine(Cx + w - 2, h.Top + 6, Cx + w + 18, h.Top + 26, ribbon);
        using var cap = new SKPath();
        cap.MoveTo(Cx - w - 2, h.Top + 16);
        cap.CubicTo(Cx - w - 3, h.Top - 8, Cx - w * 0.6f, h.Top - 22, Cx, h.Top - 22);
        cap.CubicTo(Cx + w * 0.6f, h.Top - 22, Cx + w + 3, h.Top - 8, Cx + w + 2, h.Top + 16);
        cap.QuadTo(Cx, h.Top + 8, Cx - w - 2, h.Top + 16);
        cap.Close();
        using (var black = Canvas.Fill(Hair))
        {
            c.DrawPath(cap, black);
        }

        using var seam = Canvas.Line(new SKColor(0x55, 0x4E, 0x48), 1);
        c.DrawLine(Cx, h.Top - 20, Cx, h.Top + 9, seam);
        // Sideburns below the cap.
        using var side = Canvas.Fill(look.HairColour);
        // Starting at 12 below the top, this height puts the bottom at EyeY + 2, level with the
        // ends of HairCap. The eye line must be more than 10 below the top for the height to be
        // positive.
        c.DrawRect(SKRect.Create(Cx - w - 1.5f, h.Top + 12, 4, h.EyeY - h.Top - 10), side);
        c.DrawRect(SKRect.Create(Cx + w - 2.5f, h.Top + 12, 4, h.EyeY - h.Top - 10), side);
        if (look.Ornament)
        {
            using var jade = Canvas.Fill(Palette.JadeLight);
            c.DrawRoundRect(SKRect.Create(Cx - 4, h.Top + 2, 8, 5), 1.5f, 1.5f, jade);
        }
    }

    private static void FemaleOrnaments(SKCanvas c, PortraitLook look, Head h)
    {
        var metal = look.Charm >= 0.5f ? Palette.Gold : new SKColor(0x8A, 0x6A, 0x48);
        switch (look.HairStyle)
        {
            case 0:
                Pin(c, Cx - 22, h.Top - 6, Cx + 4, h.Top - 16, metal);
                break;
            case 2:
                // A step-shaking pin: beads hang from it and would sway as she walks.
                Pin(c, Cx + 30, h.Top - 18, Cx + 6, h.Top - 6, metal);
                using (var chain = Canvas.Line(metal, 0.9f))
                using (var bead = Canvas.Fill(Palette.Vermilion))
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // Each chain is 5 nearer the centre and ends 3 lower than the one before,
                        // so the beads step down: 5 above the top of the head, 2 above it, then 1
                        // below.
                        float x = Cx + 27 - i * 5;
                        float len = 10 + i * 3;
                        c.DrawLine(x, h.Top - 16 + i * 1.5f, x, h.Top - 16 + len, chain);
                        c.DrawCircle(x, h.Top - 15 + len, 1.8f, bead);
                    }
                }

                break;
            case 3:
                using (var ribbon = Canvas.Line(Palette.Vermilion, 3))
                {
                    c.DrawLine(Cx - 6, h.Top - 6, Cx - 18, h.Top + 12, ribbon);
                    c.DrawLine(Cx + 6, h.Top - 6, Cx + 16, h.Top + 16, ribbon);
                }

                break;
        }

        if (look.Ornament)
        {
            Flower(c, Cx - h.W + 1, h.Top + 2, look.Charm >= 0.67f ? 6.5f : 5f);
        }

    }

    private static void Flower(SKCanvas c, float x, float y, float r)
    {
        using var petal = Canvas.Fill(Palette.VermilionLight);
        for (int i = 0; i < 5; i++)
        {
            // The quarter turn back points the first petal up, and the rest follow every 72
            // degrees. Petals reach out to 1.1 r but stop 0.1 r short of the middle, a gap the
            // heart covers.
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.5f, petal);
        }

        using var heart = Canvas.Fill(Palette.GoldLight);
        c.DrawCircle(x, y, r * 0.3f, heart);
    }

    /// <summary>
    /// The style tests run twice, for tufts before the cap and for their ties after it, so both
    /// chains must agree. With a style other than 0 or 1, a boy gets the cap alone and a girl two
    /// ties beside the face.
    /// </summary>
    private static void ChildHair(SKCanvas c, PortraitLook look, Head h, SKPaint hair, SKPaint sheen)
    {
        float w = h.W;
        int style = look.ChildStyle;
        // Tufts first (behind the cap): two side buns (zongjiao), or one tuft on top.
        if (style == 0 || (!look.Male && style == 1))
        {
            Bun(c, Cx - w + 3, h.Top - 2, 9, hair, sheen);
            Bun(c, Cx + w - 3, h.Top - 2, 9, hair, sheen);
        }
        else if (style == 1)
        {
            Bun(c, Cx, h.Top - 8, 8, hair, sheen);
        }

        using var cap = new SKPath();
        cap.MoveTo(Cx - w - 1.5f, h.EyeY - 2);
        cap.CubicTo(Cx - w - 4, h.EyeY - 30, Cx - w * 0.8f, h.Top - 7, Cx, h.Top - 7);
        cap.CubicTo(Cx + w * 0.8f, h.Top - 7, Cx + w + 4, h.EyeY - 30, Cx + w + 1.5f, h.EyeY - 2);
        // A fringe of short points across the brow.
        float fy = h.EyeY - 17;
        cap.LineTo(Cx + w - 3, fy);
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            // The fringe runs right to left in 6 steps across 2w - 6. With w = 30 a step is 9: the
            // outline rises 6 at mid-step and comes down at the end, 1.5 lower on odd steps, so
            // the points look uneven.
            float x0 = Cx + w - 3 - (2 * w - 6) * i / n;
            float x1 = Cx + w - 3 - (2 * w - 6) * (i + 1) / n;
            cap.LineTo((x0 + x1) / 2, fy - 6);
            cap.LineTo(x1, fy + (i % 2) * 1.5f);
        }

        cap.Close();
        c.DrawPath(cap, hair);

        using var tie = Canvas.Fill(look.Male ? Palette.Vermilion : Palette.VermilionLight);
        if (style == 0 || (!look.Male && style == 1))
        {
            // The tie is 6 wide from the head's edge, which centres it on its bun at w - 3.
            c.DrawRect(SKRect.Create(Cx - w, h.Top + 4, 6, 3.5f), tie);
            c.DrawRect(SKRect.Create(Cx + w - 6, h.Top + 4, 6, 3.5f), tie);
        }
        else if (style == 1)
        {
            c.DrawRect(SKRect.Create(Cx - 4, h.Top - 1, 8, 3.5f), tie);
        }
        else if (!look.Male)
        {
            // Two plaits tied with red.
            foreach (float side in new[] { -1f, 1f })
            {
                c.DrawRect(SKRect.Create(Cx + side * (w + 4) - 2, h.EyeY + 18, 4, 4), tie);
            }
        }
    }
}
