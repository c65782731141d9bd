namespace Orvanta.Game;

/// <summary>
/// The one list of the test script's commands: how each is written, how many arguments it takes
/// and what it does. The parser, the command line's help and the map read it from here.
/// A TARGET with a '/' is a path from the scene root; otherwise the first node of that name.
/// </summary>
public static class HarnessVerbs
{
    public static readonly IReadOnlyList<HarnessVerb> All =
    [
        new("wait-frames", "N", 1, 1, "let N frames pass"),
        new("wait-seconds", "S", 1, 1, "let S seconds of game time pass (60 frames a second)"),
        new("wait-for", "TARGET [SECONDS]", 1, 2, "wait until TARGET exists and is active; fails after SECONDS (default 10) of game and of real time"),
        new("click", "TARGET", 1, 1, "press and release the pointer on TARGET"),
        new("hover", "TARGET [FRAMES]", 1, 2, "move the pointer onto TARGET and keep it there FRAMES frames (default 1)"),
        new("drag", "TARGET DX DY", 3, 3, "drag from TARGET by DX, DY design units"),
        new("wheel", "TARGET NOTCHES", 2, 2, "turn the wheel over TARGET"),
        new("key", "KEY", 1, 1, "press a key by name (Escape, F12, D1); keys held together joined by '+', as LeftShift+Tab"),
        new("screenshot", "FILE", 1, 1, "write the next drawn frame as a PNG"),
        new("dump-tree", "FILE", 1, 1, "write the widget tree (path, type, size, active, text per line)"),
        new("expect-text", "TARGET TEXT…", 1, int.MaxValue, "fail unless TARGET (or its first label) shows TEXT"),
        new("expect-active", "TARGET true|false", 2, 2, "fail unless TARGET is active (or not)"),
        new("resize", "W H", 2, 2, "resize the window's client area to W × H pixels"),
        new("log", "TEXT…", 0, int.MaxValue, "print TEXT on the output"),
        new("log-error", "TEXT…", 1, int.MaxValue, "write TEXT as an error line into the engine log (the error hook sees it)"),
        new("quit", "[CODE]", 0, 1, "end the run with exit code CODE (default 0)"),
    ];

    /// <summary>The commands by name, for the command line's help.</summary>
    public static string Names => string.Join(", ", All.Select(v => v.Name));
}
