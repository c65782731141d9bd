namespace Orvanta.Core;

/// <summary>A new generator for every draw, seeded from a fresh unique id, so no run can be replayed.</summary>
public sealed class FreshRandomSource : IRandomSource
{
    public int Next(int min, int max) => NewGenerator().Next(min, max);

    public double NextDouble() => NewGenerator().NextDouble();

    private static Random NewGenerator() => new(Guid.NewGuid().GetHashCode());
}
