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

    /// <summary>The secret of the device whose data folder is <paramref name="dataFolder"/>.</summary>
    public static string Get(string dataFolder)
    {
        lock (Lock)
        {
            if (_key is not null && _folder == dataFolder) return _key;
            var path = Path.Combine(dataFolder, FileName);
            var key = Read(path) ?? Create(path);
            (_key, _folder) = (key, dataFolder);
            return key;
        }
    }

    /// <summary>The secret of the running game's data folder.</summary>
    public static string Get() => Get(CoreServices.Data.RootPath);

    public static bool IsKey(string? text) => text is { Length: Bytes * 2 } && text.All(Uri.IsHexDigit);

    private static string? Read(string path)
    {
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path).Trim();
        if (!IsKey(text))
        {
            // Kept aside: a damaged secret may still be needed to reach the saves it guarded.
            AtomicFile.MoveAside(path);
            CoreServices.Log.Info("device key damaged; kept aside and made anew", "net", G_Fun.ColRed);
            return null;
        }

        // A copy restored by hand may have lost its mode.
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~UserOnly) != 0) File.SetUnixFileMode(path, UserOnly);
        return text;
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
