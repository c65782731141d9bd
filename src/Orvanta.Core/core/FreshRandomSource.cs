using System.Security.Cryptography;

namespace Orvanta.Core;

/// <summary>A new generator for every draw, seeded from a fresh unique id, so no run can be replayed.</summary>
public sealed class FreshRandomSource : IRandomSource
{
    private const int PoolBytes = 4096;

    [ThreadStatic]
    private static IdPool? _ids;

    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        if (min == max)
            return min;
        var range = (ulong)((long)max - min);
        return (int)(min + (long)(NewGenerator().NextBits() % range));
    }

    public double NextDouble() => (NewGenerator().NextBits() >> 11) * (1.0 / (1UL << 53));

    private static SplitMix NewGenerator() => new((uint)FreshId().GetHashCode());

    /// <summary>
    /// A random (version 4) unique id, made like <see cref="Guid.NewGuid"/> from the system's secure
    /// generator, but out of a pool filled a few thousand bytes at a time: asking the system for 16
    /// bytes on every draw cost more than the draw itself, and a day draws about fifteen times.
    /// </summary>
    internal static Guid FreshId()
    {
        var ids = _ids ??= new IdPool();
        if (ids.Used + 16 > PoolBytes)
        {
            RandomNumberGenerator.Fill(ids.Bytes);
            ids.Used = 0;
        }

        // Each byte of the pool serves one id only.
        Span<byte> b = stackalloc byte[16];
        ids.Bytes.AsSpan(ids.Used, 16).CopyTo(b);
        ids.Used += 16;
        b[7] = (byte)((b[7] & 0x0F) | 0x40);
        b[8] = (byte)((b[8] & 0x3F) | 0x80);
        return new Guid(b);
    }

    private sealed class IdPool
    {
        public readonly byte[] Bytes = new byte[PoolBytes];

        // Starts spent, so the first id fills the pool.
        public int Used = PoolBytes;
    }

    /// <summary>
    /// SplitMix64: a whole generator in one 64-bit state, so making a new one for every draw costs
    /// nothing (the platform's seeded generator fills a table of 56 numbers first, which cost more
    /// than the rest of a day's rules).
    /// </summary>
    private struct SplitMix(ulong state)
    {
        public ulong NextBits()
        {
            var z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
