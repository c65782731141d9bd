using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Keeps the archive of past lives in step with the save: counts the real time a life's clock runs,
/// writes a life's record when it ends (after its end is on disk), and at start completes the
/// record of an ended life that a kill cut off.
/// </summary>
public sealed class LifeRecorder : Component, IGimComponent, ILifeArchiveSink
{
    /// <summary>Fault tests set it to "record": the recorder stops between the saved end and the record so a kill lands there.</summary>
    public const string PauseVariable = "ORVANTA_LIVES_PAUSE";

    public const string PausedLine = "lives: end saved, record not yet written";

    /// <summary>The archive beside the save in the current data folder.</summary>
    public static string ArchivePath() => Path.Combine(Path.GetDirectoryName(SaveData.getSavePath(null))!, LifeArchive.FileName);

    public static LifeArchive OpenArchive() => LifeArchive.Open(ArchivePath());

    protected override void Awake() => GIM.Register(this);

    protected override void Update()
    {
        // Played time is time with the clock running: a loaded life that only sits there stays as its file has it.
        if (Ma_PlayerUI.GI() is { isPause: false } && SaveData.GI() is { isCZ_AddScore: false } sd)
            sd.Life().played_ms += (long)(Clock.UnscaledDeltaTime * 1000);
    }

    public void LifeEnded(SaveData sd) => Record(sd);

    /// <summary>The save is on disk with its end before the record goes in; a kill between them is mended by <see cref="CompleteCutOff"/>.</summary>
    public static bool Record(SaveData sd)
    {
        SaveData.FlushSaves();
        if (Environment.GetEnvironmentVariable(PauseVariable) == "record")
        {
            Console.WriteLine(PausedLine);
            Console.Out.Flush();
            Thread.Sleep(TimeSpan.FromSeconds(60));
        }

        try
        {
            return OpenArchive().Add(LifeRecords.FromSave(sd, SaveData.getScore(), DateTime.UtcNow));
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The save keeps the end; the next start tries the record again.
            EngineLog.Shared.Warning("Past lives: the record could not be written: " + e.Message);
            return false;
        }
    }

    /// <summary>At start: an ended life in the save whose record is missing gets it now.</summary>
    public static bool CompleteCutOff()
    {
        if (SaveData.GI() is not { isCZ_AddScore: true } sd) return false;
        var hadId = !string.IsNullOrEmpty(sd.life_d?.id);
        sd.Life();
        // An id made now must be in the file, or the next start would record the life again.
        if (!hadId) SaveData.Save(null, sd, true);
        try
        {
            if (OpenArchive().Has(sd.Life().id)) return false;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Shared.Warning("Past lives: the archive could not be read: " + e.Message);
            return false;
        }

        EngineLog.Shared.Info("Past lives: completing the record of " + sd.m_oPlayer.getN(), "lives");
        return Record(sd);
    }
}
