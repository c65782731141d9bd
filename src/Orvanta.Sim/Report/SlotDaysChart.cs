/*
 * Draws the actions' shares of slot-days as horizontal bars, recolouring those above the ceiling,
 * and marks the ceiling with a dashed line.
 */
using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>The actions that took the bot's slot-days, largest share on top, against the 40 % ceiling.</summary>
public static class SlotDaysChart
{
    private const int Shown = 20;
    private const double Ceiling = 40;

    public static Plot Make(LifeStats stats)
    {
        var plot = ChartStyle.New("Slot-days per action (share of all)", "share of slot-days (%)", "");
        // Keeps the first entries as SlotShares orders them, so the chart relies on that order
        // being largest first.
        var shares = stats.SlotShares().Take(Shown).ToList();
        // Positions count down because the axis grows upwards: of 20 bars the first stands at 20,
        // the last at 1.
        var bars = shares.Select((s, i) => new Bar
        {
            Position = shares.Count - i,
            Value = s.Share * 100,
            FillColor = s.Share * 100 > Ceiling ? ChartStyle.Accent : ChartStyle.Bar,
            Label = Share.Percent(s.Share, 1),
        }).ToList();
        var plottable = plot.Add.Bars(bars);
        plottable.Horizontal = true;
        plot.Axes.Left.SetTicks(bars.Select(b => b.Position).ToArray(), shares.Select(s => s.Action).ToArray());
        var line = plot.Add.VerticalLine(Ceiling, 2, ChartStyle.Muted, LinePattern.Dashed);
        line.Text = "40% ceiling";
        line.LabelFontSize = 12;
        line.LabelOppositeAxis = true;
        // Reaches at least 45, so the ceiling line stays in view; a largest share of 50 gives 58,
        // leaving room for its label.
        plot.Axes.SetLimitsX(0, Math.Max(Ceiling + 5, shares.Select(s => s.Share * 100).DefaultIfEmpty(0).Max() + 8));
        return plot;
    }
}
