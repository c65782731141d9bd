namespace Orvanta.Engine;

/// <summary>A random identifier made on first run and kept in the data folder, standing in for a phone's device id.</summary>
public static class DeviceId
{
    public const string FileName = "device_id";

    /// <summary>Reads the identifier from <paramref name="dataFolder"/>, making and storing a new one when missing or unreadable.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (IsValid(text)) return text;
                // Keep a damaged file for inspection rather than overwriting it silently.
                File.Move(path, path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss"), overwrite: true);
            }
        }
        catch (IOException e)
        {
            EngineLog.Shared.Error($"Device id unreadable ({e.Message}); making a new one.");
        }
        var id = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(dataFolder);
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(id);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        return id;
    }

    private static bool IsValid(string text) => text.Length == 32 && text.All(Uri.IsHexDigit);
}
