using System.Globalization;

namespace Orvanta.Core;

/// <summary>A colour of Core (channels 0 … 1); the Engine turns it into its own type.</summary>
public readonly record struct RgbaColor(float R, float G, float B, float A = 1f)
{
    public static readonly RgbaColor Black = new(0f, 0f, 0f, 1f);

    public static RgbaColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Six hex digits (eight when not opaque), as used by the label mark-up.</summary>
    public string ToHex()
    {
        var hex = Byte(R).ToString("x2", CultureInfo.InvariantCulture)
            + Byte(G).ToString("x2", CultureInfo.InvariantCulture)
            + Byte(B).ToString("x2", CultureInfo.InvariantCulture);
        return A >= 1f ? hex : hex + Byte(A).ToString("x2", CultureInfo.InvariantCulture);
    }

    private static int Byte(float v) => (int)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
