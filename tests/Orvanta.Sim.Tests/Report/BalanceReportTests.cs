using System.Text.Json;
using Orvanta.Sim.Report;

namespace Orvanta.Sim.Tests.Report;

public class BalanceReportTests
{
    private static LifeOutcome Life(int index, int age, int realm, int points, string[] events, params (string Action, int Days)[] slots) =>
        new(index, new LifeRecord(age * 360, age, realm, 1, false, false)
        {
            SlotDays = slots.ToDictionary(s => s.Action, s => s.Days),
            DistinctEvents = events.Length,
            PointsEarned = points,
        }, events.Length, 0, 0, [], events);

    [Fact]
    public void A_report_folder_holds_the_statistics_every_chart_as_a_picture_and_a_page_showing_them()
    {
        var stats = new LifeStats { Content = new ContentFacts(["丰年", "山中猛虎", "无人见过"], new HashSet<string>(), 11) };
        stats.Add(Life(0, 60, 2, 5, ["丰年"], ("农夫", 300), ("打坐", 100)));
        stats.Add(Life(1, 95, 3, 6, ["丰年", "山中猛虎"], ("农夫", 200)));
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-report-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            BalanceReport.Write(stats, SimContent.Shipped, folder, new RunInfo("play --lives 2 --seed 17", 17, "mixer", 2, "0123456789abcdef", DateTimeOffset.UnixEpoch));

            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, BalanceReport.StatisticsFile)));
            Assert.Equal(2, json.RootElement.GetProperty("lives").GetInt32());
            Assert.Equal(0, json.RootElement.GetProperty("event_coverage").GetProperty("无人见过").GetInt32());
            Assert.Equal(2, JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, BalanceReport.LivesFile))).RootElement.GetArrayLength());

            var page = File.ReadAllText(Path.Combine(folder, BalanceReport.IndexFile));
            foreach (var (file, _) in BalanceReport.Charts)
            {
                var png = File.ReadAllBytes(Path.Combine(folder, file));
                Assert.True(png.Length > 1000 && png[1] == 'P' && png[2] == 'N' && png[3] == 'G', file);
                Assert.Contains($"src=\"{file}\"", page);
            }

            // The page names what no life saw, and the share the largest action took.
            Assert.Contains("无人见过", page);
            Assert.Contains("83%", page);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Play_with_a_report_folder_writes_it_beside_the_printed_figures()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-report-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var stdout = new StringWriter();
            var code = Program.Run(["play", "--lives", "1", "--jobs", "1", "--content", SimContent.Shipped, "--report", folder], stdout, new StringWriter());

            Assert.Equal(0, code);
            Assert.Contains("lives: 1", stdout.ToString());
            Assert.True(File.Exists(Path.Combine(folder, BalanceReport.IndexFile)));
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
