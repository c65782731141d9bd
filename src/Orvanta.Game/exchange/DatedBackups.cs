using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The dated copies of the save kept before a download or an import replaced it: the newest few
/// stay (<see cref="StoredSettings.KeptBackups"/> in the settings, 5 when unset), older ones go.
/// The save itself, its ".bak" and anything else in the folder are never touched.
/// </summary>
public static class DatedBackups
{
    public const int DefaultKept = 5;

    /// <summary>How many dated copies are kept: the setting when it is 1 or more, else the default.</summary>
    public static int Kept => CoreServices.HasStore && StoredSettings.Get(StoredSettings.KeptBackups) is > 0 and var n ? n : DefaultKept;

    /// <summary>The dated copies beside <paramref name="savePath"/>, newest first (by the time in their name, then by their file's time).</summary>
    public static List<string> Of(string savePath)
    {
        var dir = Path.GetDirectoryName(savePath)!;
        if (!Directory.Exists(dir)) return [];
        var name = Path.GetFileName(savePath);
        var download = name + ".before-download-";
        var import = SaveData.DefaultName + ".before-import-";
        return [.. Directory.EnumerateFiles(dir)
            .Where(f => Path.GetFileName(f) is var n && !n.Contains(SaveFile.TempMarker, StringComparison.Ordinal)
                && (n.StartsWith(download, StringComparison.Ordinal) || (n.StartsWith(import, StringComparison.Ordinal) && n.EndsWith(SaveData.FileExtension, StringComparison.Ordinal))))
            .OrderByDescending(Stamp).ThenByDescending(File.GetLastWriteTimeUtc)];
    }

    /// <summary>Deletes all but the newest <see cref="Kept"/> dated copies; gives the paths it deleted.</summary>
    public static List<string> Prune(string savePath)
    {
        var gone = new List<string>();
        foreach (var old in Of(savePath).Skip(Kept))
        {
            try
            {
                File.Delete(old);
                gone.Add(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                G_Fun.PrintWarning("backups: " + old + " could not be deleted: " + e.Message, "exchange");
            }
        }

        if (gone.Count > 0) G_Fun.Print("backups: deleted " + gone.Count + " dated copies beyond the newest " + Kept, "exchange", G_Fun.ColGray);
        return gone;
    }

    // "yyyyMMdd-HHmmss" after the marker, whichever kind of copy.
    private static string Stamp(string path)
    {
        var n = Path.GetFileName(path);
        var at = n.IndexOf("before-", StringComparison.Ordinal);
        var dash = at < 0 ? -1 : n.IndexOf('-', at + "before-".Length);
        return dash < 0 || dash + 16 > n.Length ? "" : n.Substring(dash + 1, 15);
    }
}
