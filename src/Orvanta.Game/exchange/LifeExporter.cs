using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>Writes the current save as an export: a file in the data folder's exports/ and the same line for the clipboard.</summary>
public static class LifeExporter
{
    public const string Folder = "exports";
    public const string Extension = ".txt";

    /// <summary>
    /// The export line of the current life, written first as a quit writes it (what the player did
    /// since the day started; with an event waiting, the day-start file); null when there is no save file.
    /// </summary>
    public static string? Line()
    {
        GameInit.SaveAtQuit();
        var path = SaveData.getSavePath(null);
        if (!File.Exists(path)) return null;
        return LifeExportFormat.Write(SafeRead.Bytes(path, SafeRead.MaxSaveBytes), TableVersion.Current());
    }

    public static string FolderPath() => Path.Combine(Manage.m_sSa.getSavePath(), Folder);

    /// <summary>Writes the export file (atomically) and gives its path and line; null when there is no save to export.</summary>
    public static (string Path, string Line)? Export(DateTime nowLocal)
    {
        var line = Line();
        if (line is null) return null;
        var name = "life-" + nowLocal.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(FolderPath(), name + Extension);
        for (var i = 2; File.Exists(path); i++) path = Path.Combine(FolderPath(), name + "-" + i.ToString(CultureInfo.InvariantCulture) + Extension);
        AtomicFile.WriteAllText(path, line + "\n");
        return (path, line);
    }

    /// <summary>The export files in the folder, newest first.</summary>
    public static List<string> Files()
    {
        var dir = FolderPath();
        if (!Directory.Exists(dir)) return [];
        return [.. Directory.EnumerateFiles(dir, "*" + Extension).OrderByDescending(File.GetLastWriteTimeUtc)];
    }
}
