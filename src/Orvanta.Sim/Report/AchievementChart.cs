using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>
/// Every achievement ranked by the share of lives that unlocked it (new to their player), the ones
/// no life reached in red at the right; the endings' shares are named in the caption.
/// </summary>
public static class AchievementChart
{
    public static Plot Make(LifeStats stats)
    {
        var t = stats.Tables;
        var lives = Math.Max(1, stats.Lives.Count);
        var ranked = (t?.Achievements.Values.ToList() ?? []).OrderByDescending(n => n).Select(n => n * 100.0 / lives).ToArray();
        var reached = ranked.Count(v => v > 0);
        var endings = t is null ? "" : string.Join(", ", t.Endings.Where(e => e.Value > 0).OrderByDescending(e => e.Value)
            .Select(e => $"{e.Key.Replace("结局·", "", StringComparison.Ordinal)} {Share.Percent(e.Value, lives)}"));
        var plot = ChartStyle.New("Achievements: share of lives that unlocked each",
            $"achievements, most unlocked first: {reached} of {ranked.Length} reached ({t?.InRow ?? 1} lives a player), never in red; endings: {endings}",
            "lives that unlocked it (%)");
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
