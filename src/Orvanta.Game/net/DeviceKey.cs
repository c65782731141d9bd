using System.Security.Cryptography;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The device's secret for the save exchange: 256 random bits as hex, made on first need and kept
/// in the data folder in a file only the user can read. It proves to the server that an upload or
/// download comes from the device that first uploaded under this id; it never goes into the save,
/// a report, a log line or the clipboard.
/// </summary>
public static class DeviceKey
{
    public const string FileName = "device_key";

    /// <summary>The request header that carries the secret.</summary>
    public const string Header = "X-Orvanta-Key";

    private const int Bytes = 32;
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private static readonly object Lock = new();
    private static string? _key;
    private static string? _folder;

    static DeviceKey() => CoreServices.RegisterReset(() =>
    {
        lock (Lock) (_key, _folder) = (null, null);
    });

    public const string ReplacedKey = "设备密钥已更换";
    public const string MissingKey = "设备密钥已丢失";
    public const string UnreadableKey = "设备密钥无法读取";

    /// <summary>The settings-store mark that this device has made a key, so a key gone missing is told, not made anew in silence.</summary>
    public const string MadeSetting = "device_key_made";

    /// <summary>A key is 64 hex digits; anything much longer is not one and is not read whole.</summary>
    private const long MaxFileBytes = 4096;

    /// <summary>
    /// The secret of the device whose data folder is <paramref name="dataFolder"/>; null when none can
    /// be had (a folder in its place, a file that cannot be read or written). A damaged or missing
    /// key is replaced; what happened is in <paramref name="told"/> and told on the main screen.
    /// </summary>
    public static string? Get(string dataFolder, out FileNotice? told)
    {
        told = null;
        lock (Lock)
        {
            if (_key is not null && _folder == dataFolder) return _key;
            var path = Path.Combine(dataFolder, FileName);
            var key = Read(path, out told);
            if (key is null && told is not { Key: UnreadableKey })
            {
                if (told is null && Made()) told = Tell(MissingKey, path);
                key = TryCreate(path, ref told);
            }

            if (key is null) return null;
            if (CoreServices.HasStore && !Made()) StoredSettings.Set(MadeSetting, 1);
            (_key, _folder) = (key, dataFolder);
            return key;
        }
    }

    /// <summary>The secret of the running game's data folder.</summary>
    public static string? Get(out FileNotice? told) => Get(CoreServices.Data.RootPath, out told);

    /// <summary>At start: a key that is there (or was made once) and is damaged or gone is told now, not first at an upload.</summary>
    public static void CheckAtStart()
    {
        var path = Path.Combine(CoreServices.Data.RootPath, FileName);
        if (File.Exists(path) || Directory.Exists(path) || Made()) Get(out _);
    }

    private static bool Made() => CoreServices.HasStore && StoredSettings.Get(MadeSetting) == 1;

    public static bool IsKey(string? text) => text is { Length: Bytes * 2 } && text.All(Uri.IsHexDigit);

    /// <summary>The key in the file; null when there is none or it was damaged (kept aside, told).</summary>
    private static string? Read(string path, out FileNotice? told)
    {
        told = null;
        if (Directory.Exists(path)) return Unreadable(path, "a folder is in its place", out told);
        if (!File.Exists(path)) return null;
        string? text;
        try
        {
            text = SafeRead.Text(path, MaxFileBytes).Trim();
        }
        catch (UnusableFileException)
        {
            // Special, empty, oversized or not UTF-8: damaged like a wrong key.
            text = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, e.Message, out told);
        }

        if (!IsKey(text))
        {
            try
            {
                // Kept aside: a damaged secret may still be needed to reach the saves it guarded.
                var aside = AtomicFile.MoveAside(path);
                G_Fun.PrintWarning("device key damaged; kept aside as " + aside + " and made anew", "net");
                told = Tell(ReplacedKey, aside);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Unreadable(path, e.Message, out told);
            }

            return null;
        }

        // A copy restored by hand may have lost its mode.
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~UserOnly) != 0) File.SetUnixFileMode(path, UserOnly);
        return text;
    }

    private static string? TryCreate(string path, ref FileNotice? told)
    {
        try
        {
            return Create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, e.Message, out told);
        }
    }

    private static string? Unreadable(string path, string why, out FileNotice? told)
    {
        G_Fun.PrintWarning("device key " + path + " cannot be used: " + why, "net");
        told = Tell(UnreadableKey, path);
        return null;
    }

    private static FileNotice Tell(string key, string path)
    {
        FileNotices.Add(key, path);
        return new FileNotice(key, path);
    }

    private static string Create(string path)
    {
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Bytes));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp-" + Guid.NewGuid().ToString("N");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        // Made user-only from the first byte, never readable by others between create and chmod.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UserOnly;
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(System.Text.Encoding.ASCII.GetBytes(key));
                stream.Flush(true);
            }

            File.Move(temp, path, true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }

        return key;
    }
}
