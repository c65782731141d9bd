namespace Orvanta.Core;

/// <summary>
/// Whether the latest save reached the disk, for the screens: set by the save writer (on its own
/// thread), read by the main screen's notice. A failure stays until a later save lands.
/// </summary>
public static class SaveHealth
{
    private const int ENOSPC = 28;
    private const int EDQUOT = 122;
    private const int EROFS = 30;
    private const int EISDIR = 21;

    private static readonly object Gate = new();
    private static SaveProblem _problem;
    private static string _folder = "";
    private static string _detail = "";
    private static int _failures;
    private static int _changes;

    static SaveHealth() => CoreServices.RegisterReset(Reset);

    /// <summary>None while saving works; otherwise why the latest save failed.</summary>
    public static SaveProblem Problem
    {
        get
        {
            lock (Gate)
            {
                return _problem;
            }
        }
    }

    /// <summary>The folder the failed save was meant for.</summary>
    public static string Folder
    {
        get
        {
            lock (Gate)
            {
                return _folder;
            }
        }
    }

    /// <summary>The system's own message of the latest failure.</summary>
    public static string Detail
    {
        get
        {
            lock (Gate)
            {
                return _detail;
            }
        }
    }

    /// <summary>Counts the changes of <see cref="Problem"/>, so a screen redraws only when it moved.</summary>
    public static int Changes
    {
        get
        {
            lock (Gate)
            {
                return _changes;
            }
        }
    }

    /// <summary>Failed writes since the last one that landed.</summary>
    public static int Failures
    {
        get
        {
            lock (Gate)
            {
                return _failures;
            }
        }
    }

    internal static void Landed()
    {
        lock (Gate)
        {
            if (_problem != SaveProblem.None)
            {
                _changes++;
            }

            _problem = SaveProblem.None;
            _failures = 0;
            _detail = "";
        }
    }

    internal static void Failed(string path, Exception e)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        var problem = Classify(path, e);
        lock (Gate)
        {
            if (_problem != problem || _folder != folder)
            {
                _changes++;
            }

            _problem = problem;
            _folder = folder;
            _detail = e.Message;
            _failures++;
        }
    }

    /// <summary>The kind of a write error: the file system's error number where there is one.</summary>
    public static SaveProblem Classify(string path, Exception e)
    {
        if (Directory.Exists(path))
        {
            return SaveProblem.IsFolder;
        }

        return e switch
        {
            UnauthorizedAccessException => SaveProblem.ReadOnly,
            IOException { HResult: ENOSPC or EDQUOT } => SaveProblem.DiskFull,
            IOException { HResult: EROFS } => SaveProblem.ReadOnly,
            IOException { HResult: EISDIR } => SaveProblem.IsFolder,
            IOException when (e.HResult & 0xFFFF) is 0x70 or 0x27 => SaveProblem.DiskFull, // Windows: disk full, handle disk full
            _ => SaveProblem.Other,
        };
    }

    private static void Reset()
    {
        lock (Gate)
        {
            _problem = SaveProblem.None;
            _folder = "";
            _detail = "";
            _failures = 0;
        }
    }
}
