using System.Globalization;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>The command line of the game.</summary>
public sealed class GameOptions
{
    public string? Scene { get; private set; }

    public string? DataDir { get; private set; }

    public string? ScriptFile { get; private set; }

    public int? AfterFrames { get; private set; }

    public string? ScreenshotFile { get; private set; }

    public string? DumpTreeFile { get; private set; }

    public int? BenchFrames { get; private set; }

    public (int Width, int Height)? WindowSize { get; private set; }

    public bool Fullscreen { get; private set; }

    /// <summary>--real-time: a script or capture run keeps the players' paced 60 frames a second.</summary>
    public bool RealTime { get; private set; }

    /// <summary>Script and capture runs draw frames as fast as they can, each still 1/60 s of game time.</summary>
    public bool FastClock => (ScriptFile is not null || AfterFrames is not null) && !RealTime;

    /// <summary>"en" or "zh" from --lang; null keeps the stored setting or the device's language.</summary>
    public string? Language { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>A standalone game server (--server); null runs the embedded one.</summary>
    public Uri? Server { get; private set; }

    /// <summary>The house ad network's behaviour for this run (--house-ads), or null.</summary>
    public string? HouseAds { get; private set; }

    /// <summary>--verbose: the console shows the info lines too (they always go to the log file).</summary>
    public bool Verbose { get; private set; }

    /// <summary>Days per tick for this run (--speed); null keeps the save's game speed.</summary>
    public int? Speed { get; private set; }

    public const string Usage = """
        Usage: Orvanta.Game [options]
          --scene NAME            scene to open (Load [default], orvanta, gallery, windows, placeholder, textbench)
          --data-dir DIR          folder for the save, settings and device id
          --server URL            game server to use (for example http://127.0.0.1:5080); without it the game runs its own
          --window WxH            client size in pixels (default: portrait, fitted to the display)
          --lang en|zh            language of this run (wins over the stored setting)
          --speed N               days per tick for this run (test aid; the menu sets the game speed)
          --fullscreen            start in full screen (F11 toggles)
          --house-ads LIST        house ad network for this run: delay=SECONDS, break=SECONDS, fill, nofill, error=TEXT, offline (comma-separated)
          --script FILE           run a test script (click, drag, wheel, key, wait-frames, wait-seconds, wait-for, resize, screenshot, dump-tree, expect-text, expect-active, log, log-error, quit)
          --after-frames N        with --screenshot and/or --dump-tree: write them after N frames, then quit
          --real-time             with --script or --after-frames: pace frames at 60 a second (by default they run
                                  as fast as they are drawn, each counting 1/60 s of game time)
          --screenshot FILE.png   screenshot to write after --after-frames
          --dump-tree FILE.txt    widget tree to write after --after-frames
          --bench-frames N        run N frames and print the CPU time of update plus draw per frame
          --verbose               show info lines on the console too (they always go to the log file)
          --help                  this text
        """;

    /// <summary>Reads the arguments; a wrong one throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            int Count()
            {
                var v = Value();
                if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    throw new ArgumentException($"{a} needs a positive whole number, not '{v}'");
                return n;
            }
            switch (a)
            {
                case "--scene": o.Scene = Value(); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--server": o.Server = ServerLink.Parse(Value()); break;
                case "--script": o.ScriptFile = Value(); break;
                case "--after-frames": o.AfterFrames = Count(); break;
                case "--screenshot": o.ScreenshotFile = Value(); break;
                case "--dump-tree": o.DumpTreeFile = Value(); break;
                case "--bench-frames": o.BenchFrames = Count(); break;
                case "--window": o.WindowSize = ParseSize(Value()); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--real-time": o.RealTime = true; break;
                case "--speed": o.Speed = Count(); break;
                case "--lang": o.Language = CoreBoot.ParseLanguage(Value()); break;
                case "--house-ads":
                    o.HouseAds = Value();
                    AdsSettings.ApplySwitch(new HouseAdSettings(), o.HouseAds);
                    break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--verbose": o.Verbose = true; break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        if ((o.ScreenshotFile is not null || o.DumpTreeFile is not null) && o.AfterFrames is null)
            throw new ArgumentException("--screenshot and --dump-tree need --after-frames N");
        if (o.AfterFrames is not null && o.ScreenshotFile is null && o.DumpTreeFile is null)
            throw new ArgumentException("--after-frames needs --screenshot and/or --dump-tree");
        if (o.ScriptFile is not null && o.AfterFrames is not null)
            throw new ArgumentException("--script cannot be combined with --after-frames (the script takes its own screenshots)");
        return o;
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 90 && h >= 160 && w <= 8192 && h <= 8192)
        {
            return (w, h);
        }
        throw new ArgumentException($"--window needs WIDTHxHEIGHT (for example 540x960), not '{text}'");
    }
}
