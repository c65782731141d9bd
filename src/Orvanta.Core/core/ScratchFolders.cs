using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Core;

/// <summary>
/// Scratch data folders named after the process that made them, so a later run can remove the
/// folders of runs that were killed before they could clean up (and never those of a live run).
/// </summary>
public static class ScratchFolders
{
    private static readonly HashSet<string> Swept = [];

    /// <summary>A new folder path "prefix-PID-GUID" under <paramref name="root"/>; first sweeps the dead runs' folders there.</summary>
    public static string Make(string root, string prefix)
    {
        lock (Swept)
        {
            if (Swept.Add(root + "|" + prefix))
                Sweep(root, prefix);
        }

        return Path.Combine(root, string.Create(CultureInfo.InvariantCulture, $"{prefix}-{Environment.ProcessId}-{Guid.NewGuid():N}"));
    }

    /// <summary>Deletes "prefix-PID-…" folders whose process is gone; gives how many.</summary>
    public static int Sweep(string root, string prefix)
    {
        var removed = 0;
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(root, prefix + "-*"))
            {
                var rest = Path.GetFileName(dir)[(prefix.Length + 1)..];
                var cut = rest.IndexOf('-');
                if (cut <= 0 || !int.TryParse(rest[..cut], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) || IsAlive(pid))
                    continue;
                try
                {
                    Directory.Delete(dir, true);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Another sweeper got there first, or it is not ours to delete.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return removed;
    }

    private static bool IsAlive(int pid)
    {
        if (pid == Environment.ProcessId)
            return true;
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
