using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// What a portrait looks like, drawn from its name: the child and the adult picture of one
/// name share this, so the adult is recognisably the child grown up.
/// </summary>
public sealed record PortraitLook
{
    public required string Name { get; init; }
    public required bool Male { get; init; }
    /// <summary>0 (plain) to 1 (striking), from the charm band of the portrait row.</summary>
    public required float Charm { get; init; }
    public required int Seed { get; init; }
    public required SKColor Skin { get; init; }
    public required SKColor Robe { get; init; }
    public required SKColor Trim { get; init; }
    public required SKColor Backdrop { get; init; }
    public required int HairStyle { get; init; }
    public required int ChildStyle { get; init; }
    public required bool Beard { get; init; }
    public required bool Ornament { get; init; }
    public required float FaceWidth { get; init; }
    public required float EyeTilt { get; init; }
    public required float BrowWeight { get; init; }
    /// <summary>Jaw width at the chin, as a share of the face width.</summary>
    public float Jaw { get; init; } = 0.6f;
    /// <summary>Extra length of the chin in pixels (negative: a rounder face).</summary>
    public float ChinDrop { get; init; }
    /// <summary>How far the eyes open, around 1.</summary>
    public float EyeOpen { get; init; } = 1f;
    /// <summary>A patched robe and stray hairs: the poor.</summary>
    public bool Worn { get; init; }
    /// <summary>Grey hair, a long beard and lines on the brow: elders and old masters.</summary>
    public bool Elder { get; init; }
    public SKColor HairColour => Elder ? new SKColor(0xCF, 0xCB, 0xC4) : new SKColor(0x1E, 0x1A, 0x18);
    public SKColor SheenColour => Elder ? new SKColor(0x9A, 0x95, 0x8E) : new SKColor(0x55, 0x4E, 0x48);

    private static readonly SKColor[] Skins =
    [
        new(0xF3, 0xDD, 0xC4), new(0xEE, 0xD3, 0xB6), new(0xE8, 0xCB, 0xAA), new(0xF5, 0xE2, 0xCF), new(0xE2, 0xC0, 0x9C),
    ];

    // Robes by rank of charm: hemp and earth, then scholar's blues and greens, then silk.
    private static readonly SKColor[] PlainRobes =
        [new(0x8A, 0x7B, 0x66), new(0x6F, 0x6A, 0x5C), new(0x7D, 0x6A, 0x55), new(0x5F, 0x66, 0x6A), new(0x94, 0x86, 0x6E)];

    private static readonly SKColor[] FineRobes =
        [new(0x3E, 0x5C, 0x76), new(0x4F, 0x7A, 0x6A), new(0xE9, 0xE4, 0xD8), new(0x6B, 0x5B, 0x7E), new(0x3C, 0x4F, 0x5E), new(0x7A, 0x9A, 0x8C)];

    private static readonly SKColor[] SilkRobes =
        [new(0xA8, 0x2E, 0x2A), new(0x5A, 0x3B, 0x72), new(0xF2, 0xEE, 0xE6), new(0x2F, 0x4E, 0x6E), new(0xC2, 0x6A, 0x7A), new(0x1F, 0x3A, 0x3A)];

    public static PortraitLook For(string name, bool male, float charm)
    {
        int seed = StableHash(name);
        var rng = new Random(seed);
        var robes = charm < 0.34f ? PlainRobes : charm < 0.67f ? FineRobes : SilkRobes;
        var robe = robes[rng.Next(robes.Length)];
        var trim = charm < 0.34f ? Palette.Shade(robe, 0.7f)
            : charm < 0.67f ? Palette.PaperLight
            : rng.NextDouble() < 0.5 ? Palette.Gold : Palette.GoldLight;
        var backdrop = charm < 0.34f ? new SKColor(0xB8, 0xB0, 0xA2)
            : charm < 0.67f ? new SKColor(0x9F, 0xBF, 0xB0)
            : rng.NextDouble() < 0.5 ? new SKColor(0xE4, 0xC3, 0x86) : new SKColor(0xE3, 0xA0, 0x8E);
        return new PortraitLook
        {
            Name = name,
            Male = male,
            Charm = charm,
            Seed = seed,
            Skin = Skins[rng.Next(Skins.Length)],
            Robe = robe,
            Trim = trim,
            Backdrop = backdrop,
            HairStyle = rng.Next(4),
            ChildStyle = rng.Next(3),
            Beard = male && charm < 0.67f && rng.NextDouble() < 0.4,
            Ornament = charm >= 0.34f && rng.NextDouble() < 0.35 + charm * 0.5,
            FaceWidth = (male ? 23.5f : 21.5f) + (float)rng.NextDouble() * 2.5f,
            EyeTilt = (float)(rng.NextDouble() - 0.3) * (0.6f + charm),
            BrowWeight = male ? 0.8f + (float)rng.NextDouble() * 0.6f + charm * 0.3f : 0.5f + (float)rng.NextDouble() * 0.2f,
            Jaw = (male ? 0.62f : 0.48f) + (float)rng.NextDouble() * 0.2f,
            ChinDrop = (float)(rng.NextDouble() - 0.5) * 6f,
            EyeOpen = 0.85f + (float)rng.NextDouble() * 0.3f,
            Worn = charm < 0.34f && rng.NextDouble() < 0.7,
        };
    }

    /// <summary>A hash that does not change between runs (string.GetHashCode does).</summary>
    public static int StableHash(string s)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char ch in s)
            {
                h = (h ^ ch) * 16777619;
            }

            return (int)(h & 0x7FFFFFFF);
        }
    }
}
