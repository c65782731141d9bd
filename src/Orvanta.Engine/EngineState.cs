namespace Orvanta.Engine;

/// <summary>
/// The engine's class-wide state, put back in one call. The engine knows nothing of the game, so the
/// game hands <see cref="ResetAll"/> to its own one reset; engine tests call it directly.
/// </summary>
public static class EngineState
{
    private static readonly List<Action> Hooks = [];
    private static readonly Lock HooksLock = new();

    /// <summary>Classes with class-wide state register once, typically from their static constructor.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (HooksLock)
        {
            if (!Hooks.Contains(reset)) Hooks.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] hooks;
        lock (HooksLock) hooks = [.. Hooks];
        foreach (var hook in hooks) hook();
    }
}
