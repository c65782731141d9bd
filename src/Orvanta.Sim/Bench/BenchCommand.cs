using Orvanta.Cli;
using System.Diagnostics;
using System.Globalization;
using Orvanta.Core;
using Orvanta.Sim.Progress;

namespace Orvanta.Sim;

/// <summary>
/// Measures the day loop with the shipped tables: 100-day ticks, days per second, the cost of a
/// late day against an early one, start-up and allocation per day. One "name: value unit" a line.
/// </summary>
public sealed class BenchCommand : ISimCommand
{
    private const int BenchSeed = 7;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var quick = false;
        var quiet = false;
        var content = SimSession.DefaultContent;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--quick":
                    quick = true;
                    break;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--quiet":
                    quiet = true;
                    break;
                default:
                    return CliRunner.Refuse(Program.Name, $"unknown argument '{args[i]}'", stderr, "bench");
            }
        }

        var log = new CountingLogSink();
        using var session = new SimSession(content, BenchSeed, log);
        var sw = Stopwatch.StartNew();
        try
        {
            session.Start();
        }
        catch (Exception e)
        {
            stderr.WriteLine($"{Program.Name}: start-up failed: {e.Message}");
            return 1;
        }
        var startupMs = sw.Elapsed.TotalMilliseconds;
        var bot = new LifeBot(session.Answerer, new MixerPersona());
        G_Fun.SetPrint(false);

        // The game's text-log model takes every step's report, as on the main screen.
        var log4Screen = new MainMidText();
        log4Screen.Start(SaveData.GI()!.m_oPlayer);

        var line = ProgressLine.For(stderr, quiet);
        var stage = new StageProgress(line, "bench", 6);
        var ticks = new BenchTicks(bot) { Ticked = stage.Tick };
        stage.Begin("warming up");
        ticks.WarmUp(quick ? 200 : 500, quick ? TimeSpan.FromSeconds(12) : TimeSpan.FromSeconds(40));
        var measured = new List<double>();
        var warmBytes = ticks.LoopBytes;
        stage.Begin("timing 100-day spans");
        var days = ticks.Run(quick ? 1000 : 3000, measured);
        var bytes = ticks.LoopBytes - warmBytes;

        // The same spans without the day-start save, to show what the save costs.
        var unsaved = new List<double>();
        Game_KV.GI().isUnSave = true;
        stage.Begin("timing without the day-start save");
        ticks.Run(quick ? 300 : 1000, unsaved);
        Game_KV.GI().isUnSave = false;
        unsaved.Sort();

        // The same spans drawing from the game's own random source (a new generator per draw).
        var gameRandom = new List<double>();
        CoreServices.Random = new FreshRandomSource();
        stage.Begin("timing with the game's random source");
        ticks.Run(quick ? 300 : 1000, gameRandom);
        gameRandom.Sort();

        // The same life every run, whatever the warm-up drew, so the two periods compare like with like.
        CoreServices.Random = new SeededRandomSource(LifeSeed.For(BenchSeed, 1));
        SimSession.NewLife();
        stage.Begin("early days against late days");
        var (early, late) = ticks.EarlyAndLate(quick ? 5 : 10, quick ? 6 : 10);

        // Whole lives without the text log, as the Sim's play runs them.
        GIM.Unregister(log4Screen);
        stage.Begin("whole headless lives");
        var headless = BenchTicks.HeadlessLives(quick ? 4 : 12, BenchSeed, new MixerPersona(), session.Answerer);
        line.Clear();

        measured.Sort();
        var total = measured.Sum();
        var inv = CultureInfo.InvariantCulture;
        stdout.WriteLine(string.Format(inv, "tick_100_days_median_ms: {0:0.000} ms", Pct(measured, 0.5)));
        stdout.WriteLine(string.Format(inv, "tick_100_days_p99_ms: {0:0.000} ms", Pct(measured, 0.99)));
        stdout.WriteLine(string.Format(inv, "days_per_second: {0:0} days/s", total > 0 ? days / (total / 1000) : 0));
        stdout.WriteLine(string.Format(inv, "late_vs_early_day_cost: {0:0.00} ratio", early > 0 ? late / early : 0));
        stdout.WriteLine(string.Format(inv, "day_cost_year_1_us: {0:0.00} us", early * 1000));
        stdout.WriteLine(string.Format(inv, "day_cost_year_150_us: {0:0.00} us", late * 1000));
        stdout.WriteLine(string.Format(inv, "day_cost_headless_life_us: {0:0.00} us", headless * 1000));
        stdout.WriteLine(string.Format(inv, "startup_ms: {0:0.0} ms", startupMs));
        stdout.WriteLine(string.Format(inv, "bytes_per_day: {0:0} bytes", days > 0 ? (double)bytes / days : 0));
        stdout.WriteLine(string.Format(inv, "tick_100_days_unsaved_median_ms: {0:0.000} ms", Pct(unsaved, 0.5)));
        stdout.WriteLine(string.Format(inv, "tick_100_days_game_random_median_ms: {0:0.000} ms", Pct(gameRandom, 0.5)));
        if (log.Errors > 0)
            stderr.WriteLine($"error lines during the bench: {log.Errors}");
        return 0;
    }

    private static double Pct(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];
}
