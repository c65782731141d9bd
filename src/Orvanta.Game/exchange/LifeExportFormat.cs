using System.Globalization;
using System.Security.Cryptography;

namespace Orvanta.Game;

/// <summary>
/// An exported life, one line of text: "ORVANTA-LIFE", the format version, the table version it
/// was made with, the SHA-256 of the save and the save file's bytes in base64, separated by spaces.
/// The save inside is the file byte for byte, so an import writes back exactly what was exported.
/// </summary>
public static class LifeExportFormat
{
    public const string Magic = "ORVANTA-LIFE";
    public const int Version = 1;

    /// <summary>Larger than any real save by far; a bigger text is refused unread.</summary>
    public const int MaxChars = 4 * 1024 * 1024;

    public static string Write(byte[] save, string tables) =>
        string.Join(' ', Magic, Version.ToString(CultureInfo.InvariantCulture), tables, Digest(save), Convert.ToBase64String(save));

    public static string Digest(byte[] save) => Convert.ToHexStringLower(SHA256.HashData(save));

    /// <summary>The save bytes of an export, or the refusal (its language key and arguments) when the text is not a whole one.</summary>
    public static byte[]? Read(string text, out string tables, out ImportRefusal? refusal)
    {
        tables = "";
        refusal = null;
        if (text.Length > MaxChars)
        {
            refusal = new ImportRefusal(ImportRefusal.TooLarge, text.Length);
            return null;
        }

        var parts = text.Trim().Split(' ');
        if (parts[0] != Magic)
        {
            refusal = new ImportRefusal(ImportRefusal.NotExport, Magic);
            return null;
        }

        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version))
        {
            refusal = new ImportRefusal(ImportRefusal.Incomplete);
            return null;
        }

        if (version != Version)
        {
            refusal = new ImportRefusal(ImportRefusal.WrongVersion, parts[1], Version);
            return null;
        }

        if (parts.Length != 5 || parts[2].Length == 0 || parts[3].Length != 64)
        {
            refusal = new ImportRefusal(ImportRefusal.Incomplete);
            return null;
        }

        var save = new byte[parts[4].Length];
        if (!Convert.TryFromBase64String(parts[4], save, out var n))
        {
            refusal = new ImportRefusal(ImportRefusal.Incomplete);
            return null;
        }

        save = save[..n];
        if (!string.Equals(Digest(save), parts[3], StringComparison.OrdinalIgnoreCase))
        {
            refusal = new ImportRefusal(ImportRefusal.BadChecksum);
            return null;
        }

        tables = parts[2];
        return save;
    }
}
