namespace Orvanta.Game;

/// <summary>Holder of the screens seam; the game's real screens unless a test puts its own.</summary>
public static class FlowScreens
{
    private static IFlowScreens? _current;

    static FlowScreens() => Orvanta.Core.CoreServices.RegisterReset(Reset);

    public static IFlowScreens Current
    {
        get => _current ??= new GameFlowScreens();
        set => _current = value;
    }

    public static void Reset() => _current = null;
}
