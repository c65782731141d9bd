using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Plays whole lives headless through the real day loop with a bot and prints their figures.
/// The same seed gives the same figures.
/// </summary>
public sealed class PlayCommand : ISimCommand
{
    private const string Usage = "usage: Orvanta.Sim play [--lives N] [--seed S] [--speed D] [--content DIR] [--json]";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var lives = 10;
        var seed = 1;
        var speed = 30;
        var json = false;
        var content = SimSession.DefaultContent;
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
                default:
                    stderr.WriteLine(Usage);
                    return 2;
            }
        }

        var log = new CountingLogSink();
        var stats = new LifeStats();
        using (var session = new SimSession(content, seed, log))
        {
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
            for (var n = 0; n < lives; n++)
            {
                if (n > 0)
                    SimSession.NewLife();
                stats.Lives.Add(runner.Play());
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
