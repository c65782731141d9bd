/*
 * Builds the histogram of ages at death: Make takes the median from LifeStats, counts the lives in
 * each bin and returns the plot for BalanceReport to save.
 */
using System.Globalization;
using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>Ages at death in ten-year bins, with the median marked.</summary>
public static class AgeChart
{
    private const int Bin = 10;

    public static Plot Make(LifeStats stats)
    {
        var ages = stats.Lives.Select(l => l.AgeAtDeath).ToList();
        var median = LifeStats.Percentile(ages, 0.5);
        var plot = ChartStyle.New("Age at death (median " + median.ToString("0.#", CultureInfo.InvariantCulture) + " years, dashed)",
            "age (years, 10-year bins)", "lives");
        // Division drops the remainder, so a greatest age of 87 gives 8 and nine bars; with no
        // lives one empty bin is left.
        var top = ages.DefaultIfEmpty(0).Max() / Bin;
        var bars = new List<Bar>();
        for (var b = 0; b <= top; b++)
        {
            // Centred on its bin: bin 3 counts ages 30 to 39 and stands at 35.
            bars.Add(new Bar
            {
                Position = b * Bin + Bin / 2.0,
                Value = ages.Count(a => a / Bin == b),
                Size = Bin * 0.9,
                FillColor = ChartStyle.Bar,
                LineWidth = 0,
            });
        }

        plot.Add.Bars(bars);
        plot.Add.VerticalLine(median, 2, ChartStyle.Accent, LinePattern.Dashed);
        plot.Axes.Margins(bottom: 0, top: 0.1);
        plot.Axes.SetLimitsX(0, (top + 1) * Bin);
        return plot;
    }
}
