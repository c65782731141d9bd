/*
 * Draws one bar per realm index, counting the lives whose highest realm it was. The names come
 * from the caller and may be an empty list, in which case the ticks show bare numbers.
 */
using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>How many lives ended at each highest realm, each bar labelled with its share.</summary>
public static class RealmChart
{
    public static Plot Make(LifeStats stats, IReadOnlyList<string> realmNames)
    {
        var plot = ChartStyle.New("Highest realm reached", "realm", "lives");
        // Covers the whole ladder and any realm beyond it: with 5 names and a best realm of 6,
        // bars run from 0 to 6, and the last two ticks have no name.
        var top = Math.Max(realmNames.Count - 1, stats.Lives.Select(l => l.HighestRealm).DefaultIfEmpty(0).Max());
        var bars = new List<Bar>();
        for (var r = 0; r <= top; r++)
        {
            var n = stats.Lives.Count(l => l.HighestRealm == r);
            bars.Add(new Bar
            {
                Position = r,
                Value = n,
                FillColor = ChartStyle.Bar,
                Label = n == 0 ? "" : Share.Percent(n, stats.Lives.Count),
            });
        }

        var plottable = plot.Add.Bars(bars);
        plottable.ValueLabelStyle.FontSize = 13;
        var ticks = Enumerable.Range(0, top + 1)
            .Select(r => new Tick(r, r < realmNames.Count ? $"{r}\n{realmNames[r]}" : r.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .ToArray();
        plot.Axes.Bottom.SetTicks(ticks.Select(t => t.Position).ToArray(), ticks.Select(t => t.Label).ToArray());
        // Keeps room for the two-line tick labels, number above name.
        plot.Axes.Bottom.MinimumSize = 60;
        plot.Axes.Margins(bottom: 0, top: 0.12);
        return plot;
    }
}
