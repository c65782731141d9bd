namespace Orvanta.Engine;

/// <summary>The two folders the game reads and writes: its shipped content and the player's data.</summary>
public sealed class AppFolders
{
    public const string AppName = "orvanta";

    public AppFolders(string streamingAssets, string persistentData)
    {
        StreamingAssets = streamingAssets;
        PersistentData = persistentData;
    }

    /// <summary>The content/ folder beside the executable (tables under General/).</summary>
    public string StreamingAssets { get; }

    /// <summary>The player's data folder (save, settings store, device id, logs); made when missing.</summary>
    public string PersistentData { get; }

    /// <summary>
    /// Folders for this run: <paramref name="dataDirOverride"/> (from --data-dir) when given, else the
    /// platform's user-data folder plus "orvanta". The data folder is created.
    /// </summary>
    public static AppFolders Resolve(string? dataDirOverride = null, string? baseDirectory = null)
    {
        var exeDir = baseDirectory ?? AppContext.BaseDirectory;
        var content = Path.Combine(exeDir, "content");
        var data = string.IsNullOrWhiteSpace(dataDirOverride)
            ? DefaultDataFolder(Environment.GetEnvironmentVariable)
            : Path.GetFullPath(dataDirOverride);
        Directory.CreateDirectory(data);
        return new AppFolders(content, data);
    }

    /// <summary>The platform's place for per-user application data, with "orvanta" appended.</summary>
    public static string DefaultDataFolder(Func<string, string?> env)
    {
        if (OperatingSystem.IsWindows())
        {
            var appData = env("APPDATA");
            if (string.IsNullOrEmpty(appData)) appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, "Orvanta");
        }
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Orvanta");
        // XDG: a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = env("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppName);
    }
}
