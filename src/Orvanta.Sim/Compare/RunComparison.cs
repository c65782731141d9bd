using System.Globalization;

namespace Orvanta.Sim.Compare;

/// <summary>
/// Two runs' figures side by side: every figure both runs have, with its change and, where the
/// sample allows, how far that change stands out of the noise. What compare does not know it passes
/// over, except that a new object of name → lives (achievements, endings) is read as shares of the lives.
/// </summary>
public sealed class RunComparison
{
    public const string Headline = "headline";
    public const string Realms = "realm reached";
    public const string JobLevels = "best job level";
    public const string Coverage = "event coverage";
    public const string Repeated = "most repeated events (times met per life)";
    public const string Novelty = "new events per life, by decade of age";
    public const string SlotDays = "slot-days per action";
    public const string Other = "other figures";

    /// <summary>The sections compare makes of the figures it knows; any other is a run's own object of name → lives.</summary>
    public static readonly IReadOnlySet<string> Sections = new HashSet<string>(StringComparer.Ordinal)
    {
        Headline, Realms, JobLevels, Coverage, Repeated, Novelty, SlotDays, Other,
    };

    // The most repeated events shown: the top of either run.
    private const int RepeatedShown = 10;
    private const int ActionsShown = 12;

    // Figures read by name below; any other top-level member is read by its shape.
    private static readonly HashSet<string> Known = new(StringComparer.Ordinal)
    {
        "lives", "bot", "seed", "errors", "median_days", "p10_days", "p90_days", "median_age_at_death", "p10_age_at_death", "p90_age_at_death",
        "realm_histogram", "job_level_histogram", "distinct_events", "content_events", "median_distinct_events_per_life", "days_per_event",
        "median_highest_realm", "share_realm_6_up", "lives_last_realm", "share_completed", "event_coverage", "slot_days", "max_slot_share",
        "median_talent_score", "median_realm_dear_talents", "lives_dear_talents", "median_realm_no_talents", "lives_no_talents",
        "median_points_earned", "points_histogram", "events_answered", "chance_events", "completions", "stuck_lives",
        "events_met", "new_events_by_decade",
    };

    private readonly List<FigureRow> _rows = new();

    public RunComparison(RunFigures a, RunFigures b)
    {
        A = a;
        B = b;
        Add(Headline, "lives", FigureKind.Count, a.LifeCount, b.LifeCount);
        AddHeadline();
        AddShares(Realms, "realm_histogram", r => "reached realm " + r + " or higher");
        AddShares(JobLevels, "job_level_histogram", l => "best job level " + l);
        AddCoverage();
        AddRepeated();
        AddNovelty();
        AddSlotDays();
        AddOthers();
    }

    public RunFigures A { get; }

    public RunFigures B { get; }

    public IReadOnlyList<FigureRow> Rows => _rows;

    /// <summary>Events some life of A saw and no life of B, and the other way round.</summary>
    public (List<string> NoLongerSeen, List<string> NewlySeen) SeenChanges()
    {
        var ca = A.Map("event_coverage");
        var cb = B.Map("event_coverage");
        if (ca == null || cb == null)
            return ([], []);
        var gone = ca.Where(kv => kv.Value > 0 && cb.GetValueOrDefault(kv.Key) == 0).Select(kv => kv.Key).Order(StringComparer.Ordinal).ToList();
        var come = cb.Where(kv => kv.Value > 0 && ca.GetValueOrDefault(kv.Key) == 0).Select(kv => kv.Key).Order(StringComparer.Ordinal).ToList();
        return (gone, come);
    }

    /// <summary>What may make the two runs differ besides the tables.</summary>
    public List<string> Cautions()
    {
        var ret = new List<string>();
        if (A.Bot != B.Bot && (A.Bot != null || B.Bot != null))
            ret.Add($"the runs played different bots ({A.Bot ?? "unnamed"} against {B.Bot ?? "unnamed"}): the changes are the bots' as well as the tables'");
        if (A.Info is { } ia && B.Info is { } ib)
        {
            if (ia.TablesVersion == ib.TablesVersion)
                ret.Add($"both runs played the same tables ({ia.TablesVersion}): the changes are the seed's or the bot's");
            // The tests take the two samples as independent; lives of one seed share their draws, which only narrows the true noise.
            else if (ia.Seed == ib.Seed)
                ret.Add($"both runs played seed {ia.Seed}: each life met the same draws until the tables parted them, so the z scores err on the safe side");
        }
        return ret;
    }

    private void AddHeadline()
    {
        Median("median age at death (years)", "median_age_at_death", "p10_age_at_death", "p90_age_at_death", l => l.AgeAtDeath);
        Median("median days lived", "median_days", "p10_days", "p90_days", l => l.Days);
        Median("median highest realm", "median_highest_realm", null, null, l => l.HighestRealm, r => RealmDistribution(r));
        Median("median distinct events per life", "median_distinct_events_per_life", null, null, l => l.DistinctEvents);
        Median("median points earned", "median_points_earned", null, null, l => l.PointsEarned,
            r => Distribution.FromHistogram(r.Map("points_histogram")));
        Median("median talent score", "median_talent_score", null, null, l => l.TalentScore);
        ShareOfLives("completions (游戏完结)", "completions");
        ShareOfLives("lives reaching the last realm", "lives_last_realm");
        ShareOfLives("lives stopped idle", "stuck_lives");
        if (A.Number("share_realm_6_up") is { } sa && B.Number("share_realm_6_up") is { } sb)
            AddShare(Headline, "lives reaching realm 6 or higher", sa * A.LifeCount, sb * B.LifeCount);
        PerLife("events answered per life", "events_answered", l => l.EventsAnswered);
        PerLife("chance events per life", "chance_events", null);
        Plain(Headline, "game days per event", FigureKind.Number, "days_per_event");
        Plain(Headline, "largest action share", FigureKind.Share, "max_slot_share");
        Plain(Headline, "distinct events seen by any life", FigureKind.Count, "distinct_events");
        Plain(Headline, "events in the tables", FigureKind.Count, "content_events");
        if (A.Map("event_coverage") is { } ca && B.Map("event_coverage") is { } cb)
            Add(Headline, "events no life saw", FigureKind.Count, ca.Count(kv => kv.Value == 0), cb.Count(kv => kv.Value == 0));
        Plain(Headline, "errors logged", FigureKind.Count, "errors");
    }

    private void Median(string name, string key, string? p10, string? p90, Func<LifeRecord, int> ofLife, Func<RunFigures, Distribution?>? fromFigures = null)
    {
        if (A.Number(key) is not { } ma || B.Number(key) is not { } mb)
            return;
        Distribution? Of(RunFigures r) => r.Lives is { Count: > 0 } lives ? new Distribution(lives.Select(ofLife)) : fromFigures?.Invoke(r);
        double? Error(RunFigures r, Distribution? d) =>
            d is { Count: > 0 } ? d.MedianError()
            : p10 != null && p90 != null && r.Number(p10) is { } lo && r.Number(p90) is { } hi ? Noise.MedianErrorFromSpread(lo, hi, r.LifeCount)
            : null;
        var ea = Error(A, Of(A));
        var eb = Error(B, Of(B));
        Add(Headline, name, FigureKind.Number, ma, mb, ea is { } x && eb is { } y ? Noise.Z(mb - ma, x, y) : null);
    }

    private void PerLife(string name, string key, Func<LifeRecord, int>? ofLife)
    {
        if (A.Number(key) is not { } ta || B.Number(key) is not { } tb || A.LifeCount == 0 || B.LifeCount == 0)
            return;
        // A count per life spreads far wider than a Poisson count (a long life meets many more events):
        // without each life's count its noise is not known, and the figure goes unmarked.
        double? Error(RunFigures r) => ofLife != null && r.Lives is { Count: > 0 } lives
            ? new Distribution(lives.Select(ofLife)).MeanError
            : null;
        var ra = ta / A.LifeCount;
        var rb = tb / B.LifeCount;
        Add(Headline, name, FigureKind.Number, ra, rb, Error(A) is { } ea && Error(B) is { } eb ? Noise.Z(rb - ra, ea, eb) : null);
    }

    private void ShareOfLives(string name, string key)
    {
        if (A.Number(key) is { } a && B.Number(key) is { } b)
            AddShare(Headline, name, a, b);
    }

    private void Plain(string section, string name, FigureKind kind, string key)
    {
        if (A.Number(key) is { } a && B.Number(key) is { } b)
            Add(section, name, kind, a, b);
    }

    /// <summary>Rows of a histogram of lives, as shares of each run's lives, in the keys' numeric order.</summary>
    private void AddShares(string section, string key, Func<string, string> name)
    {
        if (A.Map(key) is not { } ha || B.Map(key) is not { } hb)
            return;
        foreach (var k in ha.Keys.Union(hb.Keys).OrderBy(NumberOrMax).ThenBy(k => k, StringComparer.Ordinal))
            AddShare(section, name(k), ha.GetValueOrDefault(k), hb.GetValueOrDefault(k));
    }

    private void AddCoverage()
    {
        if (A.Map("event_coverage") is not { } ca || B.Map("event_coverage") is not { } cb)
            return;
        foreach (var e in ca.Keys.Union(cb.Keys).Order(StringComparer.Ordinal))
            AddShare(Coverage, e, ca.GetValueOrDefault(e), cb.GetValueOrDefault(e));
    }

    private void AddRepeated()
    {
        if (A.Map("events_met") is not { } aa || B.Map("events_met") is not { } ab || A.LifeCount == 0 || B.LifeCount == 0)
            return;
        var top = aa.OrderByDescending(kv => kv.Value).Take(RepeatedShown).Select(kv => kv.Key)
            .Union(ab.OrderByDescending(kv => kv.Value).Take(RepeatedShown).Select(kv => kv.Key));
        foreach (var e in top.OrderByDescending(e => ab.GetValueOrDefault(e)).ThenBy(e => e, StringComparer.Ordinal))
        {
            // Totals only: their spread over the lives is not known, so these go unmarked.
            Add(Repeated, e, FigureKind.Number, aa.GetValueOrDefault(e) / A.LifeCount, ab.GetValueOrDefault(e) / B.LifeCount);
        }
    }

    private void AddNovelty()
    {
        if (A.Map("new_events_by_decade") is not { } na || B.Map("new_events_by_decade") is not { } nb)
            return;
        foreach (var d in na.Keys.Union(nb.Keys).OrderBy(NumberOrMax))
        {
            Add(Novelty, "age " + d + "-" + (NumberOrMax(d) + 9).ToString(CultureInfo.InvariantCulture), FigureKind.Number,
                na.TryGetValue(d, out var a) ? a : null, nb.TryGetValue(d, out var b) ? b : null);
        }
    }

    private void AddSlotDays()
    {
        var sa = SlotShares(A);
        var sb = SlotShares(B);
        if (sa == null || sb == null)
            return;
        var top = sa.OrderByDescending(kv => kv.Value).Take(ActionsShown).Select(kv => kv.Key)
            .Union(sb.OrderByDescending(kv => kv.Value).Take(ActionsShown).Select(kv => kv.Key));
        // Slot-days are days of the same lives, not lives: their noise is not a proportion's, so they go unmarked.
        foreach (var action in top.OrderByDescending(x => sb.GetValueOrDefault(x)))
            Add(SlotDays, action, FigureKind.Share, sa.GetValueOrDefault(action), sb.GetValueOrDefault(action));
    }

    private static Dictionary<string, double>? SlotShares(RunFigures r)
    {
        if (!r.Figures.TryGetProperty("slot_days", out var s) || s.ValueKind != System.Text.Json.JsonValueKind.Object)
            return null;
        var ret = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var p in s.EnumerateObject())
        {
            if (p.Value.ValueKind == System.Text.Json.JsonValueKind.Object && p.Value.TryGetProperty("share", out var v)
                && v.ValueKind == System.Text.Json.JsonValueKind.Number)
            {
                ret[p.Name] = v.GetDouble();
            }
        }
        return ret;
    }

    /// <summary>
    /// Members compare was not written for: numbers side by side, objects named "share…" as the shares
    /// they hold, other objects of name → lives as shares of the lives.
    /// </summary>
    private void AddOthers()
    {
        var names = A.Figures.EnumerateObject().Select(p => p.Name).Where(n => !Known.Contains(n))
            .Intersect(B.Figures.EnumerateObject().Select(p => p.Name)).Order(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (A.Number(name) is { } a && B.Number(name) is { } b)
            {
                Add(Other, name.Replace('_', ' '), FigureKind.Number, a, b);
            }
            else if (name.StartsWith("share", StringComparison.Ordinal) && A.Map(name) is { } sa && B.Map(name) is { } sb)
            {
                // Shares already, of lives compare cannot count: side by side, unmarked.
                foreach (var k in sa.Keys.Union(sb.Keys).OrderBy(NumberOrMax).ThenBy(k => k, StringComparer.Ordinal))
                    Add(name.Replace('_', ' '), k, FigureKind.Share, sa.TryGetValue(k, out var x) ? x : null, sb.TryGetValue(k, out var y) ? y : null);
            }
            else if (A.Map(name) is { } ma && B.Map(name) is { } mb && OfLives(ma, A) && OfLives(mb, B))
            {
                foreach (var k in ma.Keys.Union(mb.Keys).Order(StringComparer.Ordinal))
                    AddShare(name.Replace('_', ' '), k, ma.GetValueOrDefault(k), mb.GetValueOrDefault(k));
            }
        }
    }

    // A map reads as lives when every value is a whole number of lives the run has.
    private static bool OfLives(IReadOnlyDictionary<string, double> map, RunFigures r) =>
        map.Values.All(v => v >= 0 && v <= r.LifeCount && v == Math.Floor(v));

    /// <summary>The exact highest realms from the cumulative histogram (lives reaching at least each realm).</summary>
    private static Distribution? RealmDistribution(RunFigures r)
    {
        if (r.Map("realm_histogram") is not { } cumulative)
            return null;
        var reached = cumulative.ToDictionary(kv => NumberOrMax(kv.Key), kv => kv.Value);
        var exact = reached.ToDictionary(kv => kv.Key.ToString(CultureInfo.InvariantCulture), kv => kv.Value - reached.GetValueOrDefault(kv.Key + 1));
        return Distribution.FromHistogram(exact);
    }

    private void AddShare(string section, string name, double a, double b)
    {
        var na = A.LifeCount;
        var nb = B.LifeCount;
        Add(section, name, FigureKind.Share, na == 0 ? 0 : a / na, nb == 0 ? 0 : b / nb, Noise.Proportions(a, na, b, nb));
    }

    private void Add(string section, string name, FigureKind kind, double? a, double? b, double? z = null) =>
        _rows.Add(new FigureRow(section, name, kind, a, b, z));

    private static int NumberOrMax(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : int.MaxValue;
}
