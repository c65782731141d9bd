// The seeded random seam for tests and the Sim: the only place Core makes a System.Random.
#pragma warning disable RS0030

namespace Orvanta.Core;

/// <summary>One seeded generator, so that tests and Sim runs repeat.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    public int Next(int min, int max) => _random.Next(min, max);

    public double NextDouble() => _random.NextDouble();
}
