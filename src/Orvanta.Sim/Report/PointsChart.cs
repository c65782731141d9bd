using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>The rebirth points each life earned at its end.</summary>
public static class PointsChart
{
    // The most a life's end grants (one more for every fifteen years, up to six).
    private const int MostPoints = 6;

    public static Plot Make(LifeStats stats)
    {
        var plot = ChartStyle.New("Points earned per life", "points", "lives");
        // Every count from 1 to the most the rules grant, so a run where all lives earn the same still shows the scale.
        var top = Math.Max(MostPoints, stats.Lives.Select(l => l.PointsEarned).DefaultIfEmpty(0).Max());
        var bars = Enumerable.Range(1, top).Select(p => (Points: p, Lives: stats.Lives.Count(l => l.PointsEarned == p)))
            .Select(g => new Bar
            {
                Position = g.Points,
                Value = g.Lives,
                FillColor = ChartStyle.Bar,
                Label = g.Lives == 0 ? "" : Share.Percent(g.Lives, stats.Lives.Count),
            }).ToList();
        plot.Add.Bars(bars);
        plot.Axes.Bottom.SetTicks(bars.Select(b => b.Position).ToArray(), bars.Select(b => b.Position.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        plot.Axes.Margins(bottom: 0, top: 0.12);
        return plot;
    }
}
