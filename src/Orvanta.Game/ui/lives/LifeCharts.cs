using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>What the past-lives charts show: realm and age per life (oldest first, the latest few), and the events found of all per chain.</summary>
public sealed class LifeCharts
{
    /// <summary>Bars a chart has room for; older lives drop off its left.</summary>
    public const int MaxBars = 20;

    public List<int> Realms { get; } = [];
    public List<int> Ages { get; } = [];

    /// <summary>The life number of the first bar (1 is the first life ever).</summary>
    public int FirstLife { get; private set; } = 1;

    /// <summary>Per event chain (the event's type): events met by any life, events in the table.</summary>
    public List<(string Chain, int Found, int Total)> Chains { get; } = [];

    public int Found => Chains.Sum(c => c.Found);
    public int Total => Chains.Sum(c => c.Total);

    /// <param name="newestFirst">The archive's lives, newest first.</param>
    public static LifeCharts From(IReadOnlyList<LifeRecord> newestFirst, IEnumerable<EventOneD> events)
    {
        var c = new LifeCharts();
        var shown = newestFirst.Take(MaxBars).Reverse().ToList();
        c.FirstLife = newestFirst.Count - shown.Count + 1;
        c.Realms.AddRange(shown.Select(l => l.Realm));
        c.Ages.AddRange(shown.Select(l => l.Age));
        var met = newestFirst.SelectMany(l => l.Events).ToHashSet();
        foreach (var chain in events.GroupBy(e => e.type).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal))
        {
            c.Chains.Add((chain.Key, chain.Count(e => met.Contains(e.name)), chain.Count()));
        }

        return c;
    }
}
