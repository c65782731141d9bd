using System.Text.Json;

namespace Orvanta.Core;

public partial class SaveData
{
    public const string DefaultName = "default";
    public const string SaveFolder = "save";
    public const string FileExtension = ".data";

    private static SaveFileSide Files => CoreContext.Current.SaveFiles;

    /// <summary>Run at every save (the game clears its error-report buffer here).</summary>
    public static Action? OnSaving
    {
        get => Files.OnSaving;
        set => Files.OnSaving = value;
    }

    /// <summary>The writer in use: synchronous unless <see cref="UseBackgroundWriter"/> switched it.</summary>
    public static SaveWriter Writer => Files.Writer;

    /// <summary>
    /// Switches between writing saves on the caller's thread (the default; tests) and one
    /// background writer that keeps only the newest pending save (the game and the Sim).
    /// Pending saves are flushed first; a background writer is also flushed when the process exits.
    /// </summary>
    public static void UseBackgroundWriter(bool background)
    {
        var files = Files;
        if (files.Writer.IsBackground == background)
        {
            return;
        }

        files.Writer.Dispose();
        files.Writer = new SaveWriter(background, files.Health);
        if (background && !files.ExitHooked)
        {
            files.ExitHooked = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => files.Writer.Flush();
        }
    }

    /// <summary>Waits until every save handed to the writer is on disk. Call before an event window and before quitting.</summary>
    public static void FlushSaves() => Files.Writer.Flush();

    /// <summary>What the latest start-up load kept aside and put in its place; nothing when the save was whole.</summary>
    public static SaveLoadNotice? LastLoadNotice
    {
        get => Files.LastLoadNotice;
        private set => Files.LastLoadNotice = value;
    }

    /// <summary>Reads a save file into a new save; gives nothing when it is missing or damaged. The current save is untouched.</summary>
    public static SaveData? Load(string? _n)
    {
        FlushSaves();
        return LoadChecked(getSavePath(_n ?? DefaultName), out _);
    }

    /// <summary>
    /// Start-up load: the save file, or when it is missing or damaged its backup; the loaded save
    /// becomes current. A damaged file is moved aside, never overwritten by the next save, and
    /// <see cref="LastLoadNotice"/> says so.
    /// </summary>
    public static SaveData? LoadAndInit(bool isCheck)
    {
        LastLoadNotice = null;
        // A look before start-up (the loading scene's) may have set the file aside already: told all the same.
        var earlier = Files.SetAside;
        Files.SetAside = null;
        if (isCheck && Game_KV.GI().isUnLoad)
        {
            return null;
        }

        var path = getSavePath(DefaultName);
        FlushSaves();
        SaveFile.DeleteLeftovers(path);
        var sd = LoadChecked(path, out var kept);
        if (sd is null)
        {
            sd = LoadBackup(path, out var keptBackup);
            kept ??= keptBackup;
        }

        kept = earlier ?? kept;
        if (kept is not null)
        {
            LastLoadNotice = kept with { BackupUsed = sd is not null };
        }

        if (sd is not null)
        {
            m_sSaveData = sd;
            G_Fun.Print("LoadSD " + sd.m_oTimeD.ToDataS() + " " + sd.m_oPlayer.getN(), "", G_Fun.ColGreen);
        }

        return sd;
    }

    /// <summary>Reads and checks one file; a damaged one is kept aside and named in <paramref name="kept"/>.</summary>
    private static SaveData? LoadChecked(string path, out SaveLoadNotice? kept)
    {
        kept = null;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            // A first run has no save yet: worth a line, not an error with a stack trace.
            G_Fun.Print("LoadSD no save yet: " + path, "", G_Fun.ColGray);
            return null;
        }

        var sd = ReadFile(path, out var error, out var damaged);
        if (sd is null)
        {
            G_Fun.Print("LoadSD Error " + error, "", G_Fun.ColGray);
            if (damaged)
            {
                // Kept where it is when it cannot be moved (a read-only folder): still named to the player.
                kept = new SaveLoadNotice(KeepAside(path) ?? path, FirstLine(error), false);
                Files.SetAside ??= kept;
            }
            else if (Directory.Exists(path) || File.Exists(path))
            {
                // There but unreadable (a folder in its place, no permission): left alone, and named too.
                kept = new SaveLoadNotice(path, FirstLine(error), false);
            }
        }

        return sd;
    }

    /// <summary>Writes a save (the current one when nothing is given) as indented JSON, replacing the file.</summary>
    public static void Save(string? fileName, SaveData? sd, bool is_check)
    {
        if (is_check && Game_KV.GI().isUnSave)
        {
            return;
        }

        G_Fun.Print("Saved Game!", "", G_Fun.ColGray);
        OnSaving?.Invoke();
        sd ??= m_sSaveData;
        if (sd is null)
        {
            return;
        }

        var path = getSavePath(fileName ?? DefaultName);
        var writer = Files.Writer;
        if (writer.IsBackground)
        {
            // A day start saves every day: hand the worker a copy to serialise, not the live save.
            var copy = SaveCopyPool.Rent();
            sd.CopyInto(copy);
            RememberFileImage(path, copy, shared: true);
            var files = Files;
            writer.Enqueue(path, () => ToBytes(copy), () => WriterDone(files, copy));
        }
        else
        {
            RememberFileImage(path, sd);
            writer.Enqueue(path, ToBytes(sd));
        }
    }

    /// <summary>Writes a ready text as the save file of that name. The file is plain text; compression was never used.</summary>
    public static void SaveToDisk4Compress(string _s, string? _name, bool _isCompress)
    {
        var path = getSavePath(_name ?? DefaultName);
        if (path == Files.ImagePath)
        {
            ForgetFileImage();
        }

        Files.Writer.Enqueue(path, SysFun.String2Byte(_s));
    }

    /// <summary>The path of a save file; makes the save folder when it is missing.</summary>
    public static string getSavePath(string? _name)
    {
        var dir = Path.Combine(Manage.m_sSa.getSavePath(), SaveFolder);
        if (dir != Files.MadeFolder)
        {
            // Made once per folder; a write makes it again should it have gone since.
            try
            {
                Directory.CreateDirectory(dir);
                Files.MadeFolder = dir;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Storage that cannot hold the folder: a read then finds no save and a write logs its failure.
            }
        }

        return Path.Combine(dir, (_name ?? DefaultName) + FileExtension);
    }

    /// <summary>Deletes the save file (and its backup, so a new life cannot come back as the old one).</summary>
    public static void ResetSD()
    {
        FlushSaves();
        ForgetFileImage();
        var path = getSavePath(DefaultName);
        if (Directory.Exists(Path.GetDirectoryName(path)))
        {
            File.Delete(path);
            File.Delete(SaveFile.BackupPath(path));
        }

        G_Fun.Print("ResetSD " + path, "", G_Fun.ColGray);
    }

    /// <summary>
    /// After an event is answered only today's draws and remembered choices go into the file; the
    /// rest keeps its state of the day start, so a reload replays the same day.
    /// </summary>
    public static void Save4Event()
    {
        // Nothing would be written: no need to read the file either.
        if (Game_KV.GI().isUnSave)
        {
            return;
        }

        var f = FileImageOf(getSavePath(DefaultName)) ?? Load(null);
        if (f is not null && GI() is { } current)
        {
            f.rand_e_save = current.rand_e_save;
            f.event_sel_dic = current.event_sel_dic;
        }

        Save(null, f, true);
    }

    /// <summary>Puts a new game speed into the file and leaves the rest of it as it is.</summary>
    public static void Save4TimeSpeed(int t)
    {
        var f = Load(null);
        if (f is not null)
        {
            f.time_speed = t;
        }

        Save(null, f, true);
    }

    /// <summary>The save's file content: indented JSON, UTF-8 without a byte-order mark.</summary>
    public static byte[] ToBytes(SaveData sd) => JsonSerializer.SerializeToUtf8Bytes(sd, JsonRules.Indented);

    /// <summary>Parses a save's text; null with the reason when it is not a usable save.</summary>
    public static SaveData? FromText(string text, out string? problem)
    {
        problem = null;
        SaveData? sd;
        try
        {
            sd = G_Fun.getObFromJosn<SaveData>(text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException or FormatException or OverflowException)
        {
            problem = e.ToString();
            return null;
        }

        if (sd is null)
        {
            problem = "empty save";
        }
        else if (sd.m_oPlayer is null || sd.m_oTimeD is null)
        {
            problem = "save without " + (sd.m_oPlayer is null ? "m_oPlayer" : "m_oTimeD");
        }
        else if (sd.m_oTimeD.uYear < 1 || sd.m_oTimeD.uMonth is < 1 or > TimeBase.MonthsPerYear || sd.m_oTimeD.uDay is < 1 or > TimeBase.DaysPerMonth)
        {
            problem = "impossible date " + sd.m_oTimeD.ToDataS();
        }
        else if (sd.NullEntry() is { } member)
        {
            problem = "null entry in " + member;
        }
        else
        {
            sd.m_oPlayer.AfterLoad();
            return sd;
        }

        return null;
    }

    private string? NullEntry()
    {
        if (dic_event.ContainsValue(null!))
        {
            return "dic_event";
        }

        if (dic_remove_event.ContainsValue(null!))
        {
            return "dic_remove_event";
        }

        if (rand_e_save.ContainsValue(null!))
        {
            return "rand_e_save";
        }

        return m_oPlayer.NullEntry() is { } member ? "m_oPlayer." + member : null;
    }

    /// <summary>Whether the player's save file is there and reads as a save; a look only: nothing is moved aside.</summary>
    public static bool SaveReadsCleanly()
    {
        var path = getSavePath(DefaultName);
        return File.Exists(path) && ReadFile(path, out _, out _) is not null;
    }

    private static SaveData? ReadFile(string path, out string? error, out bool damaged)
    {
        damaged = false;
        var state = SaveFile.TryRead(path, out var text, out var readError);
        if (state != SaveFile.ReadState.Read)
        {
            error = readError?.ToString();
            damaged = state == SaveFile.ReadState.Refused;
            return null;
        }

        var sd = FromText(text, out error);
        if (sd is not null && Manage.TablesLoaded)
        {
            var dropped = new List<string>();
            error = sd.Repair(dropped);
            foreach (var line in dropped)
            {
                G_Fun.PrintWarning("LoadSD repaired " + Path.GetFileName(path) + ": " + line);
            }

            if (error is not null)
            {
                sd = null;
            }
        }

        damaged = sd is null;
        if (sd is not null)
        {
            sd.LoadedFromFile = true;
        }

        return sd;
    }

    private static SaveData? LoadBackup(string path, out SaveLoadNotice? kept)
    {
        kept = null;
        var backup = SaveFile.BackupPath(path);
        if (!File.Exists(backup))
        {
            return null;
        }

        var sd = LoadChecked(backup, out kept);
        if (sd is not null)
        {
            G_Fun.PrintWarning("LoadSD backup " + backup);
        }

        return sd;
    }

    private static string FirstLine(string? error)
    {
        var text = error ?? "";
        var cut = text.IndexOfAny(['\r', '\n']);
        return cut < 0 ? text : text[..cut];
    }

    private static string? KeepAside(string path)
    {
        ForgetFileImage();
        try
        {
            var aside = AtomicFile.MoveAside(path);
            G_Fun.PrintWarning("LoadSD damaged save kept as " + aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            G_Fun.PrintError("LoadSD could not move the damaged save aside: " + e.Message);
            return null;
        }
    }
}
