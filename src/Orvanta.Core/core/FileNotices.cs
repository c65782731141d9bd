namespace Orvanta.Core;

/// <summary>
/// The files set aside, replaced or left unusable this run (the settings store, the past-lives
/// archive, the device key), kept until the main screen has told the player. Whichever part
/// meets the file first adds it, so a later look that finds the file already gone still tells.
/// </summary>
public static class FileNotices
{
    private static FileNoticeList N => CoreContext.Current.Notices;

    /// <summary>Grows with every notice added, so a screen knows when to look again.</summary>
    public static int Changes => Volatile.Read(ref N.Changes);

    public static void Add(string key, string path)
    {
        var n = N;
        lock (n.Gate)
        {
            var notice = new FileNotice(key, path);
            if (n.Pending.Contains(notice)) return;
            n.Pending = [.. n.Pending, notice];
            n.Changes++;
        }

        G_Fun.PrintWarning("file notice " + key + ": " + path);
    }

    public static IReadOnlyList<FileNotice> Pending()
    {
        var n = N;
        lock (n.Gate) return n.Pending;
    }

    public static void Clear()
    {
        var n = N;
        lock (n.Gate)
        {
            n.Pending = [];
            n.Changes++;
        }
    }
}
