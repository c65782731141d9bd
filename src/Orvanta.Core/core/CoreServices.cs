namespace Orvanta.Core;

/// <summary>
/// The one holder of everything Core needs from outside, and the one switch that puts every
/// class-wide state of Core back to its start. The services live in <see cref="CoreContext.Current"/>.
/// </summary>
public static class CoreServices
{
    private static readonly object ResetLock = new();
    private static readonly List<Action> ResetHooks = [];

    private static CoreContext C => CoreContext.Current;

    /// <summary>Streaming assets; by default the content/ folder beside the program.</summary>
    public static IAssetReader Assets
    {
        get => C.Assets ??= new DirectoryAssetReader(Path.Combine(AppContext.BaseDirectory, "content"));
        set => C.Assets = value;
    }

    public static IDataFolder Data
    {
        get => C.Data ?? throw new InvalidOperationException("CoreServices.Data is not set");
        set => C.Data = value;
    }

    public static IIntStore Store
    {
        get => C.Store ?? throw new InvalidOperationException("CoreServices.Store is not set");
        set => C.Store = value;
    }

    public static bool HasData => C.Data is not null;

    public static bool HasStore => C.Store is not null;

    /// <summary>The game's rule is a freshly seeded generator per draw; tests and the Sim install a seeded one.</summary>
    public static IRandomSource Random
    {
        get => C.Random ??= new FreshRandomSource();
        set => C.Random = value;
    }

    public static IClock Clock
    {
        get => C.Clock ??= new SystemClock();
        set => C.Clock = value;
    }

    public static ILogSink Log
    {
        get => C.Log ??= new ConsoleLogSink();
        set => C.Log = value;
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

    /// <summary>
    /// A fresh <see cref="CoreContext"/> (services, registries, save, tables) in place of the current one —
    /// the flow's own where it owns one, else the shared one — then every reset hook of the state that
    /// still lives in classes, so that no test sees another's state.
    /// </summary>
    public static void ResetAll()
    {
        Action[] hooks;
        lock (ResetLock)
        {
            hooks = [.. ResetHooks];
        }

        var old = CoreContext.Current;
        CoreContext.Current = new CoreContext();
        old.Retire();
        foreach (var hook in hooks)
        {
            hook();
        }
    }
}
