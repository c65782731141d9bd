using Orvanta.Cli;
using System.Globalization;
using System.Text.Json;
using Orvanta.Sim.Progress;
using Orvanta.Sim.Report;

namespace Orvanta.Sim;

/// <summary>
/// Plays whole lives headless through the real day loop with a bot and prints their figures.
/// Each life is seeded from the seed and its index, so the same seed gives the same figures
/// however many worker processes play the lives.
/// </summary>
public sealed class PlayCommand : ISimCommand
{

    internal static readonly Dictionary<string, string> Needs = new()
    {
        ["--lives"] = "a whole number above 0",
        ["--seed"] = "a whole number",
        ["--speed"] = "a whole number above 0",
        ["--jobs"] = "a whole number above 0",
        ["--content"] = "a folder",
        ["--log"] = "a file",
        ["--lang"] = "en or zh",
        ["--json"] = "",
        ["--per-life"] = "",
        ["--mortal"] = "",
        ["--saves"] = "",
        ["--report"] = "a folder",
        ["--bot"] = "mixer, planner or follower",
        ["--quiet"] = "",
        ["--in-row"] = "a whole number above 0",
        ["--threads"] = "",
    };

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var lives = 10;
        var seed = 1;
        var speed = 30;
        int? jobs = null;
        var json = false;
        var perLife = false;
        var mortal = false;
        var saves = false;
        var bot = BotPersonas.Mixer;
        var quiet = false;
        string? report = null;
        var content = SimSession.DefaultContent;
        string? logPath = null;
        int? language = null;
        var worker = false;
        var inRow = 1;
        var threads = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--lives" when i + 1 < args.Length && TryInt(args[i + 1], out lives) && lives > 0:
                case "--seed" when i + 1 < args.Length && TryInt(args[i + 1], out seed):
                case "--speed" when i + 1 < args.Length && TryInt(args[i + 1], out speed) && speed > 0:
                    i++;
                    break;
                case "--jobs" when i + 1 < args.Length && TryInt(args[i + 1], out var j) && j > 0:
                    jobs = j;
                    i++;
                    break;
                // Not in the usage: how the parent starts a worker, which then takes its runs over standard input.
                case WorkerPool.WorkerOption:
                    worker = true;
                    break;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--json":
                    json = true;
                    break;
                case "--log" when i + 1 < args.Length:
                    logPath = args[++i];
                    break;
                case "--lang" when i + 1 < args.Length && args[i + 1] is "en" or "zh":
                    language = args[++i] == "zh" ? 2 : 1;
                    break;
                case "--per-life":
                    perLife = true;
                    break;
                case "--mortal":
                    mortal = true;
                    break;
                case "--saves":
                    saves = true;
                    break;
                case "--bot" when i + 1 < args.Length && BotPersonas.IsKnown(args[i + 1]):
                    bot = args[++i];
                    break;
                case "--report" when i + 1 < args.Length:
                    report = args[++i];
                    break;
                case "--quiet":
                    quiet = true;
                    break;
                case "--threads":
                    threads = true;
                    break;
                // A player lives N lives in a row, the archive kept: achievements are judged against it.
                case "--in-row" when i + 1 < args.Length && TryInt(args[i + 1], out inRow) && inRow > 0:
                    i++;
                    break;
                default:
                    return CliRunner.Refuse(Program.Name, ArgError.Describe(args, i, Needs), stderr, "play");
            }
        }

        if (!Directory.Exists(content))
        {
            return CliRunner.Refuse(Program.Name, "--content " + content + " is not a folder", stderr, "play");
        }

        if (logPath is not null && ArgError.FileProblem("--log", logPath) is { } logProblem)
        {
            return CliRunner.Refuse(Program.Name, logProblem, stderr, "play");
        }

        if (mortal && bot != BotPersonas.Mixer)
        {
            return CliRunner.Refuse(Program.Name, "--mortal plays the mixer only, not --bot " + bot, stderr, "play");
        }

        var settings = new PlaySettings(content, seed, speed, language, mortal, saves, bot);
        if (worker)
            return RunWorker(settings, stdout, stderr);

        var stats = new LifeStats { Content = ReadFacts(content), Bot = bot };
        var line = ProgressLine.For(stderr, quiet);
        var progress = new RunProgress(line, "play", lives, "lives");
        void Add(LifeOutcome o)
        {
            stats.Add(o);
            if (perLife)
                line.WriteAbove(stderr, $"life {o.Index + 1}: {o.Life}");
        }

        progress.Start();
        string? failed;
        try
        {
            failed = Play(settings, lives, jobs, threads, logPath, Add, progress.Step);
        }
        finally
        {
            line.Clear();
        }

        if (failed != null)
        {
            stderr.WriteLine(failed);
            return 1;
        }

        stats.Tables = LifeTableReport.Make(content, stats.Facts, inRow);
        if (report != null)
            BalanceReport.Write(stats, content, report, RunInfo.Of(args, seed, bot, lives, content));
        if (json)
            stdout.WriteLine(stats.ToJson());
        else
            stats.WriteText(stdout);
        foreach (var e in stats.FirstErrors)
            stderr.WriteLine("error log: " + e);
        return 0;
    }

    /// <summary>
    /// Plays the lives on this thread, in worker processes or on threads of this process; why that failed,
    /// or null. <paramref name="add"/> takes the lives in order, <paramref name="back"/> counts each as soon as it ends.
    /// </summary>
    private static string? Play(PlaySettings settings, int lives, int? jobs, bool threads, string? logPath, Action<LifeOutcome> add, Action back)
    {
        var workers = Math.Min(jobs ?? Environment.ProcessorCount, lives);
        if (workers <= 1)
        {
            try
            {
                using var lifeLog = logPath == null ? null : new LifeLogWriter(logPath);
                new LifePlayer(settings).Play(0, lives, lifeLog, o =>
                {
                    back();
                    add(o);
                });
            }
            catch (StartupFailedException e)
            {
                return $"{Program.Name}: {e.Message}";
            }
            return null;
        }
        // Threads share one copy of the compiled code but stop together for every collection of the one heap:
        // less processor time, yet on a loaded machine a longer wait than worker processes.
        if (threads)
            return new LifeThreads(settings, workers) { LifeBack = back }.Play(lives, logPath, add);
        return new WorkerPool(settings, workers) { LifeBack = back }.Play(lives, logPath, add);
    }

    /// <summary>
    /// A worker: plays the runs the parent hands it one after another, writing each life's record
    /// as a line as soon as it ends, until the parent closes its input.
    /// </summary>
    private static int RunWorker(PlaySettings settings, TextWriter stdout, TextWriter stderr)
    {
        using var stop = new CancellationTokenSource();
        var watch = ParentWatch.Start(stop);
        var player = new LifePlayer(settings);
        void Write(LifeOutcome o)
        {
            stdout.WriteLine(WorkerPool.RecordPrefix + o.ToJson());
            stdout.Flush();
        }
        try
        {
            while (watch.NextRun() is { } line)
            {
                if (!WorkerPool.TryReadRun(line, out var from, out var count, out var logPath))
                {
                    return CliRunner.Refuse(Program.Name, "the worker was handed \"" + line + "\", not a run of lives", stderr, "play");
                }
                // The run's last record goes out once its log is closed, so the run is whole when the parent has it.
                LifeOutcome? last = null;
                using (var lifeLog = logPath == null ? null : new LifeLogWriter(logPath, from))
                {
                    player.Play(from, count, lifeLog, o =>
                    {
                        if (o.Index == from + count - 1)
                            last = o;
                        else
                            Write(o);
                    }, stop.Token);
                }
                watch.RunDone();
                Write(last!);
            }
        }
        catch (StartupFailedException e)
        {
            stderr.WriteLine($"{Program.Name}: {e.Message}");
            return 1;
        }
        catch (OperationCanceledException)
        {
            return ParentWatch.StoppedExitCode;
        }
        return 0;
    }

    // The statistics read the tables only for names; a folder the game cannot read fails later, with its own error.
    private static ContentFacts ReadFacts(string content)
    {
        // Only these failures, typical of missing, unreadable or malformed tables, are replaced by
        // ContentFacts.None; any other exception goes up to the caller.
        try
        {
            return ContentFacts.Read(content);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException or UnauthorizedAccessException)
        {
            return ContentFacts.None;
        }
    }

    /// <summary>
    /// Invariant parsing gives the same result under every system language. A leading sign and
    /// surrounding spaces are accepted; "1,000", "1.5" and numbers too large for an int return
    /// false. A negative number passes here, so options that must be above 0 test that themselves.
    /// </summary>
    private static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
}
