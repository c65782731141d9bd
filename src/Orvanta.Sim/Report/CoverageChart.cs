using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>
/// Every event ranked by the share of lives that saw it: the curve shows at a glance how many are
/// common, how many rare and how many never seen (the red stretch at the right).
/// </summary>
public static class CoverageChart
{
    public static Plot Make(LifeStats stats)
    {
        var lives = Math.Max(1, stats.Lives.Count);
        var ranked = stats.EventCoverage().Values.OrderByDescending(n => n).Select(n => n * 100.0 / lives).ToArray();
        var seen = ranked.Count(v => v > 0);
        var plot = ChartStyle.New("Event coverage: share of lives that saw each event",
            $"events, most seen first: {seen} of {ranked.Length} seen by at least one life ({Share.Percent(seen, Math.Max(1, ranked.Length))}), never seen in red",
            "lives that saw it (%)");
        var bars = ranked.Select((v, i) => new Bar
        {
            Position = i + 1,
            Value = v > 0 ? v : 1.5,
            Size = 1,
            FillColor = v > 0 ? ChartStyle.Bar : ChartStyle.Accent,
            LineWidth = 0,
        });
        plot.Add.Bars(bars.ToList());
        plot.Axes.SetLimitsY(0, 102);
        plot.Axes.SetLimitsX(0, Math.Max(1, ranked.Length) + 1);
        return plot;
    }
}
