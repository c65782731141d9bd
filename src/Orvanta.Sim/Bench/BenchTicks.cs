using System.Diagnostics;
using System.Runtime;
using System.Text;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>Runs 100-day ticks of one long life, timing only the day loop (the bot acts between ticks).</summary>
public sealed class BenchTicks
{
    private const int TickDays = 100;
    private const int LateYear = 150;
    private const int MaxIdleSpans = 5;
    private const double LongLife = 1_000_000;

    private readonly LifeBot _bot;

    public BenchTicks(LifeBot bot) => _bot = bot;

    /// <summary>Called between two ticks, outside the timed part (the progress line hangs on it).</summary>
    public Action? Ticked { get; set; }

    /// <summary>Bytes the main thread allocated inside the day loop during <see cref="Run"/>.</summary>
    public long LoopBytes { get; private set; }

    /// <summary>
    /// Plays until the tiered JIT has settled on its optimised code: at least <paramref name="minTicks"/>
    /// spans, then on until no method was compiled for a second of play (or <paramref name="max"/> has
    /// passed). A fixed count is not enough: every first use of a rare path delays the promotion of
    /// hot methods, and a span timed on unoptimised code reads several times slower.
    /// </summary>
    public void WarmUp(int minTicks, TimeSpan max)
    {
        var quiet = TimeSpan.FromSeconds(1);
        var clock = Stopwatch.StartNew();
        Run(minTicks, null);
        var compiled = JitInfo.GetCompiledMethodCount();
        var quietSince = clock.Elapsed;
        while (clock.Elapsed < max)
        {
            Run(20, null);
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quietSince = clock.Elapsed;
            }
            else if (clock.Elapsed - quietSince >= quiet)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="count"/> spans of 100 days; the day-loop time of each goes to
    /// <paramref name="times"/>. An event stops a batch early: the bot answers it (not timed) and
    /// the loop goes on until the 100 days are done. Gives the days run.
    /// </summary>
    public int Run(int count, List<double>? times)
    {
        var loop = MaTime.GI();
        var days = 0;
        for (var i = 0; i < count; i++)
        {
            var start = loop.getTimeSum();
            var ms = 0.0;
            var idle = 0;
            while (loop.getTimeSum() - start < TickDays && idle < MaxIdleSpans)
            {
                PrepareTick();
                var before = loop.getTimeSum();
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var t = Stopwatch.GetTimestamp();
                loop.NextDays(TickDays - (before - start), null, null);
                ms += Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                LoopBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
                idle = loop.getTimeSum() == before ? idle + 1 : 0;
            }
            days += loop.getTimeSum() - start;
            times?.Add(ms);
        }
        return days;
    }

    /// <summary>
    /// Cost of a day in the first years and from year 150 of one life, in milliseconds. The life is
    /// played once to both points; then the two periods are replayed from their saved states in
    /// turns, so that a slow spell of the machine weighs on both alike. Each figure is the median
    /// over its batches.
    /// </summary>
    public (double early, double late) EarlyAndLate(int yearsMeasured, int rounds)
    {
        PrepareTick();
        var earlyStart = Snapshot();
        PlayUntil(LateYear, null);

        PrepareTick();
        var lateStart = Snapshot();
        var early = new List<double>();
        var late = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            Measure(earlyStart, yearsMeasured, early);
            Measure(lateStart, yearsMeasured, late);
        }

        return (Median(early), Median(late));
    }

    private static string Snapshot() => Encoding.UTF8.GetString(SaveData.ToBytes(SaveData.GI()!));

    private void Measure(string start, int years, List<double> perDay)
    {
        SaveData.SetCurrent(SaveData.FromText(start, out _)!);
        PlayUntil(SaveData.GI()!.m_oTimeD.uYear + years, perDay);
    }

    /// <summary>Plays spans until the given year; the cost per day of each span goes to <paramref name="perDay"/>.</summary>
    private void PlayUntil(int year, List<double>? perDay)
    {
        var loop = MaTime.GI();
        var idle = 0;
        while (SaveData.GI()!.m_oTimeD.uYear < year && idle < MaxIdleSpans)
        {
            PrepareTick();
            var before = loop.getTimeSum();
            var t = Stopwatch.GetTimestamp();
            loop.NextDays(TickDays, null, null);
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            var ran = loop.getTimeSum() - before;
            idle = ran > 0 ? 0 : idle + 1;
            if (ran > 0)
                perDay?.Add(ms / ran);
        }
    }

    /// <summary>
    /// Whole lives as the Sim plays them, from birth to their end: no text log, no saves, the bot
    /// acting between ticks. Gives the day loop's time per day over all their days, in milliseconds.
    /// </summary>
    public static double HeadlessLives(int lives, int seed, IBotPersona persona, HeadlessEventWindow answerer)
    {
        var kv = Game_KV.GI();
        var unsaved = kv.isUnSave;
        kv.isUnSave = true;
        var loop = MaTime.GI();
        var ms = 0.0;
        var days = 0;
        for (var l = 0; l < lives; l++)
        {
            CoreServices.Random = new SeededRandomSource(LifeSeed.For(seed, l));
            SimSession.NewLife();
            var bot = new LifeBot(answerer, persona);
            var idle = 0;
            while (loop.CheckTimeOrEnd() && idle < MaxIdleSpans && loop.getTimeSum() < 360 * 1000)
            {
                bot.AnswerEvents();
                bot.ManageActions();
                var before = loop.getTimeSum();
                var t = Stopwatch.GetTimestamp();
                loop.NextDays(TickDays, null, null);
                ms += Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                var ran = loop.getTimeSum() - before;
                days += ran;
                idle = ran > 0 || answerer.Pending.Count > 0 ? 0 : idle + 1;
            }
        }

        kv.isUnSave = unsaved;
        return days > 0 ? ms / days : 0;
    }

    private static double Median(List<double> v)
    {
        if (v.Count == 0)
            return 0;
        v.Sort();
        return v[v.Count / 2];
    }

    // The bench life never ends: the lifespan is kept far away, and a finished game is resumed.
    private void PrepareTick()
    {
        Ticked?.Invoke();
        _bot.AnswerEvents();
        var sd = SaveData.GI()!;
        sd.game_end = false;
        var pd = sd.m_oPlayer;
        if (pd.getDicNum("寿命", false, false) < 100)
            pd.SetDicNum("寿命", LongLife);
        _bot.ManageActions();
    }
}
