/*
 * Builds the game's command line from one table of options and carries the parsed values to the
 * caller. Build makes one System.CommandLine option per row, then sets an action that runs only
 * when the command is invoked. That action gathers what was given into a dictionary keyed by the
 * name without its dashes, lets GameOptions.From convert and check it, and passes the result to
 * run, whose number becomes the action's exit code.
 */
using System.CommandLine;
using Orvanta.Cli;

namespace Orvanta.Game;

/// <summary>The game's options, each explained; the developers' options are left out of a released game's help.</summary>
public static class GameCommandLine
{
    // Name, value placeholder (null: a switch), explanation, for developers only.
    private static readonly (string Name, string? Value, string Help, bool Developer)[] Options =
    [
        ("lang", "en|zh", "the language of this run (wins over the one chosen in the menu)", false),
        ("data-dir", "DIR", "keep the life, the settings and the logs in DIR instead of the usual data folder", false),
        ("window", "WxH", "the window's size in pixels, for example 540x960 (default: portrait, fitted to the screen)", false),
        ("fullscreen", null, "start in full screen (F11 toggles)", false),
        ("server", "URL", "play against a game server of your own, for example http://192.168.1.20:5080 (without it the game runs its own)", false),
        ("verbose", null, "show the log's info lines on the console too (they always go to the log file)", false),
        ("scene", "NAME", "the scene to open: Load (the default), orvanta, gallery, windows, placeholder, textbench", true),
        ("speed", "N", "days per tick for this run (the menu sets the game speed)", true),
        ("house-ads", "LIST", "the house ad network for this run: delay=SECONDS, break=SECONDS, fill, nofill, error=TEXT, offline (comma-separated)", true),
        ("script", "FILE", $"run a test script ({HarnessVerbs.Names})", true),
        ("after-frames", "N", "with --screenshot and/or --dump-tree: write them after N frames, then quit", true),
        ("real-time", null, "with --script or --after-frames: pace frames at 60 a second (by default they run as fast as they are drawn, each counting 1/60 s of game time)", true),
        ("screenshot", "FILE.png", "the screenshot to write after --after-frames", true),
        ("dump-tree", "FILE.txt", "the widget tree to write after --after-frames", true),
        ("bench-frames", "N", "run N frames and print the CPU time of update plus draw per frame", true),
        ("portrait", null, "keep the portrait layout on a wide window (to compare the two layouts at one size)", true),
    ];

    /// <summary>The root command; its action reads the options and hands them to <paramref name="run"/>.</summary>
    public static RootCommand Build(bool released, Func<GameOptions, int> run)
    {
        var root = new RootCommand(
            "Orvanta: a life of cultivation, one day at a time.\n" +
            "Your life is kept in the data folder (README.txt says where); keys: F1 in the game lists them.");
        var switches = new List<Option<bool>>();
        // Held as arrays so that an option given twice still parses: "--window 540x960 --window
        // 720x1280" arrives as two values, and the action picks 720x1280.
        var values = new List<Option<string[]>>();
        foreach (var (name, value, help, developer) in Options)
        {
            // Hidden only takes the option out of the help text; it is still added to the root
            // command and still parses in a released game.
            var hidden = developer && released;
            if (value is null)
            {
                var o = new Option<bool>("--" + name) { Description = help, Hidden = hidden };
                switches.Add(o);
                root.Options.Add(o);
            }
            else
            {
                var o = new Option<string[]>("--" + name) { Description = help, HelpName = value, Hidden = hidden };
                values.Add(o);
                root.Options.Add(o);
            }
        }
        root.SetAction(result =>
        {
            // Holds only what was given, because GameOptions.From reads a missing key as "not
            // given". The [2..] below cuts the "--", so "--data-dir" becomes "data-dir", the key
            // From looks up.
            var given = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var o in values)
            {
                // Given twice, the last one counts (a script's own --window after the usual one).
                if (result.GetValue(o) is [.., var v]) given[o.Name[2..]] = v;
            }
            foreach (var o in switches)
            {
                // From tests a switch by its key alone, so one that reads false must stay out of
                // the dictionary; the empty value is never looked at.
                if (result.GetValue(o)) given[o.Name[2..]] = "";
            }
            GameOptions options;
            try
            {
                options = GameOptions.From(given);
            }
            catch (ArgumentException e) when (e is not UsageException)
            {
                // Plain argument errors from the value parsers are turned into UsageException with
                // the same message, so the caller has one type to catch. A UsageException passes
                // the filter untouched.
                throw new UsageException(e.Message);
            }
            // Kept outside the try, so an ArgumentException thrown by the game itself is not
            // reported as a wrong option.
            return run(options);
        });
        return root;
    }
}
