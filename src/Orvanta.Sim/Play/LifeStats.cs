/*
 * Gathers the results of played lives and reports them as text or JSON. Add takes one finished
 * life at a time, keeping its record and folding its events, slot-days and errors into running
 * totals. The figure methods work from those records and totals afresh on each call, so they
 * describe the lives added so far. WriteText and ToJson put the same figures into two forms and
 * append the life tables when Tables has been set beforehand. Nothing here locks, so calls to Add
 * must not overlap each other or a report being written.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvanta.Sim;

/// <summary>Figures over many lives, as text lines or one JSON object.</summary>
public sealed class LifeStats
{
    /// <summary>
    /// The number of records here is the denominator of many figures, so a life has to enter
    /// through Add, which updates the totals along with it.
    /// </summary>
    public List<LifeRecord> Lives { get; } = new();
    public int Errors { get; set; }
    /// <summary>
    /// Add overwrites this with the size of _seen, so a value set from outside lasts only until the
    /// next life.
    /// </summary>
    public int DistinctEvents { get; set; }
    public int EventsAnswered { get; set; }
    public int ChanceEvents { get; set; }

    /// <summary>Each life's facts for the life tables, in life order.</summary>
    public List<LifeFactsData?> Facts { get; } = new();

    /// <summary>The achievements and endings the lives reached; null until judged.</summary>
    public LifeTableReport? Tables { get; set; }

    /// <summary>The first error lines logged, in life order.</summary>
    public List<string> FirstErrors { get; } = new();

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    /// <summary>
    /// Counts lives, not meetings: an event met nine times in one life adds 1 here and 9 to
    /// _timesMet.
    /// </summary>
    private readonly Dictionary<string, int> _livesSeeing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _slotDays = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _timesMet = new(StringComparer.Ordinal);
    /// <summary>
    /// The keys are on the scale of ages, since NewEventsByDecade compares them directly with the
    /// age at death.
    /// </summary>
    private readonly SortedDictionary<int, long> _newByDecade = new();
    /// <summary>
    /// Holds one figure for each life that met the event and none for the others; MostRepeated
    /// fills in the missing zeros.
    /// </summary>
    private readonly Dictionary<string, List<int>> _timesPerLife = new(StringComparer.Ordinal);

    /// <summary>The content's events and talent prices, for coverage and the talents' effect; empty when unknown.</summary>
    public ContentFacts Content { get; init; } = ContentFacts.None;

    /// <summary>The persona that played the lives.</summary>
    public string Bot { get; init; } = BotPersonas.Mixer;

    private const int FirstErrorsKept = 5;

    /// <summary>Adds the next life, in life order.</summary>
    public void Add(LifeOutcome o)
    {
        Lives.Add(o.Life);
        Facts.Add(o.Facts);
        EventsAnswered += o.EventsAnswered;
        ChanceEvents += o.ChanceEvents;
        Errors += o.Errors;
        foreach (var e in o.FirstErrors)
        {
            // Later lines are dropped once the limit is reached, though Errors still counts them.
            // Adding lives in order is what makes these the earliest ones.
            if (FirstErrors.Count < FirstErrorsKept)
                FirstErrors.Add(e);
        }
        _seen.UnionWith(o.EventsSeen);
        DistinctEvents = _seen.Count;
        foreach (var e in o.EventsSeen)
            _livesSeeing[e] = _livesSeeing.GetValueOrDefault(e) + 1;
        foreach (var (a, d) in o.Life.SlotDays)
            _slotDays[a] = _slotDays.GetValueOrDefault(a) + d;
        foreach (var (e, n) in o.TimesMet)
        {
            _timesMet[e] = _timesMet.GetValueOrDefault(e) + n;
            // The first life to meet an event creates its list; later ones append to the same
            // list.
            if (!_timesPerLife.TryGetValue(e, out var times))
                _timesPerLife[e] = times = [];
            times.Add(n);
        }
        foreach (var (d, n) in o.NewByDecade)
            _newByDecade[d] = _newByDecade.GetValueOrDefault(d) + n;
    }

    /// <summary>Event name → lives that saw it, for every event of the content (0 for an event no life saw).</summary>
    public SortedDictionary<string, int> EventCoverage()
    {
        // Starts from the content's events so that unseen ones appear with 0, which WriteText
        // relies on to list them.
        var ret = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var e in Content.Events)
            ret[e] = _livesSeeing.GetValueOrDefault(e);
        // Adds events that were seen but are not among the content's. With no content known, the
        // result holds seen events alone and so no zeros.
        foreach (var (e, n) in _livesSeeing)
            ret[e] = n;
        return ret;
    }

    // A decade that fewer lives reached says more of those few lives than of the tables.
    private const int NoveltyLivesAtLeast = 10;

    /// <summary>Decade of age → events met for the first time per life that lived into that decade (of the decades enough lives reached).</summary>
    public SortedDictionary<int, double> NewEventsByDecade()
    {
        var ret = new SortedDictionary<int, double>();
        foreach (var (d, n) in _newByDecade)
        {
            // With 20 lives, 12 of them reaching age 30, and 30 first meetings in that decade, the
            // figure is 30 / 12 = 2.5. Had 8 reached it, the decade would be left out, as 8 is
            // below 10. With 4 lives in all the bar drops to 4, so a decade shows only if all of
            // them reached it.
            var alive = Lives.Count(l => l.AgeAtDeath >= d);
            if (alive >= Math.Min(NoveltyLivesAtLeast, Lives.Count))
                ret[d] = Math.Round(n / (double)alive, 2);
        }
        return ret;
    }

    /// <summary>
    /// The event met most often in the median life: for each event its times in the median life (the
    /// lives that never met it count 0), the largest of those; ties go to the first name.
    /// </summary>
    public (string Event, double Times) MostRepeated()
    {
        // Starting at 0 with a strict comparison means an event with a median of 0 cannot win, so
        // the name stays empty if no event has a higher one. The same strictness, with names in
        // ordinal order, gives ties to the first name.
        var best = ("", 0.0);
        foreach (var (e, times) in _timesPerLife.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            // With five lives, three of which met the event 2, 4 and 6 times, the values are 0, 0,
            // 2, 4, 6 and the median is 2. Without the zeros it would be 4, overstating an event
            // that few lives meet.
            var median = Percentile(times.Concat(Enumerable.Repeat(0, Lives.Count - times.Count)), 0.5);
            if (median > best.Item2)
                best = (e, median);
        }
        return best;
    }

    /// <summary>Action → its share of all slot-days, largest first.</summary>
    public List<(string Action, long Days, double Share)> SlotShares()
    {
        // The floor of 1 keeps the divisor from being zero. Shares are fractions rounded to four
        // places, so 300 of 1200 days gives 0.25, and together they may not add up to exactly 1.
        var total = Math.Max(1, _slotDays.Values.Sum());
        return _slotDays.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => (kv.Key, kv.Value, Math.Round(kv.Value / (double)total, 4))).ToList();
    }

    /// <summary>Game days per answered event over all lives.</summary>
    public double DaysPerEvent => EventsAnswered == 0 ? 0 : Math.Round(Lives.Sum(l => (double)l.Days) / EventsAnswered, 1);

    /// <summary>Lives that bought one of the dearest talents, and lives that bought none.</summary>
    public (List<LifeRecord> Dear, List<LifeRecord> None) TalentGroups()
    {
        // The two groups do not cover all lives: one that bought only cheaper talents is in
        // neither.
        var dear = Content.DearTalents;
        return (Lives.Where(l => l.Talents.Any(dear.Contains)).ToList(), Lives.Where(l => l.Talents.Count == 0).ToList());
    }

    /// <summary>
    /// A fraction from 0 to 1, not a percentage; 0 when there is nothing to divide by.
    /// </summary>
    private static double Share(int count, int of) => of == 0 ? 0 : Math.Round(count / (double)of, 4);

    public int Completions => Lives.Count(l => l.Completed);

    /// <summary>Realm index → lives that reached at least that realm.</summary>
    public SortedDictionary<int, int> RealmReached()
    {
        // The counts are cumulative. Highest realms 0, 2 and 2 give 0: 3, 1: 2, 2: 2, so realm 1
        // is listed although no life ended there. Without lives the top is -1 and the loop does
        // not run.
        var ret = new SortedDictionary<int, int>();
        var top = Lives.Count == 0 ? -1 : Lives.Max(l => l.HighestRealm);
        for (var r = 0; r <= top; r++)
            ret[r] = Lives.Count(l => l.HighestRealm >= r);
        return ret;
    }

    /// <summary>
    /// Interpolates linearly between the two nearest sorted values and rounds to one decimal. The
    /// fraction p must lie within 0 to 1, or the index leaves the array. An empty input gives 0,
    /// which a reader can't tell from a real 0.
    /// </summary>
    public static double Percentile(IEnumerable<int> values, double p)
    {
        var v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0)
            return 0;
        // For 1, 2, 3, 10 and p = 0.9 the position is 0.9 * 3 = 2.7, between indexes 2 and 3,
        // giving 3 + 7 * 0.7 = 7.9.
        var pos = p * (v.Length - 1);
        var lo = (int)Math.Floor(pos);
        var hi = (int)Math.Ceiling(pos);
        return Math.Round(v[lo] + (v[hi] - v[lo]) * (pos - lo), 1);
    }

    /// <summary>
    /// Leaves the writer open, as it belongs to the caller. Decimals are formatted with the
    /// invariant culture so the output is the same on every machine.
    /// </summary>
    public void WriteText(TextWriter w)
    {
        var inv = CultureInfo.InvariantCulture;
        w.WriteLine($"bot: {Bot}");
        w.WriteLine($"lives: {Lives.Count}");
        WriteSpread(w, "days lived", Lives.Select(l => l.Days));
        WriteSpread(w, "age at death", Lives.Select(l => l.AgeAtDeath));
        w.WriteLine("highest realm reached (realm: lives):");
        // Groups by the exact highest realm, unlike realm_histogram in ToJson, which counts the
        // lives that reached at least each realm.
        foreach (var g in Lives.GroupBy(l => l.HighestRealm).OrderBy(g => g.Key))
            w.WriteLine(string.Format(inv, "  {0}: {1}", g.Key, g.Count()));
        w.WriteLine("best job level (level: lives):");
        foreach (var g in Lives.GroupBy(l => l.BestJobLevel).OrderBy(g => g.Key))
            w.WriteLine(string.Format(inv, "  {0}: {1}", g.Key, g.Count()));
        w.WriteLine($"distinct events seen: {DistinctEvents}" + (Content.Events.Count == 0 ? "" : $" of {Content.Events.Count}"));
        WriteSpread(w, "distinct events per life", Lives.Select(l => l.DistinctEvents));
        w.WriteLine(string.Format(inv, "game days per event: {0:0.#}", DaysPerEvent));
        var (repeated, times) = MostRepeated();
        w.WriteLine(string.Format(inv, "most repeated event: {0}, {1:0.#} times in the median life", repeated, times));
        // Stays empty when the content is unknown, because coverage then lists only events that
        // were seen.
        var unseen = EventCoverage().Where(kv => kv.Value == 0).Select(kv => kv.Key).ToList();
        if (unseen.Count > 0)
            w.WriteLine("events no life saw: " + string.Join(" ", unseen));
        w.WriteLine("slot-days by action (share):");
        // Prints the twelve largest only; ToJson carries all of them.
        foreach (var (a, d, share) in SlotShares().Take(12))
            w.WriteLine(string.Format(inv, "  {0}: {1} ({2:0.0}%)", a, d, share * 100));
        // A group without lives shows a median of 0, so the number of lives beside it is needed to
        // read the figure.
        var (dearLives, noTalents) = TalentGroups();
        w.WriteLine(string.Format(inv, "median highest realm: with a dearest talent {0:0.#} ({1} lives), without talents {2:0.#} ({3} lives)",
            Percentile(dearLives.Select(l => l.HighestRealm), 0.5), dearLives.Count,
            Percentile(noTalents.Select(l => l.HighestRealm), 0.5), noTalents.Count));
        w.WriteLine($"events answered: {EventsAnswered}");
        w.WriteLine($"chance events: {ChanceEvents}");
        w.WriteLine($"completions (游戏完结): {Completions}");
        w.WriteLine($"lives stopped idle: {Lives.Count(l => l.Stuck)}");
        w.WriteLine($"errors logged: {Errors}");
        if (Tables is { } t) LifeTablesText.Write(w, t);
    }

    private static void WriteSpread(TextWriter w, string what, IEnumerable<int> values)
    {
        // The sequence is a lazy query read several times below, so it is evaluated once here. Min
        // and Max throw on an empty list, hence their guards.
        var v = values.ToList();
        w.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0}: median {1:0.#}, p10 {2:0.#}, p90 {3:0.#}, min {4}, max {5}", what, Percentile(v, 0.5), Percentile(v, 0.1),
            Percentile(v, 0.9), v.Count == 0 ? 0 : v.Min(), v.Count == 0 ? 0 : v.Max()));
    }

    public string ToJson()
    {
        // Values are typed as object so that numbers, text and nested dictionaries can share one
        // level. Numeric keys become invariant strings. The figure lives_last_realm is 0 unless
        // the content gives a last realm above 0, and max_slot_share needs its default because Max
        // throws on an empty sequence.
        var o = new Dictionary<string, object>
        {
            ["bot"] = Bot,
            ["lives"] = Lives.Count,
            ["errors"] = Errors,
            ["median_days"] = Percentile(Lives.Select(l => l.Days), 0.5),
            ["p10_days"] = Percentile(Lives.Select(l => l.Days), 0.1),
            ["p90_days"] = Percentile(Lives.Select(l => l.Days), 0.9),
            ["median_age_at_death"] = Percentile(Lives.Select(l => l.AgeAtDeath), 0.5),
            ["p10_age_at_death"] = Percentile(Lives.Select(l => l.AgeAtDeath), 0.1),
            ["p90_age_at_death"] = Percentile(Lives.Select(l => l.AgeAtDeath), 0.9),
            ["realm_histogram"] = RealmReached().ToDictionary(kv => kv.Key.ToString(CultureInfo.InvariantCulture), kv => kv.Value),
            ["job_level_histogram"] = Lives.GroupBy(l => l.BestJobLevel).OrderBy(g => g.Key)
                .ToDictionary(g => g.Key.ToString(CultureInfo.InvariantCulture), g => g.Count()),
            ["distinct_events"] = DistinctEvents,
            ["content_events"] = Content.Events.Count,
            ["median_distinct_events_per_life"] = Percentile(Lives.Select(l => l.DistinctEvents), 0.5),
            ["days_per_event"] = DaysPerEvent,
            ["most_repeated_event"] = MostRepeated().Event,
            ["most_repeated_times_median_life"] = MostRepeated().Times,
            ["median_highest_realm"] = Percentile(Lives.Select(l => l.HighestRealm), 0.5),
            ["share_realm_6_up"] = Share(Lives.Count(l => l.HighestRealm >= 6), Lives.Count),
            ["lives_last_realm"] = Lives.Count(l => l.HighestRealm >= Content.LastRealm && Content.LastRealm > 0),
            ["share_completed"] = Share(Completions, Lives.Count),
            ["event_coverage"] = EventCoverage(),
            ["slot_days"] = SlotShares().ToDictionary(x => x.Action, x => (object)new Dictionary<string, object> { ["days"] = x.Days, ["share"] = x.Share }),
            ["max_slot_share"] = SlotShares().Select(x => x.Share).DefaultIfEmpty(0).Max(),
            ["median_talent_score"] = Percentile(Lives.Select(l => l.TalentScore), 0.5),
            ["median_realm_dear_talents"] = Percentile(TalentGroups().Dear.Select(l => l.HighestRealm), 0.5),
            ["lives_dear_talents"] = TalentGroups().Dear.Count,
            ["median_realm_no_talents"] = Percentile(TalentGroups().None.Select(l => l.HighestRealm), 0.5),
            ["lives_no_talents"] = TalentGroups().None.Count,
            ["median_points_earned"] = Percentile(Lives.Select(l => l.PointsEarned), 0.5),
            ["points_histogram"] = Lives.GroupBy(l => l.PointsEarned).OrderBy(g => g.Key)
                .ToDictionary(g => g.Key.ToString(CultureInfo.InvariantCulture), g => g.Count()),
            ["events_answered"] = EventsAnswered,
            ["chance_events"] = ChanceEvents,
            ["completions"] = Completions,
            ["stuck_lives"] = Lives.Count(l => l.Stuck),
            ["events_met"] = _timesMet.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value),
            ["new_events_by_decade"] = NewEventsByDecade().ToDictionary(kv => kv.Key.ToString(CultureInfo.InvariantCulture), kv => kv.Value),
        };
        // Has to come before serialising, as it adds its members to this same dictionary.
        if (Tables is { } t) LifeTablesText.AddJson(o, t);
        return JsonSerializer.Serialize(o);
    }
}
