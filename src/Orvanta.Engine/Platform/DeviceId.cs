namespace Orvanta.Engine;

/// <summary>A random identifier made on first run and kept in the data folder, standing in for a phone's device id.</summary>
public static class DeviceId
{
    public const string FileName = "device_id";

    /// <summary>Reads the identifier from <paramref name="dataFolder"/>, making and storing a new one when missing or unreadable.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        DeleteLeftovers(dataFolder);
        try
        {
            var info = new FileInfo(path);
            // Only a small regular file is read: a FIFO or device reports no size and would block.
            if (info.Exists && info.Length is > 0 and <= MaxBytes)
            {
                var text = File.ReadAllText(path).Trim();
                if (IsValid(text)) return text;
            }
            if (info.Exists || Directory.Exists(path))
            {
                // Keep a damaged file for inspection rather than overwriting it silently.
                File.Move(path, path + ".corrupt-" + WallClock.UtcNow.ToString("yyyyMMddHHmmss"), overwrite: false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Shared.Error($"Device id unreadable ({e.Message}); making a new one.");
        }
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Store(dataFolder, path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written still plays: this run keeps the id in memory.
            EngineLog.Shared.Info($"Device id not stored ({e.Message}); using one for this run.", "start");
        }
        return id;
    }

    private const int MaxBytes = 4096;

    private static void Store(string dataFolder, string path, string id)
    {
        Directory.CreateDirectory(dataFolder);
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(id);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>Temporaries of writes killed before their rename.</summary>
    private static void DeleteLeftovers(string dataFolder)
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(dataFolder, FileName + ".*.tmp"))
                File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed or written has nothing this run could clean.
        }
    }

    private static bool IsValid(string text) => text.Length == 32 && text.All(Uri.IsHexDigit);
}
