using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The game scene's start-up: the background save writer, the whole start-up sequence of Core
/// (tables, language, save), the forced language of the command line, and a flush of pending
/// saves when the application quits.
/// </summary>
public static class GameInit
{
    private static bool _quitHooked;

    /// <summary>Days per tick for this run (--speed); null uses the save's game speed.</summary>
    public static int? SpeedOverride { get; set; }

    // Start-up done ahead by the loading scene while its version check is in flight, not yet taken.
    private static Prepared? _prepared;

    static GameInit() => CoreServices.RegisterReset(() => (SpeedOverride, LastWarmUpFolder, _prepared) = (null, null, null));

    private sealed record Prepared(string? Failure, IReadOnlyList<(string Condition, string StackTrace)> Errors);

    /// <summary>Whether a start-up done ahead waits to be taken by <see cref="Run"/>.</summary>
    public static bool IsPrepared => _prepared is not null;

    /// <summary>
    /// Runs the start-up ahead of the game scene. Nothing of it shows until <see cref="Run"/> takes
    /// it: its error lines are held back and the quit is not hooked, so a start that goes no further
    /// (a failed version check) ends as it would without it.
    /// </summary>
    public static void Prepare()
    {
        string? failure = null;
        var errors = ErrorHook.Defer(() => failure = Start());
        _prepared = new Prepared(failure, errors);
    }

    /// <summary>Forgets a start-up done ahead, with its held-back error lines (the game scene will not follow).</summary>
    public static void DropPrepared() => _prepared = null;

    /// <summary>Runs the start-up, or takes the one done ahead; gives null when it succeeded, else what went wrong.</summary>
    public static string? Run()
    {
        HookQuit();
        if (_prepared is { } done)
        {
            _prepared = null;
            ErrorHook.Release(done.Errors);
            return done.Failure;
        }

        return Start();
    }

    private static string? Start()
    {
        SaveData.UseBackgroundWriter(true);
        try
        {
            Manage.GI().init();
            BeginXXYD.GI().Init();
            CoreBoot.ApplyForced(MultiLang.GI());
        }
        catch (Exception e)
        {
            // Manage.init has logged it already; the screen only has to say it.
            G_Fun.Print("start-up failed: " + e.Message, "start");
            return e.Message;
        }

        try
        {
            WarmUp();
        }
        catch (Exception e)
        {
            // Only a head start; the game plays without it.
            G_Fun.Print("warm-up skipped: " + e.Message, "start");
        }

        return null;
    }

    /// <summary>The number of days one tick of the clock runs.</summary>
    public static int Speed
    {
        get
        {
            if (SpeedOverride is { } s) return s;
            return SaveData.HasCurrent ? Math.Max(1, SaveData.GI()!.time_speed) : 1;
        }
    }

    /// <summary>
    /// Plays some days of a throw-away life while the scene loads, so the first tick of the real
    /// clock does not pay for compiling the day loop and the day-start save (a 100-day tick must fit
    /// in one frame). It runs before any screen exists and shows no event; its saves go to a scratch
    /// folder that is deleted after, and the real life is put back as it stood.
    /// </summary>
    private const int WarmUpDays = 8;

    /// <summary>The scratch folder of the last warm-up (gone once it has ended).</summary>
    public static string? LastWarmUpFolder { get; private set; }

    private static void WarmUp()
    {
        var kv = Game_KV.GI();
        var (unSave, hideEvent) = (kv.isUnSave, kv.isHideEvent);
        var real = SaveData.GI()!;
        var realData = CoreServices.Data;
        // Named after this process, so a later start sweeps the folder of a run killed while warming up.
        var scratch = ScratchFolders.Make(Path.GetTempPath(), "orvanta-warm");
        LastWarmUpFolder = scratch;
        CoreServices.Data = new DirectoryDataFolder(scratch);
        // Saves on: the first day-start save (copy, writer thread, serialiser) is then paid here.
        kv.isUnSave = false;
        kv.isHideEvent = true;
        var printing = G_Fun.GetIsPrint();
        G_Fun.SetPrint(false);
        // Its saves are not the player's: they must not empty the report trail.
        var onSaving = SaveData.OnSaving;
        SaveData.OnSaving = null;
        // A log of its own, so the log's summary lines are compiled too; the screen registers the real one.
        var log = new MainMidText();
        GIM.Register(log);
        try
        {
            var warm = new SaveData();
            warm.InitSD(SaveData.getRandPD());
            var pd = warm.m_oPlayer;
            var doable = Calculate.getCanDoList4Show(pd, false, "all", null, null).Values
                .SelectMany(l => l).Where(a => a.type == "可执行").Select(a => a.name).Distinct().Take(2).ToList();
            for (var i = 0; i < doable.Count; i++) pd.StartA(doable[i], i, true);

            MaTime.GI().NextDays(WarmUpDays, null, null);
            // Summary lines are written when read: read them, as the screen will.
            _ = log.Lines;
        }
        finally
        {
            // The real folder comes back first (queued saves keep their paths); every warm-up save
            // must have landed before its folder goes.
            CoreServices.Data = realData;
            SaveData.FlushSaves();
            DeleteScratch(scratch);
            GIM.Unregister(log);
            kv.isUnSave = unSave;
            kv.isHideEvent = hideEvent;
            G_Fun.SetPrint(printing);
            SaveData.OnSaving = onSaving;
            // The warm-up never touched the real save: put it back as it stands (it may have come from the backup).
            SaveData.SetCurrent(real);
            var client = GIC.G<ClientFun>();
            client.nowWeekT = -1;
            client.m_oDayPreC = null;
            client.m_oCA_C = null;
            client.do_action = null;
            client.isInA = false;
            client.full_exp.Clear();
        }
    }

    private static void DeleteScratch(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover in the temp folder harms nothing.
        }
    }

    /// <summary>
    /// Collects once after loading, so what start-up left alive is moved out of the youngest
    /// generation now; otherwise the first collection in play copies all of it, inside a tick.
    /// </summary>
    public static void SettleHeap() => GC.Collect();

    /// <summary>
    /// <see cref="SettleHeap"/> in the frame after the scene's first one: the main screen is drawn
    /// without waiting for it, and the heap is still settled before the clock's first tick.
    /// </summary>
    public static void SettleHeapAfterFirstFrame(Scene scene)
    {
        if (scene.Manager is not { } scenes)
        {
            SettleHeap();
            return;
        }

        // The step runs at the end of each update: the first is the scene's first frame, before it is drawn.
        var calls = 0;
        scenes.RunEachFrame(() =>
        {
            if (++calls < 2) return false;
            SettleHeap();
            return true;
        });
    }

    private static void HookQuit()
    {
        if (_quitHooked || PlatformServices.Current is not { } services) return;
        _quitHooked = true;
        services.ApplicationQuitting += SaveAtQuit;
    }

    /// <summary>
    /// A normal quit keeps what the player did since the day started (an answered event, actions
    /// chosen while paused): the day-start file alone would replay the day and ask the answered event
    /// again. With an event still waiting for its answer the day-start file stays, so the restart
    /// replays that day and asks it. A character not yet confirmed (no file) is never written.
    /// </summary>
    public static void SaveAtQuit()
    {
        SaveData.FlushSaves();
        if (SaveData.HasCurrent && UI_Event.list_e.Count == 0 && File.Exists(SaveData.getSavePath(null)))
            SaveData.Save(null, null, true);
        SaveData.FlushSaves();
    }
}
