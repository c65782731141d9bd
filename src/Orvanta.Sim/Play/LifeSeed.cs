namespace Orvanta.Sim;

/// <summary>
/// The random seed of each played life, from the run's seed and the life's index, so that a life
/// plays the same whichever lives are played before it or in which process.
/// </summary>
public static class LifeSeed
{
    /// <summary>The first life keeps the run's seed itself; the others get a well-mixed seed of their own.</summary>
    public static int For(int seed, int index)
    {
        if (index == 0)
            return seed;
        // SplitMix64 finaliser: neighbouring indexes give unrelated seeds.
        var z = ((ulong)(uint)seed << 32 | (uint)index) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(uint)(z >> 32);
    }
}
