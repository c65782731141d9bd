namespace Orvanta.Core;

/// <summary>
/// The save file on disk: written so that a kill at any moment leaves a whole file behind, with
/// the previous version kept as "name.bak"; read with a clear verdict (missing, whole, damaged).
/// </summary>
public static class SaveFile
{
    public const string BackupSuffix = ".bak";
    public const string TempMarker = ".tmp-";

    public enum ReadState
    {
        Missing,
        Read,
        Failed,

        /// <summary>Something unusable is there (special, oversized, not UTF-8): kept aside like damaged content.</summary>
        Refused,
    }

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Called after each file-system step of a write, so a test can look at what a kill there would leave.</summary>
    internal static Action<string>? StepDone
    {
        get => CoreContext.Current.SaveStepDone;
        set => CoreContext.Current.SaveStepDone = value;
    }

    /// <summary>
    /// Unique temporary file flushed to disk, the current file copied to the backup (through a
    /// temporary of its own, skipped when that fails), then the temporary renamed over the file. The file itself is
    /// replaced by a rename only, so it is always either the old or the new content.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var temp = path + TempMarker + Guid.NewGuid().ToString("N");
        var backupTemp = BackupPath(path) + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            WriteFlushed(temp, bytes);
            StepDone?.Invoke("temporary written");
            if (File.Exists(path))
            {
                try
                {
                    File.Copy(path, backupTemp, true);
                    StepDone?.Invoke("backup copied");
                    File.Move(backupTemp, BackupPath(path), true);
                    StepDone?.Invoke("backup renamed");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A backup that cannot be made must not cost the save itself; the older backup stays.
                }
            }

            File.Move(temp, path, true);
            StepDone?.Invoke("save renamed");
        }
        finally
        {
            TryDelete(temp);
            TryDelete(backupTemp);
        }
    }

    /// <summary>
    /// Reads the whole file as text; an error other than absence is a failed read. A file over
    /// <see cref="SafeRead.MaxSaveBytes"/>, a directory or anything but a regular file with content is
    /// refused without being read.
    /// </summary>
    public static ReadState TryRead(string path, out string text, out Exception? error)
    {
        text = "";
        error = null;
        try
        {
            text = SafeRead.Text(path, SafeRead.MaxSaveBytes);
            return ReadState.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            error = e;
            return ReadState.Missing;
        }
        catch (UnusableFileException e)
        {
            error = e;
            return ReadState.Refused;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e;
            return ReadState.Failed;
        }
    }

    /// <summary>Deletes temporaries a killed writer left beside the file (never the file or its backup).</summary>
    public static void DeleteLeftovers(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir))
        {
            return;
        }

        var name = Path.GetFileName(path);
        foreach (var file in Directory.EnumerateFiles(dir, name + "*"))
        {
            var rest = Path.GetFileName(file)[name.Length..];
            if (rest.StartsWith(TempMarker, StringComparison.Ordinal) || rest.StartsWith(BackupSuffix + TempMarker, StringComparison.Ordinal))
            {
                TryDelete(file);
            }
        }
    }

    private static void WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
