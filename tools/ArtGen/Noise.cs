namespace Orvanta.ArtGen;

/// <summary>Hash-based value noise; a period makes it tile, which the paper texture needs.</summary>
public static class Noise
{
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    public static float Value(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        int Wrap(int v) => ((v % period) + period) % period;
        int xa = Wrap(x0), xb = Wrap(x0 + 1), ya = Wrap(y0), yb = Wrap(y0 + 1);
        float a = Hash(xa, ya, seed), b = Hash(xb, ya, seed);
        float c = Hash(xa, yb, seed), d = Hash(xb, yb, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Fractal noise in [0, 1]; x and y are in cells of the first octave.</summary>
    public static float Fbm(float x, float y, int period, int octaves, int seed, float gain = 0.5f)
    {
        float sum = 0, amp = 1, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y, period, seed + i * 131) * amp;
            norm += amp;
            amp *= gain;
            x *= 2;
            y *= 2;
            period *= 2;
        }
        return sum / norm;
    }

    /// <summary>One-dimensional fractal noise for ridge lines.</summary>
    public static float Line(float x, int octaves, int seed) => Fbm(x, 0.5f, 1 << 20, octaves, seed);
}
