using System.Security.Cryptography;

namespace Orvanta.Server.Http;

/// <summary>
/// The per-device secret sent in <see cref="Header"/>. Only its SHA-256 is stored: the secret is at least 128 random
/// bits, so a slow password hash would add nothing but cost.
/// </summary>
public static class DeviceKey
{
    public const string Header = "X-Orvanta-Key";

    public const int MinHexLength = 32;

    public const int MaxHexLength = 128;

    /// <summary>The hash of a well-formed key (hexadecimal, 128 to 512 bits), or nothing.</summary>
    public static byte[]? HashOf(string? hex)
    {
        if (hex is null || hex.Length < MinHexLength || hex.Length > MaxHexLength || hex.Length % 2 != 0) return null;
        foreach (var c in hex)
            if (!char.IsAsciiHexDigit(c)) return null;
        return SHA256.HashData(Convert.FromHexString(hex));
    }

    /// <summary>Compares two hashes in constant time.</summary>
    public static bool Matches(byte[] stored, byte[] given) => CryptographicOperations.FixedTimeEquals(stored, given);
}
