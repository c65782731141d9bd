using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>
/// Bars of shares ranked from most to least, one a thing: the ones at zero drawn as a short red stub,
/// so what nothing reached still shows at the right end.
/// </summary>
public static class RankedShareBars
{
    public static void Add(Plot plot, double[] ranked)
    {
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
    }
}
