using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Plays lives in this process, each in a session of its own seeded from the run's seed and the
/// life's index, so a life never depends on the lives played before it.
/// </summary>
public sealed class LifePlayer
{
    // A life that never ends is stopped after a thousand years.
    private const int MaxDays = 360 * 1000;

    private readonly PlaySettings _settings;

    public LifePlayer(PlaySettings settings) => _settings = settings;

    /// <summary>
    /// Plays lives from..from+count-1 in order; <paramref name="done"/> gets each one as it ends.
    /// A stop request ends the current life between two ticks (OperationCanceledException).
    /// </summary>
    public void Play(int from, int count, LifeLogWriter? log, Action<LifeOutcome> done, CancellationToken stop = default)
    {
        for (var index = from; index < from + count; index++)
            done(PlayOne(index, log, stop));
    }

    private LifeOutcome PlayOne(int index, LifeLogWriter? log, CancellationToken stop)
    {
        var sink = new CountingLogSink();
        LifeRecord life;
        LifeBot bot;
        LifeFactsData facts;
        using (var session = new SimSession(_settings.Content, LifeSeed.For(_settings.Seed, index), sink))
        {
            if (_settings.Language is { } chosen)
                CoreServices.Store.SetInt("language", chosen);
            try
            {
                session.Start();
            }
            catch (Exception e)
            {
                throw new StartupFailedException("start-up failed: " + e.Message, e);
            }

            // The game's own switches: every save of this life is skipped, and of the developer
            // lines only the chance events the sink counts are made.
            var kv = Game_KV.GI();
            kv.isUnSave = !_settings.WriteSaves;
            kv.isShowTime = kv.isShowAction = kv.isShowGet = kv.isShowFullMax = false;
            var (talents, score) = _settings.Mortal ? ([], 0) : TalentShopper.Shop(_settings.Bot);
            bot = new LifeBot(session.Answerer, BotPersonas.Make(_settings.Bot, _settings.Mortal));
            if (log != null)
                bot.Answered += log.Answered;
            log?.BeginLife();
            var inLife = new InLifeWatch();
            life = new LifeRunner(bot, _settings.Speed, MaxDays, stop) { EachTick = () => inLife.Check(SaveData.GI()!) }.Play() with
            {
                Talents = talents,
                TalentScore = score,
                DistinctEvents = bot.EventsSeen.Count,
                EventsAnswered = bot.EventsAnswered,
            };
            log?.EndLife(life);
            facts = LifeFactsData.From(SaveData.GI()!, inLife.Met, talents);
        }

        // Taken after the session has closed, so lines logged by the last save count too.
        return new LifeOutcome(index, life, bot.EventsAnswered, sink.ChanceEvents, sink.Errors, sink.FirstErrors.ToList(),
            bot.EventsSeen.Order(StringComparer.Ordinal).ToList())
        {
            TimesMet = bot.TimesMet.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value),
            NewByDecade = bot.FirstMetAges.GroupBy(a => a / 10 * 10).OrderBy(g => g.Key).ToDictionary(g => g.Key, g => g.Count()),
            Facts = facts,
        };
    }
}
