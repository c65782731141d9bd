namespace Orvanta.Core;

/// <summary>The few settings kept in the integer key-value store (0 when absent), under their exact keys.</summary>
public static class StoredSettings
{
    public const string Score = "sd_score";
    public const string UnPlaySound = "UnPlaySound";
    public const string UnBeginnTutorial = "UnBeginnTutorial";
    public const string UnShowBanner = "UnShowBanner";
    public const string Language = "language";
    public const string IsPingJia = "isPingJia";
    public const string IsPingJiaInApp = "isPingJiaInApp";
    public const string SetAction = "SetAction";

    /// <summary>How many dated copies of the save (before a download or an import) are kept; 0 or absent keeps the default.</summary>
    public const string KeptBackups = "kept_backups";

    public static int Get(string key) => CoreServices.Store.GetInt(key, 0);

    /// <summary>Sets and saves at once: points and switches must survive a crash.</summary>
    public static void Set(string key, int value)
    {
        var store = CoreServices.Store;
        store.SetInt(key, value);
        store.Save();
    }

    /// <summary>Why the latest write of the store failed (the value is then kept for this run only), or null.</summary>
    public static Exception? LastWriteError => CoreServices.HasStore && CoreServices.Store is FileIntStore f ? f.LastWriteError : null;

    /// <summary>The store's file, or "" for a store without one.</summary>
    public static string FilePath => CoreServices.HasStore && CoreServices.Store is FileIntStore f ? f.FilePath : "";
}
