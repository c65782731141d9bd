using Microsoft.Data.Sqlite;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Every use of the archive file goes through here, which never trusts what lies at its path: a
/// damaged file or a special one (a FIFO would block SQLite) is kept aside and a new archive
/// started; a locked file, one written by a newer game, a folder in its place or a file that
/// cannot be opened is left as it is. Each is told to the player (<see cref="FileNotices"/>).
/// </summary>
public static class LifeArchiveAccess
{
    public const string SetAsideKey = "往生录已另存";
    public const string LockedKey = "往生录被占用";
    public const string NewerKey = "往生录版本较新";
    public const string UnreadableKey = "往生录无法打开";

    // SQLite's result codes for a file that is not a whole database, and for one another connection holds.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int CannotOpen = 14;

    /// <summary>
    /// Runs <paramref name="use"/> on the archive at <paramref name="path"/>; when it cannot be had,
    /// gives <paramref name="fallback"/> and in <paramref name="problem"/> what the player was told.
    /// A damaged archive is set aside and the use runs once more on the new one.
    /// </summary>
    public static T Use<T>(string path, Func<LifeArchive, T> use, T fallback, out FileNotice? problem)
    {
        problem = null;
        var setAside = (FileNotice?)null;
        if (Directory.Exists(path)) return Refuse(path, UnreadableKey, "a folder is in its place", fallback, out problem);
        if (SafeRead.IsSpecial(path))
        {
            if (SetAside(path, "not a regular file") is not { } aside) return Refuse(path, UnreadableKey, "not a regular file", fallback, out problem);
            setAside = aside;
        }

        for (var attempt = 0; ; attempt++)
        {
            try
            {
                var result = use(LifeArchive.Open(path));
                problem = setAside;
                return result;
            }
            catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase && attempt == 0)
            {
                if (SetAside(path, e.Message) is not { } aside) return Refuse(path, UnreadableKey, e.Message, fallback, out problem);
                setAside = aside;
            }
            catch (SqliteException e) when (e.SqliteErrorCode is Busy or Locked)
            {
                return Refuse(path, LockedKey, e.Message, fallback, out problem);
            }
            catch (InvalidDataException e)
            {
                return Refuse(path, NewerKey, e.Message, fallback, out problem);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is ReadOnly or CannotOpen && !FolderTakesWrites(path))
            {
                // A read-only folder is no damaged archive: the save's own notice says the folder cannot be written.
                G_Fun.PrintWarning("Past lives: the archive's folder cannot be written: " + e.Message);
                problem = new FileNotice(UnreadableKey, path);
                return fallback;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                return Refuse(path, UnreadableKey, e.Message, fallback, out problem);
            }
        }
    }

    /// <summary>What the player was last told of the archive this run and has not yet tapped away, or null.</summary>
    public static FileNotice? Told() =>
        FileNotices.Pending().LastOrDefault(n => n.Key is SetAsideKey or LockedKey or NewerKey or UnreadableKey);

    private static T Refuse<T>(string path, string key, string why, T fallback, out FileNotice? problem)
    {
        G_Fun.PrintWarning("Past lives: the archive " + path + " cannot be used: " + why);
        problem = new FileNotice(key, path);
        FileNotices.Add(key, path);
        return fallback;
    }

    private static bool FolderTakesWrites(string path)
    {
        try
        {
            using var probe = new FileStream(path + ".probe-" + Guid.NewGuid().ToString("N"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Moves the file and its journal aside; null when it cannot be moved (then it is left and told).</summary>
    private static FileNotice? SetAside(string path, string why)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            foreach (var side in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + side)) File.Move(path + side, aside + side);
            }

            G_Fun.PrintWarning("Past lives: the archive could not be read (" + why + "); kept as " + aside + ", a new one started");
            FileNotices.Add(SetAsideKey, aside);
            return new FileNotice(SetAsideKey, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            G_Fun.PrintWarning("Past lives: the damaged archive " + path + " could not be moved aside: " + e.Message);
            return null;
        }
    }
}
