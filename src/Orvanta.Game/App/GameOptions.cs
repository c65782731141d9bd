using System.Globalization;
using Orvanta.Cli;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>The command line of the game.</summary>
public sealed class GameOptions
{
    /// <summary>
    /// The name is stored as typed, so Parse does not notice a scene that does not exist.
    /// </summary>
    public string? Scene { get; private set; }

    public string? DataDir { get; private set; }

    public string? ScriptFile { get; private set; }

    /// <summary>
    /// At least 1 when set. After Parse it is set exactly when a screenshot or dump file is, and
    /// never together with a script.
    /// </summary>
    public int? AfterFrames { get; private set; }

    public string? ScreenshotFile { get; private set; }

    public string? DumpTreeFile { get; private set; }

    /// <summary>
    /// At least 1 when set; no combination check covers it, so Parse accepts it beside the other
    /// options.
    /// </summary>
    public int? BenchFrames { get; private set; }

    /// <summary>
    /// When set, the width is 90 to 8192 and the height 160 to 8192.
    /// </summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    public bool Fullscreen { get; private set; }

    /// <summary>--real-time: a script or capture run keeps the players' paced 60 frames a second.</summary>
    public bool RealTime { get; private set; }

    /// <summary>Script and capture runs draw frames as fast as they can, each still 1/60 s of game time.</summary>
    public bool FastClock => (ScriptFile is not null || AfterFrames is not null) && !RealTime;

    /// <summary>"en" or "zh" from --lang; null keeps the stored setting or the device's language.</summary>
    public string? Language { get; private set; }

    /// <summary>A standalone game server (--server); null runs the embedded one.</summary>
    public Uri? Server { get; private set; }

    /// <summary>The house ad network's behaviour for this run (--house-ads), or null.</summary>
    public string? HouseAds { get; private set; }

    /// <summary>--verbose: the console shows the info lines too (they always go to the log file).</summary>
    public bool Verbose { get; private set; }

    /// <summary>--portrait: the portrait layout whatever the window's shape.</summary>
    public bool Portrait { get; private set; }

    /// <summary>Days per tick for this run (--speed); null keeps the save's game speed.</summary>
    public int? Speed { get; private set; }

    /// <summary>Reads the arguments; a wrong one throws <see cref="UsageException"/> with a message for the user.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = (GameOptions?)null;
        var root = GameCommandLine.Build(released: false, o =>
        {
            options = o;
            return 0;
        });
        var result = root.Parse(args);
        if (result.Errors.Count > 0) throw new UsageException(result.Errors[0].Message);
        result.Invoke(new System.CommandLine.InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options ?? throw new UsageException("no options were read");
    }

    /// <summary>The options from the values given on the command line (name without "--" → value; switches → "").</summary>
    public static GameOptions From(IReadOnlyDictionary<string, string> given)
    {
        var o = new GameOptions();
        string? Text(string name) => given.GetValueOrDefault(name);
        int? Count(string name)
        {
            if (Text(name) is not { } v) return null;
            if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                throw new UsageException($"--{name} needs a positive whole number, not '{v}'");
            return n;
        }
        o.Scene = Text("scene");
        o.DataDir = Text("data-dir");
        if (Text("server") is { } server) o.Server = ServerLink.Parse(server);
        o.ScriptFile = Text("script");
        o.AfterFrames = Count("after-frames");
        o.ScreenshotFile = Text("screenshot");
        o.DumpTreeFile = Text("dump-tree");
        o.BenchFrames = Count("bench-frames");
        if (Text("window") is { } size) o.WindowSize = ParseSize(size);
        o.Fullscreen = given.ContainsKey("fullscreen");
        o.RealTime = given.ContainsKey("real-time");
        o.Speed = Count("speed");
        if (Text("lang") is { } lang) o.Language = CoreBoot.ParseLanguage(lang);
        if (Text("house-ads") is { } ads)
        {
            o.HouseAds = ads;
            AdsSettings.ApplySwitch(new HouseAdSettings(), ads);
        }
        o.Verbose = given.ContainsKey("verbose");
        o.Portrait = given.ContainsKey("portrait");
        if ((o.ScreenshotFile is not null || o.DumpTreeFile is not null) && o.AfterFrames is null)
            throw new UsageException("--screenshot and --dump-tree need --after-frames N");
        if (o.AfterFrames is not null && o.ScreenshotFile is null && o.DumpTreeFile is null)
            throw new UsageException("--after-frames needs --screenshot and/or --dump-tree");
        if (o.ScriptFile is not null && o.AfterFrames is not null)
            throw new UsageException("--script cannot be combined with --after-frames (the script takes its own screenshots)");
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
        throw new UsageException($"--window needs WIDTHxHEIGHT (for example 540x960), not '{text}'");
    }
}
