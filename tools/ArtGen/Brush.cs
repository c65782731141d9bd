/*
 * Draws ink strokes as bundles of thin lines and builds the paths and width curves they use.
 * Stroke resamples a path to close, even points, finds the widest point of the width function, and
 * lets DrawBristles lay the lines inside a layer that carries the opacity. Arc makes paths, Press
 * makes width functions, and Line is a shortcut for a straight stroke. Width functions take t from
 * 0 at the start of the path to 1 at its end.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// A round ink brush: a stroke is many bristles laid side by side along a path; each bristle
/// runs dry near the end at its own point, which gives the broken, fibrous tail of real
/// brushwork instead of a flat vector line.
/// </summary>
public sealed class Brush
{
    /// <summary>
    /// Shared by all strokes of this brush and advanced by each, so a seeded brush repeats its look
    /// only if the strokes come in the same order.
    /// </summary>
    private readonly Random _rng;

    public Brush(Random rng) => _rng = rng;

    /// <summary>How much of the stroke's end may break up, 0 (wet) to 1 (very dry).</summary>
    public float Dryness { get; set; } = 0.35f;

    /// <summary>Colour jitter between bristles (0 = flat).</summary>
    public float Tone { get; set; } = 0.12f;

    /// <summary>Blur radius of a soft halo under the stroke, as wet ink bleeds into paper.</summary>
    public float Bleed { get; set; }

    public void Stroke(SKCanvas canvas, IReadOnlyList<SKPoint> path, Func<float, float> width, SKColor color,
        float opacity = 1f)
    {
        // Points 0.6 px apart are close enough for the ink to break up in fine steps. A path of no
        // length yields one point and draws nothing; an empty path throws in Resample.
        var samples = Resample(path, 0.6f);
        if (samples.Count < 2)
        {
            return;
        }

        float maxWidth = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            maxWidth = MathF.Max(maxWidth, width(i / (float)(samples.Count - 1)));
        }

        // The halo is drawn first, with dryness 0, so it lies unbroken under the stroke.
        if (Bleed > 0)
        {
            using var halo = new SKPaint { Color = color.WithAlpha((byte)(70 * opacity)), IsAntialias = true };
            halo.ImageFilter = SKImageFilter.CreateBlur(Bleed, Bleed);
            canvas.SaveLayer(halo);
            DrawBristles(canvas, samples, width, color, maxWidth, 0f);
            canvas.Restore();
        }

        // Bristles overlap, so painting each one translucent would darken the overlaps. They are
        // drawn opaque into a layer that is blended once, with opacity expected in 0 to 1.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * opacity)) };
        canvas.SaveLayer(layer);
        DrawBristles(canvas, samples, width, color, maxWidth, Dryness);
        canvas.Restore();
    }

    /// <summary>A stroke of steady pressure that swells a little in the middle.</summary>
    public void Line(SKCanvas canvas, SKPoint a, SKPoint b, float w, SKColor color, float opacity = 1f)
    {
        // The width runs from 0.85w at both ends to 1.15w in the middle, so w = 2 gives 1.7 to
        // 2.3.
        Stroke(canvas, [a, b], t => w * (0.85f + 0.3f * MathF.Sin(t * MathF.PI)), color, opacity);
    }

    private void DrawBristles(SKCanvas canvas, List<SKPoint> samples, Func<float, float> width, SKColor color,
        float maxWidth, float dryness)
    {
        // The widest point sets the bristle count for the whole stroke: 3 px gives 4, raised to 5,
        // and 20 px gives 32.
        int count = Math.Clamp((int)(maxWidth * 1.6f), 5, 48);
        int seed = _rng.Next();
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        int n = samples.Count;
        for (int j = 0; j < count; j++)
        {
            // Bristles are spread over -1 to 1 across the stroke, with a little jitter. With 5 of
            // them the first sits at -0.8, give or take 0.06.
            float offset = -1f + 2f * (j + 0.5f) / count + (float)(_rng.NextDouble() - 0.5) * 0.6f / count;
            // Outer bristles hold less ink and dry sooner.
            float edge = MathF.Abs(offset);
            // With dryness 0.5 a centre bristle starts to dry between t = 0.7 and 0.91, one at the
            // very edge between 0.3 and 0.79. Dryness 0 gives 1, which t never passes.
            float dryStart = 1f - dryness * (0.3f + 0.7f * (float)_rng.NextDouble()) * (0.6f + 0.8f * edge);
            float shade = 1f + (float)(_rng.NextDouble() - 0.5) * Tone * 2f;
            paint.Color = Palette.Shade(color, shade);
            float bristle = maxWidth / count;
            SKPoint? prev = null;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)(n - 1);
                float w = width(t);
                // Where the stroke narrows, outer bristles stop instead of crowding in. With
                // maxWidth 10 and 16 bristles, a width of 5 drops those beyond 0.5625. Clearing
                // prev keeps a later segment from bridging the gap.
                if (w <= 0.05f || MathF.Abs(offset) * maxWidth > w + bristle)
                {
                    prev = null;
                    continue;
                }

                bool ink = true;
                if (t > dryStart)
                {
                    // Grows from 0 at dryStart to 1 at the end, so the noise has to beat a rising
                    // threshold and gaps become more frequent.
                    float dry = (t - dryStart) / MathF.Max(0.001f, 1f - dryStart);
                    ink = Noise.Value(i * 0.09f, j * 7.3f, 1 << 20, seed) > dry * 0.95f;
                }

                var (p, nrm) = (samples[i], Normal(samples, i));
                float o = offset * MathF.Min(w, maxWidth) * 0.5f;
                var q = new SKPoint(p.X + nrm.X * o, p.Y + nrm.Y * o);
                if (ink && prev is { } pp)
                {
                    // Neighbours lie one bristle width apart at full width, so a factor of 1.9
                    // makes them overlap into a solid body.
                    paint.StrokeWidth = MathF.Max(0.7f, bristle * 1.9f * MathF.Min(1f, w / maxWidth + 0.35f));
                    canvas.DrawLine(pp, q, paint);
                }

                prev = ink ? q : null;
            }
        }
    }

    /// <summary>
    /// Unit vector across the path, taken from points two samples either side to smooth out small
    /// kinks. Indices are clamped at the ends, and the minimum length avoids dividing by zero.
    /// </summary>
    private static SKPoint Normal(List<SKPoint> s, int i)
    {
        var a = s[Math.Max(0, i - 2)];
        var b = s[Math.Min(s.Count - 1, i + 2)];
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
        return new SKPoint(-dy / len, dx / len);
    }

    /// <summary>Points at an even spacing along a polyline (Catmull-Rom smoothed).</summary>
    public static List<SKPoint> Resample(IReadOnlyList<SKPoint> path, float step)
    {
        var smooth = new List<SKPoint>();
        if (path.Count == 2)
        {
            smooth.AddRange(path);
        }
        else
        {
            // Each span adds its start and 11 points after it; its end comes from the next span,
            // or from the final Add. The end points stand in for their missing neighbours.
            for (int i = 0; i < path.Count - 1; i++)
            {
                var p0 = path[Math.Max(0, i - 1)];
                var p1 = path[i];
                var p2 = path[i + 1];
                var p3 = path[Math.Min(path.Count - 1, i + 2)];
                for (int k = 0; k < 12; k++)
                {
                    float t = k / 12f, t2 = t * t, t3 = t2 * t;
                    smooth.Add(new SKPoint(
                        0.5f * (2 * p1.X + (-p0.X + p2.X) * t + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * t2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * t3),
                        0.5f * (2 * p1.Y + (-p0.Y + p2.Y) * t + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * t2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * t3)));
                }
            }

            smooth.Add(path[^1]);
        }

        var result = new List<SKPoint> { smooth[0] };
        // Distance walked since the last output point, carried over corners. With step 0.6 and two
        // pieces of length 1, the first gives a point at 0.6 and leaves 0.4, so the second starts
        // with one at 0.2. The step must be positive or the inner loop does not end.
        float carry = 0;
        for (int i = 1; i < smooth.Count; i++)
        {
            var a = smooth[i - 1];
            var b = smooth[i];
            float len = SKPoint.Distance(a, b);
            float d = step - carry;
            while (d <= len)
            {
                float t = d / len;
                result.Add(new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t));
                d += step;
            }

            carry = len - (d - step);
        }

        // Keeps the true end of the path, so the last gap may be shorter than step.
        if (SKPoint.Distance(result[^1], smooth[^1]) > 0.01f)
        {
            result.Add(smooth[^1]);
        }

        return result;
    }

    /// <summary>Pressure of a typical stroke: a quick press, a steady body, a lifting tail.</summary>
    public static Func<float, float> Press(float w, float head = 0.12f, float tail = 0.3f, float tailWidth = 0.25f) => t =>
    {
        // For w = 10 the head rises from 5.5 towards 11, the body eases from 10.5 to 9.5, and the
        // tail falls from 10 to 2.5 at the default tailWidth. Head and tail must add up to less
        // than 1, or the body has no length to divide by.
        if (t < head)
        {
            float k = t / head;
            return w * (0.55f + 0.55f * MathF.Sin(k * MathF.PI * 0.5f));
        }

        if (t > 1 - tail)
        {
            float k = (t - (1 - tail)) / tail;
            return w * (1f + (tailWidth - 1f) * k * k);
        }

        return w * (1.05f - 0.1f * (t - head) / (1 - head - tail));
    };

    /// <summary>Points on a circle arc, angles in degrees (0 = right, clockwise on screen).</summary>
    public static List<SKPoint> Arc(float cx, float cy, float r, float from, float to, int steps = 48, float wobble = 0, int seed = 0)
    {
        var list = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            // Noise moves the radius around r in proportion to wobble; the same seed gives the
            // same uneven ring.
            float rr = r * (1 + wobble * (Noise.Value(i * 0.35f, 0.5f, 1 << 20, seed) - 0.5f));
            list.Add(new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr));
        }

        return list;
    }
}
