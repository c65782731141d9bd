using System.Globalization;
using System.Text;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// Reads an exported life and, when every check has passed, keeps the current save as a dated
/// backup and puts the imported one in its place. Nothing is touched before the last check.
/// </summary>
public static class LifeImporter
{
    /// <summary>The table check the importer runs (the save loader's own once it is merged).</summary>
    public static ISaveImportCheck Check { get; set; } = new LoaderImportCheck();

    static LifeImporter() => CoreServices.RegisterReset(() => Check = new LoaderImportCheck());

    /// <summary>Checks an export's text; gives the save it carries, or null with the refusal.</summary>
    public static SaveData? Verify(string? text, out byte[] bytes, out ImportRefusal? refusal)
    {
        bytes = [];
        if (string.IsNullOrWhiteSpace(text))
        {
            refusal = new ImportRefusal(ImportRefusal.NoText);
            return null;
        }

        var save = LifeExportFormat.Read(text, out var tables, out refusal);
        if (save is null) return null;
        string json;
        try
        {
            json = new UTF8Encoding(false, true).GetString(save);
        }
        catch (DecoderFallbackException e)
        {
            refusal = new ImportRefusal(ImportRefusal.BadSave, "invalid UTF-8 at byte " + e.Index.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        SaveData? sd;
        string? problem;
        try
        {
            sd = SaveData.FromText(json, out problem);
            problem ??= sd is null ? "empty save" : Check.Problem(sd);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException or NotSupportedException)
        {
            // The reader's own refusals of odd shapes; the save is simply not one the game can play.
            sd = null;
            problem = e.Message;
        }

        if (problem is not null)
        {
            // A life made with other tables is often refused for that: say so beside the first fault.
            var current = TableVersion.Current();
            var made = tables == current ? "" : $" (tables {tables}, these are {current})";
            refusal = new ImportRefusal(ImportRefusal.BadSave, FirstLine(problem) + made);
            return null;
        }

        bytes = save;
        return sd;
    }

    /// <summary>
    /// Imports the export's save: on success gives the backup path of the previous save (empty when
    /// there was none) and the imported character's name; on refusal nothing on disk has changed.
    /// </summary>
    public static ImportResult Import(string? text, DateTime nowLocal)
    {
        var sd = Verify(text, out var bytes, out var refusal);
        if (sd is null) return ImportResult.Refused(refusal!);
        SaveData.FlushSaves();
        var path = SaveData.getSavePath(null);
        var backup = "";
        try
        {
            if (File.Exists(path))
            {
                backup = BackupPath(path, nowLocal);
                File.Copy(path, backup, false);
            }

            SaveFile.Write(path, bytes);
            DatedBackups.Prune(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ImportResult.Refused(new ImportRefusal(ImportRefusal.CannotWrite, e.Message));
        }

        // Whatever saves before the restart must write the imported life, not the one it replaced.
        SaveData.SetCurrent(sd);
        G_Fun.Print("Import " + sd.m_oPlayer.getN() + " over " + path + (backup.Length > 0 ? ", previous kept as " + backup : ""), "exchange", G_Fun.ColGreen);
        return new ImportResult(null, backup, sd.m_oPlayer.getN());
    }

    /// <summary>"default.before-import-20261225-114500.data" beside the save; a second import in the same second gets a suffix.</summary>
    public static string BackupPath(string savePath, DateTime nowLocal)
    {
        var dir = Path.GetDirectoryName(savePath)!;
        var stem = SaveData.DefaultName + ".before-import-" + nowLocal.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = Path.Combine(dir, stem + SaveData.FileExtension);
        for (var i = 2; File.Exists(candidate); i++) candidate = Path.Combine(dir, stem + "-" + i.ToString(CultureInfo.InvariantCulture) + SaveData.FileExtension);
        return candidate;
    }

    private static string FirstLine(string problem)
    {
        var end = problem.IndexOf('\n');
        var line = (end < 0 ? problem : problem[..end]).Trim();
        return line.Length > 200 ? line[..200] + "…" : line;
    }
}
