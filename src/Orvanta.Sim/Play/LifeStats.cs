using System.Globalization;
using System.Text.Json;

namespace Orvanta.Sim;

/// <summary>Figures over many lives, as text lines or one JSON object.</summary>
public sealed class LifeStats
{
    public List<LifeRecord> Lives { get; } = new();
    public int Errors { get; set; }
    public int DistinctEvents { get; set; }
    public int EventsAnswered { get; set; }
    public int ChanceEvents { get; set; }

    /// <summary>The first error lines logged, in life order.</summary>
    public List<string> FirstErrors { get; } = new();

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    private const int FirstErrorsKept = 5;

    /// <summary>Adds the next life, in life order.</summary>
    public void Add(LifeOutcome o)
    {
        Lives.Add(o.Life);
        EventsAnswered += o.EventsAnswered;
        ChanceEvents += o.ChanceEvents;
        Errors += o.Errors;
        foreach (var e in o.FirstErrors)
        {
            if (FirstErrors.Count < FirstErrorsKept)
                FirstErrors.Add(e);
        }
        _seen.UnionWith(o.EventsSeen);
        DistinctEvents = _seen.Count;
    }

    public int Completions => Lives.Count(l => l.Completed);

    /// <summary>Realm index → lives that reached at least that realm.</summary>
    public SortedDictionary<int, int> RealmReached()
    {
        var ret = new SortedDictionary<int, int>();
        var top = Lives.Count == 0 ? -1 : Lives.Max(l => l.HighestRealm);
        for (var r = 0; r <= top; r++)
            ret[r] = Lives.Count(l => l.HighestRealm >= r);
        return ret;
    }

    public static double Percentile(IEnumerable<int> values, double p)
    {
        var v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0)
            return 0;
        var pos = p * (v.Length - 1);
        var lo = (int)Math.Floor(pos);
        var hi = (int)Math.Ceiling(pos);
        return Math.Round(v[lo] + (v[hi] - v[lo]) * (pos - lo), 1);
    }

    public void WriteText(TextWriter w)
    {
        var inv = CultureInfo.InvariantCulture;
        w.WriteLine($"lives: {Lives.Count}");
        WriteSpread(w, "days lived", Lives.Select(l => l.Days));
        WriteSpread(w, "age at death", Lives.Select(l => l.AgeAtDeath));
        w.WriteLine("highest realm reached (realm: lives):");
        foreach (var g in Lives.GroupBy(l => l.HighestRealm).OrderBy(g => g.Key))
            w.WriteLine(string.Format(inv, "  {0}: {1}", g.Key, g.Count()));
        w.WriteLine("best job level (level: lives):");
        foreach (var g in Lives.GroupBy(l => l.BestJobLevel).OrderBy(g => g.Key))
            w.WriteLine(string.Format(inv, "  {0}: {1}", g.Key, g.Count()));
        w.WriteLine($"distinct events seen: {DistinctEvents}");
        w.WriteLine($"events answered: {EventsAnswered}");
        w.WriteLine($"chance events: {ChanceEvents}");
        w.WriteLine($"completions (游戏完结): {Completions}");
        w.WriteLine($"lives stopped idle: {Lives.Count(l => l.Stuck)}");
        w.WriteLine($"errors logged: {Errors}");
    }

    private static void WriteSpread(TextWriter w, string what, IEnumerable<int> values)
    {
        var v = values.ToList();
        w.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0}: median {1:0.#}, p10 {2:0.#}, p90 {3:0.#}, min {4}, max {5}", what, Percentile(v, 0.5), Percentile(v, 0.1),
            Percentile(v, 0.9), v.Count == 0 ? 0 : v.Min(), v.Count == 0 ? 0 : v.Max()));
    }

    public string ToJson()
    {
        var o = new Dictionary<string, object>
        {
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
            ["events_answered"] = EventsAnswered,
            ["chance_events"] = ChanceEvents,
            ["completions"] = Completions,
            ["stuck_lives"] = Lives.Count(l => l.Stuck),
        };
        return JsonSerializer.Serialize(o);
    }
}
