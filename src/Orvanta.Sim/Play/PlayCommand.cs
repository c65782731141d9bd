using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Plays whole lives headless through the real day loop with a bot and prints their figures.
/// The same seed gives the same figures.
/// </summary>
public sealed class PlayCommand : ISimCommand
{
    private const string Usage = "usage: Orvanta.Sim play [--lives N] [--seed S] [--speed D] [--content DIR] [--json] [--per-life] [--log FILE] [--lang en|zh]";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var lives = 10;
        var seed = 1;
        var speed = 30;
        var json = false;
        var perLife = false;
        var content = SimSession.DefaultContent;
        string? logPath = null;
        int? language = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--lives" when i + 1 < args.Length && TryInt(args[i + 1], out lives) && lives > 0:
                case "--seed" when i + 1 < args.Length && TryInt(args[i + 1], out seed):
                case "--speed" when i + 1 < args.Length && TryInt(args[i + 1], out speed) && speed > 0:
                    i++;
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
                default:
                    stderr.WriteLine(Usage);
                    return 2;
            }
        }

        var log = new CountingLogSink();
        var stats = new LifeStats();
        using (var session = new SimSession(content, seed, log))
        {
            // The store's language setting (1 English, 2 simplified Chinese); without it the system's language.
            if (language is { } chosen)
                CoreServices.Store.SetInt("language", chosen);
            try
            {
                session.Start();
            }
            catch (Exception e)
            {
                stderr.WriteLine("error: start-up failed: " + e.Message);
                return 1;
            }

            var bot = new LifeBot(session.Answerer);
            var runner = new LifeRunner(bot, speed, 360 * 1000);
            using var lifeLog = logPath == null ? null : new LifeLogWriter(logPath);
            if (lifeLog != null)
                bot.Answered += lifeLog.Answered;
            for (var n = 0; n < lives; n++)
            {
                if (n > 0)
                    SimSession.NewLife();
                lifeLog?.BeginLife();
                var life = runner.Play();
                lifeLog?.EndLife(life);
                stats.Lives.Add(life);
                if (perLife)
                    stderr.WriteLine($"life {n + 1}: {life}");
            }
            stats.DistinctEvents = bot.EventsSeen.Count;
            stats.EventsAnswered = bot.EventsAnswered;
        }

        stats.ChanceEvents = log.ChanceEvents;
        stats.Errors = log.Errors;
        if (json)
            stdout.WriteLine(stats.ToJson());
        else
            stats.WriteText(stdout);
        foreach (var e in log.FirstErrors)
            stderr.WriteLine("error log: " + e);
        return 0;
    }

    private static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
}
