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

    // A saved life that has ended opens on its epitaph, not as a paused game; by the first frame the windows are up.
    protected override void Start() => EpitaphWin.OpenForCurrent();

    private string _heldFor = "";
    private (int Day, int Chronicle, string Life, int Held) _checkedAt;
    private ArchiveFacts? _before;
    private LifeArchive? _archive;
    private string _failedFor = "";

    protected override void Update()
    {
        // Played time is time with the clock running: a loaded life that only sits there stays as its file has it.
        if (Ma_PlayerUI.GI() is { isPause: false } && SaveData.GI() is { isCZ_AddScore: false } sd)
        {
            sd.Life().played_ms += (long)(Clock.UnscaledDeltaTime * 1000);
        }
    }

    // After every Update, so a tick's achievements are judged in the tick's own frame.
    protected override void LateUpdate()
    {
        if (Ma_PlayerUI.GI() is not { isPause: false } || SaveData.GI() is not { isCZ_AddScore: false } sd) return;
        // The facts change only with a day, an answered event (the chronicle notes it), another life
        // or an unlock; between those a check would judge the same facts again.
        var mark = (MaTime.getTimeSum(sd.m_oTimeD), Chronicle.Current?.Version ?? 0, sd.Life().id, _before?.Achievements.Count ?? -1);
        if (mark == _checkedAt) return;
        _checkedAt = mark;
        CheckInLife(sd);
    }

    /// <summary>
    /// The achievements a running life has met go into the archive at once (so a kill cannot lose or
    /// repeat them) and are noticed once; the archive's facts are read once per life.
    /// </summary>
    public void CheckInLife(SaveData sd)
    {
        LifeEpitaphs.TrackRealm(sd);
        var life = sd.Life();
        // An archive that cannot be written is said once a life; the end's record tries again.
        if (_failedFor == life.id) return;
        if (life.MetRealm().Count < sd.dic_event.Count)
        {
            var realm = (int)sd.m_oPlayer.getDicNum(MP_Data.KeyRealm, false, false);
            foreach (var e in sd.dic_event.Keys) life.MetRealm().TryAdd(e, realm);
        }

        try
        {
            if (_archive is null || _archive.Path != ArchivePath()) _archive = OpenArchive();
            var archive = _archive;
            if (_before is null || _heldFor != life.id)
            {
                _before = archive.Facts();
                _heldFor = life.id;
            }

            var facts = LifeFacts.FromSave(sd, _before, ended: false);
            foreach (var a in LifeJudge.NewAchievements(facts, _before.Achievements, inLifeOnly: true))
            {
                _before.Achievements.Add(a.name);
                if (archive.Unlock(a.name, life.id)) AchievementNotice.Show(a.name);
            }
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _failedFor = life.id;
            G_Fun.PrintWarning("Past lives: achievements could not be kept: " + e.Message);
        }
    }

    public void LifeEnded(SaveData sd) => EndLife(sd);

    /// <summary>
    /// The one place a life's end is kept, whichever way it is met (a tick, Space on an ended save,
    /// the menu's reset, the next start): the points once, marked in the save and on disk, then the
    /// archive's record, keyed by the life's id so it goes in once. Gives the record written by this
    /// call; null when the life is not over, its record was already in, or the archive could not be
    /// written (the save keeps the end and the next start tries again).
    /// </summary>
    public static LifeRecord? EndLife(SaveData sd)
    {
        GIC.G<ClientFun>().GrantCZ_Score();
        if (!sd.isCZ_AddScore) return null;
        var hadId = !string.IsNullOrEmpty(sd.life_d?.id);
        var id = sd.Life().id;
        // An id made now must be in the file, or the next start would record the life again.
        if (!hadId) SaveData.Save(null, sd, true);
        SaveData.FlushSaves();
        return LifeArchiveAccess.Use(ArchivePath(), archive =>
        {
            if (archive.Has(id)) return null;
            if (Environment.GetEnvironmentVariable(PauseVariable) == "record")
            {
                GameConsole.Out.WriteLine(PausedLine);
                GameConsole.Out.Flush();
                Thread.Sleep(TimeSpan.FromSeconds(60));
            }

            LifeEpitaphs.TrackRealm(sd);
            var record = LifeRecords.FromSave(sd, SaveData.getScore(), CoreServices.Clock.Now.ToUniversalTime()) with { Epitaph = LifeEpitaphs.Make(sd, archive) };
            return archive.Add(record) ? record : null;
        }, null, out _);
    }

    /// <summary>At start: an archive that is there but cannot be used is told now, not first when a life ends.</summary>
    public static void CheckArchive()
    {
        var path = ArchivePath();
        if (File.Exists(path) || Directory.Exists(path)) LifeArchiveAccess.Use(path, a => a.Count(), 0, out _);
    }

    /// <summary>At start: an ended life in the save whose record is missing (a kill cut it off) gets it now.</summary>
    public static bool CompleteCutOff()
    {
        if (SaveData.GI() is not { isCZ_AddScore: true } sd) return false;
        var record = EndLife(sd);
        if (record is not null) G_Fun.Print("Past lives: completed the record of " + record.Name, "lives");
        return record is not null;
    }
}
