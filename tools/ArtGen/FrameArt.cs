/*
 * Draws the stretchable parts of the user interface and hands them out one by one from All. Each
 * method paints a small bitmap through Canvas.Draw, adds brush lines, corner hooks or grain where
 * the part has them, and wraps the result in a SpriteArt with its name. The four numbers given to
 * SpriteArt.Sliced are the borders of the nine-slice, so detail that must not stretch has to stay
 * inside them. Parts with brushwork or grain take their randomness from a seed, so the same seed
 * repeats the same set.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>Nine-sliced frames: window panels, buttons, bars and small strips.</summary>
public static class FrameArt
{
    /// <summary>
    /// Sprites are drawn as the sequence is read, so reading it twice draws them twice and makes
    /// new bitmaps. Each textured part has its own seed offset; giving a new part an unused one
    /// leaves the others as they are. Names must differ, because AtlasWriter.Write rejects repeats.
    /// </summary>
    public static IEnumerable<SpriteArt> All(int seed)
    {
        yield return PanelLight(seed);
        yield return PanelDark(seed + 1);
        yield return PanelClear(seed + 9);
        yield return Row(seed + 10);
        yield return Button("button", ButtonLook.Normal, seed + 2);
        yield return Button("button_pressed", ButtonLook.Pressed, seed + 3);
        yield return Button("button_disabled", ButtonLook.Disabled, seed + 4);
        yield return Button("button_red", ButtonLook.Red, seed + 5);
        yield return Button("button_red_pressed", ButtonLook.RedPressed, seed + 6);
        yield return BarBack();
        yield return BarFill("bar_fill", Palette.VermilionDark, Palette.VermilionLight);
        yield return BarFill("bar_fill_gold", new SKColor(0x9A, 0x74, 0x34), Palette.GoldLight);
        yield return BarFill("bar_fill_jade", new SKColor(0x3C, 0x6B, 0x58), Palette.JadeLight);
        yield return SliderThumb();
        yield return PortraitFrame(seed + 7);
        yield return Header(seed + 8);
        yield return ScrollTrack();
        yield return ScrollThumb();
    }

    /// <summary>
    /// Draws one hook and mirrors it into the four corners. A hook reaches inset + size from the
    /// edge, plus about half the line width, and this must stay below the slice border: 17 + 9 = 26
    /// in the light panel, whose border is 30.
    /// </summary>
    private static void CornerHooks(SKCanvas c, int w, int h, float inset, float size, SKColor colour, float width)
    {
        // A small meander (回纹) hook in each corner, mirrored.
        using var paint = Canvas.Line(colour, width);
        // Canvas.Line gives round caps; square caps and mitred joins keep the small angles of the
        // hook crisp.
        paint.StrokeCap = SKStrokeCap.Square;
        paint.StrokeJoin = SKStrokeJoin.Miter;
        for (int k = 0; k < 4; k++)
        {
            // k = 0 is top left, 1 top right, 2 bottom left, 3 bottom right. The signs point from
            // the corner towards the middle.
            float sx = k % 2 == 0 ? 1 : -1, sy = k < 2 ? 1 : -1;
            float ox = sx > 0 ? inset : w - inset, oy = sy > 0 ? inset : h - inset;
            using var path = new SKPath();
            path.MoveTo(ox, oy + sy * size);
            path.LineTo(ox, oy);
            path.LineTo(ox + sx * size, oy);
            path.LineTo(ox + sx * size, oy + sy * size * 0.55f);
            path.LineTo(ox + sx * size * 0.45f, oy + sy * size * 0.55f);
            path.LineTo(ox + sx * size * 0.45f, oy + sy * size * 0.3f);
            c.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// Builds up from plain paper to the browned edge, the ink lines, a fine inner line and the
    /// hooks. Grain comes last so that it lies over all of them.
    /// </summary>
    private static SpriteArt PanelLight(int seed)
    {
        const int s = 96;
        // With dryness 0.25 no bristle breaks up before t = 0.65, so the gaps stay towards the
        // right or lower end of each line.
        var brush = new Brush(new Random(seed)) { Dryness = 0.25f, Tone = 0.1f };
        var bmp = Canvas.Draw(s, s, c =>
        {
            var rect = new SKRect(2, 2, s - 2, s - 2);
            using (var fill = Canvas.Fill(Palette.PaperLight))
            {
                c.DrawRoundRect(rect, 5, 5, fill);
            }

            // Aged edges: a soft brown that fades towards the middle.
            c.Save();
            // The 12 px line is centred on the outline; the clip cuts its outer half and the blur,
            // which would otherwise spill past the rounded corners.
            c.ClipRoundRect(new SKRoundRect(rect, 5), antialias: true);
            using (var edge = Canvas.Line(Palette.PaperEdge.WithAlpha(120), 12))
            {
                edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
                c.DrawRect(rect, edge);
            }

            c.Restore();
            float i = 8;
            // The lines lie 8 px in but start and stop 5 px from the edge, so they cross and
            // overshoot by 3 px at the corners, as brushed lines do.
            brush.Line(c, new(5, i), new(s - 5, i), 2.6f, Palette.Ink, 0.85f);
            brush.Line(c, new(5, s - i), new(s - 5, s - i), 2.6f, Palette.Ink, 0.85f);
            brush.Line(c, new(i, 5), new(i, s - 5), 2.6f, Palette.Ink, 0.85f);
            brush.Line(c, new(s - i, 5), new(s - i, s - 5), 2.6f, Palette.Ink, 0.85f);
            using (var inner = Canvas.Line(Palette.InkSoft.WithAlpha(110), 1f))
            {
                // At a half-pixel position a 1 px line fills one row of pixels exactly; at 13 it
                // would smear over two.
                c.DrawRect(new SKRect(13.5f, 13.5f, s - 13.5f, s - 13.5f), inner);
            }

            CornerHooks(c, s, s, 17, 9, Palette.Vermilion, 1.6f);
        });
        Canvas.Grain(bmp, 0.05f, seed);
        return SpriteArt.Sliced("panel_light", bmp, 30, 30, 30, 30);
    }

    /// <summary>A see-through paper panel for boxes that sit over the landscape (text log, numbers).</summary>
    private static SpriteArt PanelClear(int seed)
    {
        // Smaller than the solid panels, with hooks ending at 14 px inside a border of 18. The
        // alpha of 190 lets about a quarter of the background through.
        const int s = 64;
        var bmp = Canvas.Draw(s, s, c =>
        {
            var rect = new SKRect(1, 1, s - 1, s - 1);
            using (var fill = Canvas.Fill(Palette.PaperLight.WithAlpha(190)))
            {
                c.DrawRoundRect(rect, 4, 4, fill);
            }

            using (var line = Canvas.Line(Palette.InkSoft.WithAlpha(150), 1.2f))
            {
                c.DrawRoundRect(new SKRect(4.5f, 4.5f, s - 4.5f, s - 4.5f), 2, 2, line);
            }

            CornerHooks(c, s, s, 8, 6, Palette.Vermilion.WithAlpha(220), 1.2f);
        });
        return SpriteArt.Sliced("panel_clear", bmp, 18, 18, 18, 18);
    }

    /// <summary>One row of a list window: a faint band with an ink rule below.</summary>
    private static SpriteArt Row(int seed)
    {
        const int w = 128, h = 48;
        var brush = new Brush(new Random(seed)) { Dryness = 0.25f };
        var bmp = Canvas.Draw(w, h, c =>
        {
            using (var fill = Canvas.Fill(Palette.PaperDark.WithAlpha(90)))
            {
                c.DrawRoundRect(new SKRect(2, 3, w - 2, h - 5), 4, 4, fill);
            }

            // The rule swells from 0.2 px at its ends to 1.6 px over the first and last twelfth of
            // its length. The middle point lies 0.3 px lower, which bends it slightly.
            brush.Stroke(c, [new(6, h - 3.5f), new(w / 2f, h - 3.2f), new(w - 6, h - 3.5f)],
                t => 1.4f * MathF.Min(1f, MathF.Min(t, 1 - t) * 12f) + 0.2f, Palette.InkSoft, 0.6f);
        });
        return SpriteArt.Sliced("row", bmp, 20, 12, 20, 12);
    }

    /// <summary>
    /// Follows the light panel's layout, with the same size and borders, but uses a glow and plain
    /// gold lines instead of brushwork, so its seed serves the grain alone.
    /// </summary>
    private static SpriteArt PanelDark(int seed)
    {
        const int s = 96;
        var bmp = Canvas.Draw(s, s, c =>
        {
            var rect = new SKRect(2, 2, s - 2, s - 2);
            using (var fill = Canvas.Fill(Palette.Night))
            {
                c.DrawRoundRect(rect, 5, 5, fill);
            }

            c.Save();
            c.ClipRoundRect(new SKRoundRect(rect, 5), antialias: true);
            // The glow runs 9 px inside the bitmap and is blurred both ways, which lifts the rim
            // against the darker middle.
            using (var glow = Canvas.Line(Palette.NightLight, 10))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
                c.DrawRect(new SKRect(9, 9, s - 9, s - 9), glow);
            }

            c.Restore();
            using (var outer = Canvas.Line(Palette.Gold.WithAlpha(220), 1.6f))
            {
                c.DrawRoundRect(new SKRect(7, 7, s - 7, s - 7), 2, 2, outer);
            }

            using (var inner = Canvas.Line(Palette.Gold.WithAlpha(110), 1f))
            {
                c.DrawRect(new SKRect(11.5f, 11.5f, s - 11.5f, s - 11.5f), inner);
            }

            CornerHooks(c, s, s, 16, 9, Palette.GoldLight, 1.5f);
        });
        Canvas.Grain(bmp, 0.08f, seed);
        return SpriteArt.Sliced("panel_dark", bmp, 30, 30, 30, 30);
    }

    private enum ButtonLook { Normal, Pressed, Disabled, Red, RedPressed }

    /// <summary>
    /// Draws all five looks at the same bitmap size and with the same borders, so swapping sprites
    /// on a click does not move the layout.
    /// </summary>
    private static SpriteArt Button(string name, ButtonLook look, int seed)
    {
        const int w = 80, h = 48;
        bool pressed = look is ButtonLook.Pressed or ButtonLook.RedPressed;
        bool red = look is ButtonLook.Red or ButtonLook.RedPressed;
        // The gradient runs from top to bottom: light above looks raised, dark above looks sunk.
        // The last arm stands for RedPressed and would also catch any look added to the enum
        // without an arm of its own.
        var (top, bottom, line) = look switch
        {
            ButtonLook.Normal => (Palette.PaperLight, Palette.Paper, Palette.Ink),
            ButtonLook.Pressed => (Palette.PaperDark, Palette.Paper, Palette.Ink),
            ButtonLook.Disabled => (Palette.Disabled, Palette.Shade(Palette.Disabled, 0.95f), Palette.DisabledInk),
            ButtonLook.Red => (Palette.VermilionLight, Palette.Vermilion, Palette.VermilionDark),
            _ => (Palette.VermilionDark, Palette.Vermilion, Palette.VermilionDark),
        };
        var bmp = Canvas.Draw(w, h, c =>
        {
            // A pressed body sits 2 px lower, from y = 5 to 45 instead of 3 to 43. Everything
            // below is placed relative to body and moves with it.
            float dy = pressed ? 2 : 0;
            var body = new SKRect(3, 3 + dy, w - 3, h - 5 + dy);
            // Only a raised button casts a shadow; it goes first so that the body covers all but
            // its lower rim.
            if (!pressed && look != ButtonLook.Disabled)
            {
                using var shadow = Canvas.Fill(Palette.Ink.WithAlpha(60));
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
                c.DrawRoundRect(new SKRect(body.Left + 1, body.Top + 3, body.Right - 1, body.Bottom + 3), 7, 7, shadow);
            }

            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                    [top, bottom], SKShaderTileMode.Clamp);
                c.DrawRoundRect(body, 7, 7, fill);
            }

            // A dark blurred line under the top edge makes the button look pushed in; the clip
            // keeps it within the rounded body. Raised buttons get a light line there instead,
            // fainter on red, and disabled ones get neither.
            if (pressed)
            {
                c.Save();
                c.ClipRoundRect(new SKRoundRect(body, 7), antialias: true);
                using var inset = Canvas.Line(Palette.Ink.WithAlpha(70), 4);
                inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
                c.DrawLine(body.Left, body.Top + 1, body.Right, body.Top + 1, inset);
                c.Restore();
            }
            else if (look != ButtonLook.Disabled)
            {
                using var shine = Canvas.Line(SKColors.White.WithAlpha(red ? (byte)70 : (byte)150), 1);
                c.DrawLine(body.Left + 7, body.Top + 2, body.Right - 7, body.Top + 2, shine);
            }

            using (var outline = Canvas.Line(line.WithAlpha(look == ButtonLook.Disabled ? (byte)150 : (byte)230), 1.8f))
            {
                c.DrawRoundRect(body, 7, 7, outline);
            }

            // Red is tested first, so both red looks get gold ticks.
            var accent = red ? Palette.GoldLight.WithAlpha(180) : look == ButtonLook.Disabled
                ? Palette.DisabledInk.WithAlpha(120) : Palette.Vermilion.WithAlpha(220);
            using (var inner = Canvas.Line(accent, 1f))
            {
                // Corner ticks of the inner line; they sit in the unstretched corners only.
                var r = new SKRect(body.Left + 4.5f, body.Top + 4.5f, body.Right - 4.5f, body.Bottom - 4.5f);
                const float k = 7;
                // Two 7 px ticks meet in each corner: top left, top right, bottom left, bottom
                // right.
                c.DrawLine(r.Left, r.Top + k, r.Left, r.Top, inner);
                c.DrawLine(r.Left, r.Top, r.Left + k, r.Top, inner);
                c.DrawLine(r.Right - k, r.Top, r.Right, r.Top, inner);
                c.DrawLine(r.Right, r.Top, r.Right, r.Top + k, inner);
                c.DrawLine(r.Left, r.Bottom - k, r.Left, r.Bottom, inner);
                c.DrawLine(r.Left, r.Bottom, r.Left + k, r.Bottom, inner);
                c.DrawLine(r.Right - k, r.Bottom, r.Right, r.Bottom, inner);
                c.DrawLine(r.Right, r.Bottom, r.Right, r.Bottom - k, inner);
            }
        });
        Canvas.Grain(bmp, red ? 0.06f : 0.04f, seed);
        return SpriteArt.Sliced(name, bmp, 18, 16, 18, 18);
    }

    /// <summary>
    /// The empty trough of a bar. It is darker at the top than at the bottom, which makes it look
    /// hollow.
    /// </summary>
    private static SpriteArt BarBack()
    {
        const int w = 48, h = 18;
        var bmp = Canvas.Draw(w, h, c =>
        {
            var r = new SKRect(1, 1, w - 1, h - 1);
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                    [Palette.Shade(Palette.Night, 0.8f), Palette.NightLight], SKShaderTileMode.Clamp);
                // The radius is half the 16 px height, so the ends are full half circles. They
                // stay round only while the slice borders keep them from stretching.
                c.DrawRoundRect(r, 8, 8, fill);
            }

            using var edge = Canvas.Line(Palette.PaperEdge.WithAlpha(200), 1.2f);
            c.DrawRoundRect(r, 8, 8, edge);
        });
        return SpriteArt.Sliced("bar_back", bmp, 9, 8, 9, 8);
    }

    /// <summary>
    /// Has the same bitmap size and borders as the trough but lies 1 px further in, so a fill drawn
    /// over the same rectangle leaves the trough's rim visible.
    /// </summary>
    private static SpriteArt BarFill(string name, SKColor dark, SKColor light)
    {
        const int w = 48, h = 18;
        var bmp = Canvas.Draw(w, h, c =>
        {
            var r = new SKRect(2, 2, w - 2, h - 2);
            using (var fill = new SKPaint { IsAntialias = true })
            {
                // Light falls to the dark colour at 60 % of the height, about y = 10, then darkens
                // a little more, so the bar looks rounded.
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                    [light, dark, Palette.Shade(dark, 0.85f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
                c.DrawRoundRect(r, 7, 7, fill);
            }

            using var shine = Canvas.Line(SKColors.White.WithAlpha(110), 1.5f);
            c.DrawLine(r.Left + 6, r.Top + 3, r.Right - 6, r.Top + 3, shine);
        });
        return SpriteArt.Sliced(name, bmp, 9, 8, 9, 8);
    }

    /// <summary>
    /// A round bead would be distorted by slicing, so it is made with Plain instead of Sliced. The
    /// 10.5 px radius leaves 3.5 px around it for the shadow and its blur.
    /// </summary>
    private static SpriteArt SliderThumb()
    {
        const int s = 28;
        var bmp = Canvas.Draw(s, s, c =>
        {
            using (var shadow = Canvas.Fill(Palette.Ink.WithAlpha(80)))
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
                c.DrawCircle(s / 2f, s / 2f + 1.5f, 10.5f, shadow);
            }

            using (var bead = new SKPaint { IsAntialias = true })
            {
                // The gradient's centre is up and to the left, at (11, 10), to suggest light from
                // there. The far rim of the bead is 15.5 px away, beyond the radius of 14, and
                // Clamp fills it with the darkest colour.
                bead.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2f - 3, s / 2f - 4), 14,
                    [Palette.JadeLight, Palette.Jade, Palette.Shade(Palette.Jade, 0.6f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(s / 2f, s / 2f, 10.5f, bead);
            }

            using (var rim = Canvas.Line(Palette.Ink.WithAlpha(200), 1.2f))
            {
                c.DrawCircle(s / 2f, s / 2f, 10.5f, rim);
            }

            // The highlight comes after the rim and lies near the gradient's centre, so both agree
            // on where the light is.
            using var hi = Canvas.Fill(SKColors.White.WithAlpha(150));
            hi.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1f);
            c.DrawOval(s / 2f - 4, s / 2f - 5, 3.5f, 2.2f, hi);
        });
        return SpriteArt.Plain("slider_thumb", bmp);
    }

    /// <summary>
    /// Only lines are drawn and the middle stays transparent, so a picture beneath shows through.
    /// The hooks end at 17 px, within the border of 20.
    /// </summary>
    private static SpriteArt PortraitFrame(int seed)
    {
        const int s = 96;
        var brush = new Brush(new Random(seed)) { Dryness = 0.3f };
        var bmp = Canvas.Draw(s, s, c =>
        {
            float i = 4;
            brush.Line(c, new(1, i), new(s - 1, i), 2.4f, Palette.Ink, 0.9f);
            brush.Line(c, new(1, s - i), new(s - 1, s - i), 2.4f, Palette.Ink, 0.9f);
            brush.Line(c, new(i, 1), new(i, s - 1), 2.4f, Palette.Ink, 0.9f);
            brush.Line(c, new(s - i, 1), new(s - i, s - 1), 2.4f, Palette.Ink, 0.9f);
            using var inner = Canvas.Line(Palette.InkSoft.WithAlpha(120), 1f);
            c.DrawRect(new SKRect(8.5f, 8.5f, s - 8.5f, s - 8.5f), inner);
            CornerHooks(c, s, s, 11, 6, Palette.Vermilion, 1.4f);
        });
        return SpriteArt.Sliced("portrait_frame", bmp, 20, 20, 20, 20);
    }

    /// <summary>
    /// The parts at the left, with the red mark at x = 6 to 10, fall inside the 24 px border and
    /// keep their shape when the header is stretched.
    /// </summary>
    private static SpriteArt Header(int seed)
    {
        const int w = 128, h = 40;
        var brush = new Brush(new Random(seed)) { Dryness = 0.2f, Tone = 0.08f };
        var bmp = Canvas.Draw(w, h, c =>
        {
            // A pale wash band that fades out to the right, a red mark and a fine ink rule below.
            var band = new SKRect(2, 5, w - 2, h - 6);
            using (var fill = new SKPaint { IsAntialias = true })
            {
                // Alpha drops from 70 to 40 over the first 30 % of the width and then to 0, so the
                // band has no visible right end.
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(band.Left, 0), new SKPoint(band.Right, 0),
                    [Palette.InkWash.WithAlpha(70), Palette.InkWash.WithAlpha(40), Palette.InkWash.WithAlpha(0)],
                    [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
                c.DrawRoundRect(band, 3, 3, fill);
            }

            using (var red = Canvas.Fill(Palette.Vermilion))
            {
                c.DrawRoundRect(new SKRect(6, 11, 10, h - 12), 1, 1, red);
            }

            // The rule thins steadily from 1.6 px at the left to 0.32 px at the right, following
            // the fade of the band.
            brush.Stroke(c, [new(4, h - 4.5f), new(w / 2f, h - 4.2f), new(w - 2, h - 4f)],
                t => 1.6f * (1 - t * 0.8f), Palette.Ink, 0.55f);
        });
        Canvas.Grain(bmp, 0.08f, seed);
        return SpriteArt.Sliced("header", bmp, 24, 12, 24, 12);
    }

    /// <summary>
    /// The track is 6 px wide in a 12 px bitmap, and its radius of 3 rounds the ends fully.
    /// </summary>
    private static SpriteArt ScrollTrack()
    {
        var bmp = Canvas.Draw(12, 48, c =>
        {
            using var fill = Canvas.Fill(Palette.PaperEdge.WithAlpha(90));
            c.DrawRoundRect(new SKRect(3, 1, 9, 47), 3, 3, fill);
        });
        return SpriteArt.Sliced("scroll_track", bmp, 5, 8, 5, 8);
    }

    /// <summary>
    /// Uses the track's bitmap size and borders, so the two line up when drawn at the same width.
    /// At 8 px the thumb stands out 1 px on each side.
    /// </summary>
    private static SpriteArt ScrollThumb()
    {
        var bmp = Canvas.Draw(12, 48, c =>
        {
            using var fill = Canvas.Fill(Palette.InkSoft.WithAlpha(210));
            c.DrawRoundRect(new SKRect(2, 1, 10, 47), 4, 4, fill);
        });
        return SpriteArt.Sliced("scroll_thumb", bmp, 5, 8, 5, 8);
    }
}
