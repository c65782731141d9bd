namespace Orvanta.Core;

/// <summary>
/// The files set aside, replaced or left unusable this run (the settings store, the past-lives
/// archive, the device key), kept until the main screen has told the player. Whichever part
/// meets the file first adds it, so a later look that finds the file already gone still tells.
/// </summary>
public static class FileNotices
{
    private static readonly object Lock = new();
    private static List<FileNotice> _pending = [];

    static FileNotices() => CoreServices.RegisterReset(() =>
    {
        lock (Lock) (_pending, Changes) = ([], 0);
    });

    /// <summary>Grows with every notice added, so a screen knows when to look again.</summary>
    public static int Changes { get; private set; }

    public static void Add(string key, string path)
    {
        lock (Lock)
        {
            var notice = new FileNotice(key, path);
            if (_pending.Contains(notice)) return;
            _pending = [.. _pending, notice];
            Changes++;
        }

        G_Fun.PrintWarning("file notice " + key + ": " + path);
    }

    public static IReadOnlyList<FileNotice> Pending()
    {
        lock (Lock) return _pending;
    }

    public static void Clear()
    {
        lock (Lock)
        {
            _pending = [];
            Changes++;
        }
    }
}
