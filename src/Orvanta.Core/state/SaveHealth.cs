namespace Orvanta.Core;

/// <summary>
/// Whether the latest save of the current context reached the disk, for the screens: set by the
/// save writer (on its own thread), read by the main screen's notice. A failure stays until a later
/// save lands.
/// </summary>
public static class SaveHealth
{
    private const int ENOSPC = 28;
    private const int EDQUOT = 122;
    private const int EROFS = 30;
    private const int EISDIR = 21;

    private static SaveHealthState H => CoreContext.Current.Health;

    /// <summary>None while saving works; otherwise why the latest save failed.</summary>
    public static SaveProblem Problem => H.Problem;

    /// <summary>The folder the failed save was meant for.</summary>
    public static string Folder => H.Folder;

    /// <summary>The system's own message of the latest failure.</summary>
    public static string Detail => H.Detail;

    /// <summary>Counts the changes of <see cref="Problem"/>, so a screen redraws only when it moved.</summary>
    public static int Changes => SaveHealthState.Changes;

    /// <summary>Failed writes since the last one that landed.</summary>
    public static int Failures => H.Failures;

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
}
