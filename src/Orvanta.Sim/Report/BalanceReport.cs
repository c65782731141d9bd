using System.Text.Json;
using Orvanta.Sim.Lint;

namespace Orvanta.Sim.Report;

/// <summary>
/// The balance report of a play run in one folder: the statistics as JSON (all lives' figures and
/// each life's record), one PNG chart per question a designer asks, and index.html with them side by side.
/// </summary>
public static class BalanceReport
{
    public const string StatisticsFile = "statistics.json";
    public const string LivesFile = "lives.json";
    public const string IndexFile = "index.html";

    /// <summary>The charts, file and caption, in the order the page shows them.</summary>
    public static readonly IReadOnlyList<(string File, string Caption)> Charts =
    [
        ("realm.png", "Highest realm reached"),
        ("age.png", "Age at death"),
        ("coverage.png", "Event coverage"),
        ("slot-days.png", "Slot-days per action"),
        ("points.png", "Points earned"),
        ("achievements.png", "Achievements and endings"),
    ];

    /// <param name="made">The run that made the figures.</param>
    public static void Write(LifeStats stats, string content, string folder, RunInfo made)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, StatisticsFile), stats.ToJson());
        File.WriteAllText(Path.Combine(folder, LivesFile), JsonSerializer.Serialize(stats.Lives));
        made.Write(folder);

        var realms = RealmNames(content);
        ChartStyle.Save(RealmChart.Make(stats, realms), Path.Combine(folder, Charts[0].File));
        ChartStyle.Save(AgeChart.Make(stats), Path.Combine(folder, Charts[1].File));
        ChartStyle.Save(CoverageChart.Make(stats), Path.Combine(folder, Charts[2].File));
        ChartStyle.Save(SlotDaysChart.Make(stats), Path.Combine(folder, Charts[3].File));
        ChartStyle.Save(PointsChart.Make(stats), Path.Combine(folder, Charts[4].File));
        ChartStyle.Save(AchievementChart.Make(stats), Path.Combine(folder, Charts[5].File));
        var tables = ChartTables.Make(stats, realms);
        foreach (var t in tables)
            File.WriteAllText(Path.Combine(folder, t.CsvFile), t.Csv());
        var unseen = stats.EventCoverage().Where(kv => kv.Value == 0).Select(kv => kv.Key).ToList();
        File.WriteAllText(Path.Combine(folder, IndexFile), IndexPage.Html(stats, made, tables, UnseenReasons.For(content, stats, unseen)));
    }

    /// <summary>The realm ladder's names by index; empty when the table cannot be read.</summary>
    private static List<string> RealmNames(string content)
    {
        try
        {
            return new ContentIndex(content).Records(ContentIndex.Realms)
                .OrderBy(r => r.Number("idx")).Select(r => r.Text("jj_s")).ToList();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
