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
        RankedShareBars.Add(plot, ranked);
        return plot;
    }
}
