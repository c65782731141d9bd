using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>
/// Every achievement ranked by the share of players that unlocked it (a player lives a row of lives
/// with its archive, and unlocks each achievement once), the ones no life reached in red at the right.
/// </summary>
public static class AchievementChart
{
    public static Plot Make(LifeStats stats)
    {
        var t = stats.Tables;
        var inRow = t?.InRow ?? 1;
        var players = Math.Max(1, (stats.Lives.Count + inRow - 1) / inRow);
        var ranked = (t?.Achievements.Values.ToList() ?? []).OrderByDescending(n => n).Select(n => n * 100.0 / players).ToArray();
        var reached = ranked.Count(v => v > 0);
        var plot = ChartStyle.New("Achievements: share of players that unlocked each",
            $"achievements, most unlocked first: {reached} of {ranked.Length} reached by {players} players of {inRow} lives; never in red",
            "players that unlocked it (%)");
        RankedShareBars.Add(plot, ranked);
        return plot;
    }
}
