/*
 * Turns a run's statistics into tables of text cells, which BalanceReport writes as CSV files and
 * hands to the index page. Make counts lives itself by realm, age band and points, and takes the
 * event, slot and achievement figures from the statistics as they come. Shares are of all lives,
 * except for slot-days, which bring their own.
 */
using System.Globalization;

namespace Orvanta.Sim.Report;

/// <summary>The table behind each chart of the report, from the same figures the chart draws.</summary>
public static class ChartTables
{
    private const int AgeBin = 10;

    /// <summary>One table per chart, in the order of <see cref="BalanceReport.Charts"/>.</summary>
    public static List<ChartTable> Make(LifeStats stats, IReadOnlyList<string> realmNames)
    {
        var inv = CultureInfo.InvariantCulture;
        var lives = stats.Lives;
        // Keeps the total behind the shares at 1 or more when there are no lives.
        var n = Math.Max(1, lives.Count);
        string Pct(double count) => Share.Percent(count, n);

        // Rows reach the last named realm or the highest one reached, whichever is greater: 5
        // names and a life at realm 6 give rows 0 to 6, the last two with an empty name.
        var top = Math.Max(realmNames.Count - 1, lives.Select(l => l.HighestRealm).DefaultIfEmpty(0).Max());
        var realm = Enumerable.Range(0, top + 1).Select(r =>
        {
            var c = lives.Count(l => l.HighestRealm == r);
            return (IReadOnlyList<string>)[r.ToString(inv), r < realmNames.Count ? realmNames[r] : "", c.ToString(inv), Pct(c)];
        }).ToList();

        // Integer division picks the band: a highest age of 87 gives 8, so rows run from 0-9 to
        // 80-89, empty bands included.
        var ageTop = lives.Select(l => l.AgeAtDeath).DefaultIfEmpty(0).Max() / AgeBin;
        var age = Enumerable.Range(0, ageTop + 1).Select(b =>
        {
            var c = lives.Count(l => l.AgeAtDeath / AgeBin == b);
            return (IReadOnlyList<string>)[$"{b * AgeBin}-{b * AgeBin + AgeBin - 1}", c.ToString(inv), Pct(c)];
        }).ToList();

        var coverage = stats.EventCoverage().OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => (IReadOnlyList<string>)[kv.Key, kv.Value.ToString(inv), Pct(kv.Value)]).ToList();

        // The share is already a fraction, hence a total of 1 instead of the number of lives.
        var slots = stats.SlotShares().Select(s => (IReadOnlyList<string>)[s.Action, s.Days.ToString(inv), Share.Percent(s.Share, 1)]).ToList();

        var points = lives.GroupBy(l => l.PointsEarned).OrderBy(g => g.Key)
            .Select(g => (IReadOnlyList<string>)[g.Key.ToString(inv), g.Count().ToString(inv), Pct(g.Count())]).ToList();

        // Achievements then endings, most reached first; a reason beside what no life reached.
        var t = stats.Tables;
        // ToDictionary throws on a repeated key, so an unreached achievement and an unreached
        // ending must not share a name.
        var reasons = t is null ? new Dictionary<string, string>() : t.AchievementsUnreached.Concat(t.EndingsUnreached).ToDictionary(kv => kv.Key, kv => kv.Value);
        var achievements = (t is null ? [] : t.Achievements.OrderByDescending(kv => kv.Value).Concat(t.Endings.OrderByDescending(kv => kv.Value)))
            .Select(kv => (IReadOnlyList<string>)[kv.Key, kv.Value.ToString(inv), Pct(kv.Value), reasons.GetValueOrDefault(kv.Key, "")]).ToList();

        return
        [
            new("realm", ["realm", "name", "lives ending there", "share"], realm),
            new("age", ["age at death", "lives", "share"], age),
            new("coverage", ["event", "lives that saw it", "share"], coverage),
            new("slot-days", ["action", "slot-days", "share"], slots),
            new("points", ["points earned", "lives", "share"], points),
            new("achievements", ["achievement or ending", "lives", "share", "why no life reached it"], achievements),
        ];
    }
}
