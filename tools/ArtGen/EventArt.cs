/*
 * Turns an event's picture name into a bitmap. Draw searches the name for keywords, first in
 * People, which leads to a portrait from PortraitArt, then in Scenes, which leads to Leaf; a name
 * that matches neither gets a Leaf with a neutral character. Leaf paints sky, orb, hills, the
 * large character from Calligraphy, a seal and a dark edge, in that order, then adds grain. The
 * seed comes from a hash of the name, so a name keeps its picture from run to run.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// Pictures of events, named by the events' portrait field: people met on the road are drawn
/// as portraits; happenings as one brushed character over a small landscape, the way a
/// painter titles an album leaf. Names are matched by keyword, unknown ones get a neutral leaf.
/// </summary>
public sealed class EventArt
{
    /// <summary>
    /// Picks the paper, the orb's colour and the rays in Leaf; Dark also switches hills, character
    /// and edge to their night colours.
    /// </summary>
    private enum Mood { Calm, Bright, Dark, Fierce }

    /// <summary>
    /// The traits a keyword fixes. Male and Charm feed PortraitLook.For, and the others replace
    /// what it chose.
    /// </summary>
    private sealed record Person(bool Male, float Charm, int Hair, bool Beard, bool Elder, bool Ornament);

    /// <summary>
    /// Searched from the top, and the first keyword found wins: a name with both "daoist" and
    /// "master" gets the daoist.
    /// </summary>
    private static readonly (string Key, Person Who)[] People =
    [
        ("bandit", new Person(true, 0.1f, 2, true, false, false)),
        ("bully", new Person(true, 0.15f, 0, false, false, false)),
        ("daoist", new Person(true, 0.85f, 1, true, true, true)),
        ("elder", new Person(true, 0.5f, 0, true, true, false)),
        ("master", new Person(true, 0.8f, 1, true, true, true)),
        ("doctor", new Person(true, 0.5f, 3, true, false, false)),
        ("healer", new Person(false, 0.6f, 0, false, false, true)),
        ("matchmaker", new Person(false, 0.35f, 2, false, false, true)),
        ("fairy", new Person(false, 0.95f, 2, false, false, true)),
        ("merchant", new Person(true, 0.45f, 3, true, false, false)),
    ];

    /// <summary>
    /// Also first match wins, and only after People has failed: "ev_demon_healer" is a healer's
    /// portrait, not a demon leaf. Leaf adds extras by comparing the glyph itself, so changing 劫 or
    /// 明 here also loses the lightning or the water.
    /// </summary>
    private static readonly (string Key, string Glyph, Mood Mood)[] Scenes =
    [
        ("tribulation", "劫", Mood.Dark),
        ("demon", "魔", Mood.Dark),
        ("ascend", "升", Mood.Bright),
        ("battle", "战", Mood.Fierce),
        ("spar", "武", Mood.Fierce),
        ("tiger", "虎", Mood.Fierce),
        ("clarity", "明", Mood.Calm),
        ("meditate", "定", Mood.Calm),
        ("recover", "愈", Mood.Calm),
        ("harvest", "丰", Mood.Bright),
        ("market", "市", Mood.Bright),
        ("school", "学", Mood.Calm),
        ("scroll", "卷", Mood.Calm),
    ];

    private static readonly string[] Neutral = ["缘", "遇", "闻", "见"];

    private readonly SKTypeface _font;

    public EventArt(SKTypeface font) => _font = font;

    public SKBitmap Draw(string name)
    {
        // Only the lookup uses the shortened, lower-case key. The look and the seed are taken from
        // the name as given.
        string key = name.StartsWith("ev_", StringComparison.Ordinal) ? name[3..] : name;
        key = key.ToLowerInvariant();
        foreach (var (k, who) in People)
        {
            if (key.Contains(k, StringComparison.Ordinal))
            {
                // The name still decides every feature not listed here, so two bandits with
                // different names can differ.
                var look = PortraitLook.For(name, who.Male, who.Charm) with
                {
                    HairStyle = who.Hair,
                    Beard = who.Beard,
                    Elder = who.Elder,
                    Ornament = who.Ornament,
                };
                return PortraitArt.Draw(look, child: false);
            }
        }

        int seed = PortraitLook.StableHash(name);
        foreach (var (k, glyph, mood) in Scenes)
        {
            if (key.Contains(k, StringComparison.Ordinal))
            {
                return Leaf(glyph, mood, seed);
            }
        }

        // The index needs a hash that is not negative, since a negative remainder would fall
        // outside the array.
        return Leaf(Neutral[seed % Neutral.Length], Mood.Calm, seed);
    }

    /// <summary>
    /// Later steps cover earlier ones, so their order matters. Orb and rays scale with s, while
    /// hills, water and character use fixed pixels; a change to PortraitArt.Size would shift them
    /// against each other.
    /// </summary>
    private SKBitmap Leaf(string glyph, Mood mood, int seed)
    {
        const int s = PortraitArt.Size;
        var rng = new Random(seed);
        bool dark = mood == Mood.Dark;
        var bmp = Canvas.Draw(s, s, c =>
        {
            using (var paper = Canvas.Fill(dark ? Palette.Night : Palette.Paper))
            {
                c.DrawRect(0, 0, s, s, paper);
            }

            if (dark)
            {
                using var sky = new SKPaint { IsAntialias = true };
                // The light centre lies almost behind the orb, so the night sky seems lit by it.
                sky.Shader = SKShader.CreateRadialGradient(new SKPoint(s * 0.7f, s * 0.3f), s * 0.8f,
                    [Palette.NightLight, Palette.Night, Palette.Shade(Palette.Night, 0.7f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
                c.DrawRect(0, 0, s, s, sky);
            }

            var orb = mood switch
            {
                Mood.Dark => Palette.Vermilion.WithAlpha(150),
                Mood.Bright => Palette.GoldLight.WithAlpha(150),
                Mood.Fierce => Palette.VermilionLight.WithAlpha(110),
                _ => new SKColor(0xB9, 0xCF, 0xC2, 130),
            };
            using (var sun = Canvas.Fill(orb))
            {
                sun.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                c.DrawCircle(s * 0.72f, s * 0.3f, 26, sun);
            }

            if (mood == Mood.Bright)
            {
                using var rays = Canvas.Line(Palette.GoldLight.WithAlpha(70), 1.5f);
                // Nine rays fan over the upper half, as y grows downwards: i = 0 points left, i =
                // 4 straight up, i = 8 right. They start at radius 32, clear of the orb's 26.
                for (int i = 0; i < 9; i++)
                {
                    float a = (float)(i * Math.PI / 8 + Math.PI);
                    c.DrawLine(s * 0.72f + MathF.Cos(a) * 32, s * 0.3f + MathF.Sin(a) * 32,
                        s * 0.72f + MathF.Cos(a) * 60, s * 0.3f + MathF.Sin(a) * 60, rays);
                }
            }

            // Drawn before the hills so that they cover the feet of the bolts. It takes numbers
            // from rng, which Seal uses afterwards.
            if (glyph == "劫")
            {
                Lightning(c, rng);
            }

            Hills(c, seed, s, 150, 40, (dark ? Palette.Ink : Palette.InkWash).WithAlpha(dark ? (byte)200 : (byte)80));
            // The second range has its own seed, sits lower, rises less and is more opaque, so it
            // reads as nearer.
            Hills(c, seed + 1, s, 172, 28, (dark ? Palette.Ink : Palette.InkSoft).WithAlpha(dark ? (byte)230 : (byte)110));
            if (glyph == "明")
            {
                using var water = Canvas.Line(Palette.PaperLight.WithAlpha(200), 1.2f);
                // Ripples under the orb, from 36 px wide at y = 176 down to 12 px at y = 190.
                for (int i = 0; i < 5; i++)
                {
                    float y = 176 + i * 3.5f, half = 18 - i * 3;
                    c.DrawLine(s * 0.72f - half, y, s * 0.72f + half, y, water);
                }
            }

            using var ink = Calligraphy(glyph, dark ? Palette.PaperLight : Palette.Ink, seed);
            c.DrawBitmap(ink, 14, 20);
            Seal(c, s - 40, s - 44, rng);
            // The line runs along the border, so half of it falls outside and the blurred rest
            // darkens the rim, over everything drawn so far.
            using var edge = Canvas.Line((dark ? SKColors.Black : Palette.PaperEdge).WithAlpha(110), 14);
            edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawRect(0, 0, s, s, edge);
        });
        Canvas.Grain(bmp, 0.06f, seed);
        return bmp;
    }

    /// <summary>One large character: a wet halo, the body, and dry streaks where the brush ran out.</summary>
    private SKBitmap Calligraphy(string glyph, SKColor colour, int seed)
    {
        const int size = 120;
        var bmp = Canvas.Draw(size, size, c =>
        {
            using var font = new SKFont(_font, 104) { Edging = SKFontEdging.Antialias, Embolden = true };
            font.MeasureText(glyph, out var bounds);
            // Bounds are measured from the text origin, so subtracting their middle centres the
            // visible ink, not the advance width.
            float x = size / 2f - bounds.MidX, y = size / 2f - bounds.MidY;
            using var halo = Canvas.Fill(colour.WithAlpha(70));
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
            c.DrawText(glyph, x, y, font, halo);
            using var body = Canvas.Fill(colour);
            using var bolder = Canvas.Line(colour, 2.2f);
            c.DrawText(glyph, x, y, font, body);
            c.DrawText(glyph, x, y, font, bolder);
        });
        var bytes = bmp.GetPixelSpan();
        // Noise changes about nine times faster down than across, which stretches its spots into
        // streaks.
        for (int i = 0; i < bytes.Length; i += 4)
        {
            int px = (i / 4) % size, py = (i / 4) / size;
            // Streaks run along the usual stroke direction (left to right, slightly rising).
            float n = Noise.Fbm(px / 14f, (py + px * 0.15f) / 1.6f, 1 << 20, 2, seed);
            if (n > 0.66f)
            {
                // Noise of 0.70 keeps 72 % of the ink; from about 0.79 on the floor of 10 % holds,
                // so a streak never cuts right through.
                float keep = Math.Clamp(1f - (n - 0.66f) * 7f, 0.1f, 1f);
                // All four bytes shrink together because the pixels are premultiplied: the ink
                // turns transparent and the paper shows through. Scaling colour alone would
                // blacken it.
                for (int k = 0; k < 4; k++)
                {
                    bytes[i + k] = (byte)(bytes[i + k] * keep);
                }
            }
        }

        bmp.NotifyPixelsChanged();
        return bmp;
    }

    /// <summary>
    /// Stamps a 24 px square with its top left corner at (x, y). One number from rng picks either
    /// character with even odds.
    /// </summary>
    private void Seal(SKCanvas c, float x, float y, Random rng)
    {
        using var fill = Canvas.Fill(Palette.Vermilion.WithAlpha(230));
        c.DrawRoundRect(SKRect.Create(x, y, 24, 24), 2, 2, fill);
        using var font = new SKFont(_font, 17) { Edging = SKFontEdging.Antialias };
        using var text = Canvas.Fill(Palette.PaperLight);
        string glyph = rng.NextDouble() < 0.5 ? "仙" : "道";
        font.MeasureText(glyph, out var b);
        c.DrawText(glyph, x + 12 - b.MidX, y + 12 - b.MidY, font, text);
    }

    /// <summary>
    /// Fills the area under a noise curve down to the bottom edge.
    /// </summary>
    private static void Hills(SKCanvas c, int seed, int s, float baseY, float amp, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(0, s);
        for (int x = 0; x <= s; x += 3)
        {
            // The remainder keeps the shift small; adding a large seed to a float would swallow
            // the fine steps of x.
            float n = Noise.Line(x / 45f + seed % 113, 4, seed);
            // Squaring flattens low ground and leaves the peaks: with amp 40, n = 0.5 rises 14 px
            // and n = 1 rises 56.
            path.LineTo(x, baseY - amp * n * n * 1.4f);
        }

        path.LineTo(s, s);
        path.Close();
        using var paint = Canvas.Fill(colour);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Draws two bolts from the top edge, starting at x = 110 and 150. Each step drops 12 to 26 px
    /// and strays up to 13 px sideways, so a bolt has 6 to 12 pieces and ends below y = 140.
    /// </summary>
    private static void Lightning(SKCanvas c, Random rng)
    {
        using var glow = Canvas.Line(Palette.GoldLight.WithAlpha(90), 5);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        using var bolt = Canvas.Line(new SKColor(0xFF, 0xF4, 0xD6), 1.6f);
        for (int k = 0; k < 2; k++)
        {
            using var path = new SKPath();
            float x = 110 + k * 40, y = 0;
            path.MoveTo(x, y);
            while (y < 140)
            {
                x += (float)(rng.NextDouble() - 0.5) * 26;
                y += 12 + (float)rng.NextDouble() * 14;
                path.LineTo(x, y);
            }

            // The wide blurred line goes first so that the thin bright one stays sharp on top.
            c.DrawPath(path, glow);
            c.DrawPath(path, bolt);
        }
    }
}
