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

    /// <summary>Runs the start-up; gives null when it succeeded, else what went wrong.</summary>
    public static string? Run()
    {
        SaveData.UseBackgroundWriter(true);
        HookQuit();
        try
        {
            Manage.GI().init();
            CoreBoot.ApplyForced(MultiLang.GI());
            return null;
        }
        catch (Exception e)
        {
            // Manage.init has logged it already; the screen only has to say it.
            EngineLog.Shared.Info("start-up failed: " + e.Message, "start");
            return e.Message;
        }
    }

    /// <summary>The number of days one tick of the clock runs.</summary>
    public static int Speed
    {
        get
        {
            if (SpeedOverride is { } s) return s;
            return SaveData.HasCurrent ? Math.Max(1, SaveData.GI().time_speed) : 1;
        }
    }

    private static void HookQuit()
    {
        if (_quitHooked || PlatformServices.Current is not { } services) return;
        _quitHooked = true;
        services.ApplicationQuitting += SaveData.FlushSaves;
    }
}
