using Orvanta.Server.Http;

namespace Orvanta.Server.Storage;

/// <summary>Who may read a device's save: only the holder of the key bound on its first upload.</summary>
internal static class SaveAccess
{
    /// <summary>How many versions of a device's save are kept; an upload past them drops the oldest.</summary>
    public const int KeptVersions = 10;

    public static SaveRead Decide(byte[]? boundHash, byte[] keyHash, string? newestSave)
    {
        // A device without a bound key (known only from reports, or from before keys) has nobody who may read its saves.
        if (boundHash is null) return newestSave is null ? SaveRead.None : SaveRead.Forbidden;
        if (!DeviceKey.Matches(boundHash, keyHash)) return SaveRead.Forbidden;
        return newestSave is null ? SaveRead.None : new SaveRead(SaveReadKind.Found, newestSave);
    }
}
