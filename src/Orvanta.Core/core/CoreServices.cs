namespace Orvanta.Core;

/// <summary>
/// The one holder of everything Core needs from outside, and the one switch that puts every
/// class-wide state of Core back to its start.
/// </summary>
public static class CoreServices
{
    private static readonly object ResetLock = new();
    private static readonly List<Action> ResetHooks = [];

    private static IAssetReader? _assets;
    private static IDataFolder? _data;
    private static IIntStore? _store;
    private static IRandomSource? _random;
    private static IClock? _clock;
    private static ILogSink? _log;

    /// <summary>Streaming assets; by default the content/ folder beside the program.</summary>
    public static IAssetReader Assets
    {
        get => _assets ??= new DirectoryAssetReader(Path.Combine(AppContext.BaseDirectory, "content"));
        set => _assets = value;
    }

    public static IDataFolder Data
    {
        get => _data ?? throw new InvalidOperationException("CoreServices.Data is not set");
        set => _data = value;
    }

    public static IIntStore Store
    {
        get => _store ?? throw new InvalidOperationException("CoreServices.Store is not set");
        set => _store = value;
    }

    public static bool HasData => _data is not null;

    public static bool HasStore => _store is not null;

    /// <summary>The game's rule is a freshly seeded generator per draw; tests and the Sim install a seeded one.</summary>
    public static IRandomSource Random
    {
        get => _random ??= new FreshRandomSource();
        set => _random = value;
    }

    public static IClock Clock
    {
        get => _clock ??= new SystemClock();
        set => _clock = value;
    }

    public static ILogSink Log
    {
        get => _log ??= new ConsoleLogSink();
        set => _log = value;
    }

    /// <summary>
    /// Adds a hook that <see cref="ResetAll"/> runs. Classes with class-wide state register once
    /// (typically from their static constructor); hooks survive resets.
    /// </summary>
    public static void RegisterReset(Action reset)
    {
        lock (ResetLock)
        {
            if (!ResetHooks.Contains(reset))
            {
                ResetHooks.Add(reset);
            }
        }
    }

    /// <summary>Forgets every service and runs every reset hook, so that no test sees another's state.</summary>
    public static void ResetAll()
    {
        Action[] hooks;
        lock (ResetLock)
        {
            hooks = [.. ResetHooks];
        }

        _assets = null;
        _data = null;
        _store = null;
        _random = null;
        _clock = null;
        _log = null;

        GIC.Reset();
        GIM.Clear();
        Manage.Reset();
        Game_KV.Reset();
        KV.Reset();
        G_Fun.Reset();
        foreach (var hook in hooks)
        {
            hook();
        }
    }
}
