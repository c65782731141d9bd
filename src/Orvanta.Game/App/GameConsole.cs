namespace Orvanta.Game;

/// <summary>
/// The one place the game reaches the process's console: the command line's answers and the
/// harness's result lines (screenshot:, tree:, script:, the frame figures). Everything else logs
/// (<c>G_Fun.Print</c>, <c>PrintWarning</c>, <c>PrintError</c>), which the engine log echoes to the console.
/// </summary>
public static class GameConsole
{
#pragma warning disable RS0030 // the console seam itself
    public static TextWriter Out => Console.Out;

    public static TextWriter Error => Console.Error;
#pragma warning restore RS0030
}
