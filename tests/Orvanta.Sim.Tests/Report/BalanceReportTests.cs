/*
 * Checks the balance report and the two things built around it: comparing report folders and
 * explaining events no life saw. The first test writes a report from two hand-made lives, so every
 * figure can be worked out by hand. The second plays one life through Program.Run, reads the
 * folder back and compares it with itself. The third edits a temporary copy of the tables and
 * checks the reason given for each unseen event. The report tests write to a uniquely named
 * temporary folder and delete it at the end.
 */
using System.Text.Json;
using Orvanta.Sim.Compare;
using Orvanta.Sim.Report;

namespace Orvanta.Sim.Tests.Report;

public class BalanceReportTests
{
    /// <summary>
    /// Builds a life from the few values the tests vary. A year counts 360 days, so age 60 gives
    /// 21600 days. The events are taken as all different, because their number also serves as
    /// DistinctEvents, and an action listed twice in slots makes ToDictionary throw.
    /// </summary>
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
        // The third event happens in neither life below, so it must still be listed in the
        // coverage, with 0.
        var stats = new LifeStats { Content = new ContentFacts(["丰年", "山中猛虎", "无人见过"], new HashSet<string>(), 11) };
        stats.Add(Life(0, 60, 2, 5, ["丰年"], ("农夫", 300), ("打坐", 100)));
        stats.Add(Life(1, 95, 3, 6, ["丰年", "山中猛虎"], ("农夫", 200)));
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-report-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The fixed seed, table hash and date let the page's run line be compared word for
            // word below.
            BalanceReport.Write(stats, SimContent.Shipped, folder, new RunInfo("play --lives 2 --seed 17", 17, "mixer", 2, "0123456789abcdef", DateTimeOffset.UnixEpoch));

            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, BalanceReport.StatisticsFile)));
            Assert.Equal(2, json.RootElement.GetProperty("lives").GetInt32());
            Assert.Equal(0, json.RootElement.GetProperty("event_coverage").GetProperty("无人见过").GetInt32());
            Assert.Equal(2, JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, BalanceReport.LivesFile))).RootElement.GetArrayLength());

            var page = File.ReadAllText(Path.Combine(folder, BalanceReport.IndexFile));
            foreach (var (file, _) in BalanceReport.Charts)
            {
                var png = File.ReadAllBytes(Path.Combine(folder, file));
                // Bytes 1 to 3 of a PNG file spell its name; the size limit also catches a file
                // that holds little more than a header.
                Assert.True(png.Length > 1000 && png[1] == 'P' && png[2] == 'N' && png[3] == 'G', file);
                Assert.Contains($"src=\"{file}\"", page);
            }

            // The page names what no life saw, and the share the largest action took.
            Assert.Contains("无人见过", page);
            Assert.Contains("83%", page);

            // Each chart leads to the table behind it, on the page and as a CSV file beside it.
            foreach (var (table, file) in new[] { ("realm", "realm.png"), ("age", "age.png"), ("coverage", "coverage.png"), ("slot-days", "slot-days.png"), ("points", "points.png") })
            {
                Assert.Contains($"<a href=\"#table-{table}\"><img src=\"{file}\"", page);
                Assert.Contains($"<details id=\"table-{table}\"", page);
                Assert.True(File.Exists(Path.Combine(folder, table + ".csv")), table);
            }
            // The two lives spent 300 + 200 = 500 slot-days on the first action and 100 on the
            // second, so the shares are 500 / 600 = 83% and 100 / 600 = 17%.
            Assert.Equal("action,slot-days,share\n农夫,500,83%\n打坐,100,17%\n", File.ReadAllText(Path.Combine(folder, "slot-days.csv")));
            Assert.Contains("Orvanta.Sim play --lives 2 --seed 17", page);
            Assert.Contains("seed 17 · bot mixer · 2 lives · tables 0123456789abcdef · 1970-01-01 00:00 UTC", page);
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
            // No seed or bot is given, so the seed 1 and the bot mixer expected below are the
            // program's defaults.
            var code = Program.Run(["play", "--lives", "1", "--jobs", "1", "--content", SimContent.Shipped, "--report", folder], stdout, new StringWriter());

            Assert.Equal(0, code);
            Assert.Contains("lives: 1", stdout.ToString());
            // The page names the command and seed that made it, so it can be made again.
            var page = File.ReadAllText(Path.Combine(folder, BalanceReport.IndexFile));
            Assert.Contains($"Orvanta.Sim play --lives 1 --jobs 1 --content {SimContent.Shipped} --report {folder}</code>", page);
            // The table hash follows the shipped content and the date follows the clock, so only
            // the form of the hash is checked and the date is left out.
            Assert.Matches("seed 1 · bot mixer · 1 lives · tables [0-9a-f]{16} · ", page);
            var made = RunInfo.Read(Path.Combine(folder, RunInfo.FileName))!;
            Assert.Equal((1, "mixer", 1), (made.Seed, made.Bot, made.Lives));

            // A report folder compared with itself: each life read back, nothing moved.
            var compared = new StringWriter();
            Assert.Equal(0, Program.Run(["compare", folder, folder], compared, new StringWriter()));
            Assert.Contains("each life's record read", compared.ToString());
            Assert.Contains("note: both runs played the same tables", compared.ToString());
            Assert.DoesNotContain(new RunComparison(RunFigures.Read(folder), RunFigures.Read(folder)).Rows, r => r.Marked || r.Change != 0);
        }
        finally
        {
            // The test does not make the folder itself. If the run fails before making it, Delete
            // would throw here and hide the real failure.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    [Fact]
    public void An_event_no_life_saw_gets_the_linters_finding_or_what_the_lives_show_against_what_it_asks()
    {
        using var content = new SimContent(copyShipped: true);
        content.Edit("config_event.json", data =>
        {
            // The record is found by its name, and First throws if the table no longer has it.
            var old = data.Select(kv => kv.Value!.AsObject()).First(e => (string?)e["name"] == "村口老者");
            old["rate"] = 0;
        });
        // Both lives reach only realm 1, see no event and split 600 slot-days evenly between two
        // actions, which gives the 50% expected below. They last 21600 and 25200 days.
        var stats = new LifeStats();
        stats.Add(Life(0, 60, 1, 5, [], ("农夫", 300)));
        stats.Add(Life(1, 70, 1, 5, [], ("打坐", 300)));

        var reasons = UnseenReasons.For(content.Root, stats, ["村口老者", "砸场子", "宗门覆灭", "狐仙", "新种子", "不在表中"]);

        Assert.Equal("linter: event '村口老者' is never drawn (chance or weight 0) and no effect or buff fires it", reasons["村口老者"]);
        Assert.Equal("bots: tied to the action '说书人', which no life took up", reasons["砸场子"]);
        Assert.Equal("bots: asks for 境界 ≥ 2; the best of 2 lives reached 1", reasons["宗门覆灭"]);
        // Both lives were old enough and lasted past day 699, so no demand explains the miss and
        // the reason falls back to the odds. The chance, weight and limits come from the shipped
        // table, so changing this event there changes the expected text.
        Assert.Equal("bots: a daily event with chance 2 and weight 10, asking for 年龄 ≥ 12, 日期 ≥ 699: drawn in none of 2 lives", reasons["狐仙"]);
        Assert.Equal("bots: an event of '农夫', which took 50% of the slot-days, with chance 2 and weight 10, asking for 日期 ≥ 4730: drawn in none of 2 lives", reasons["新种子"]);
        // A name the event table does not hold gets no entry at all, rather than an empty reason.
        Assert.False(reasons.ContainsKey("不在表中"));
    }
}
