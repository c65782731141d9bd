/*
 * Compares two saved runs of play, before.json as A and after.json as B, and pins the changes
 * shown, the marks for those beyond the noise, and the ways the command can fail. Some tests read
 * the rows straight from a RunComparison built on RunFigures; others go through Program.Run and
 * look at the text, the report folder or the error output. The expected numbers depend on the two
 * fixture files, so a change to either one means going through the expectations here again.
 */
using Orvanta.Sim.Compare;

namespace Orvanta.Sim.Tests.Compare;

public class CompareCommandTests
{
    /// <summary>
    /// The fixtures are looked for beside the built test assembly, so they have to be copied to the
    /// output folder under the same relative path.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Compare", "Fixtures", name);

    /// <summary>
    /// The order matters: a change is B minus A, so a median age going from 90 to 92 reads +2, and
    /// swapping the files would turn every sign.
    /// </summary>
    private static RunComparison Fixtures() => new(RunFigures.Read(Fixture("before.json")), RunFigures.Read(Fixture("after.json")));

    /// <summary>Two small runs → which figures moved beyond the noise: (section, figure, change as written, marked).</summary>
    [Theory]
    // 2 years on a median of 1000 lives spread 80-100: z ≈ 4.6 from p10..p90.
    [InlineData(RunComparison.Headline, "median age at death (years)", "+2", true)]
    [InlineData(RunComparison.Headline, "median days lived", "+100", false)]
    [InlineData(RunComparison.Headline, "median highest realm", "0", false)]
    [InlineData(RunComparison.Headline, "completions (游戏完结)", "+0.5 pt", false)]
    // Totals alone say nothing of their spread: shown, never marked.
    [InlineData(RunComparison.Headline, "events answered per life", "+100", false)]
    [InlineData(RunComparison.Realms, "reached realm 2 or higher", "+8.0 pt", true)]
    [InlineData(RunComparison.Realms, "reached realm 3 or higher", "+1.0 pt", false)]
    [InlineData(RunComparison.JobLevels, "best job level 2", "0 pt", false)]
    [InlineData(RunComparison.Coverage, "山中猛虎", "+10.0 pt", true)]
    [InlineData(RunComparison.Coverage, "丰年", "+0.5 pt", false)]
    [InlineData(RunComparison.Coverage, "狐仙", "+2.0 pt", true)]
    [InlineData(RunComparison.Coverage, "心魔劫", "-5.0 pt", true)]
    [InlineData(RunComparison.SlotDays, "打坐", "-10.0 pt", false)]
    [InlineData(RunComparison.Repeated, "丰年", "+0.5", false)]
    [InlineData(RunComparison.Novelty, "age 10-19", "-10.25", false)]
    // Figures compare was not written for: an object of name → lives reads as shares, a number as it is.
    [InlineData("achievements", "初入仙途", "+10.0 pt", true)]
    [InlineData("achievements", "长寿", "0 pt", false)]
    [InlineData(RunComparison.Other, "new figure", "+1", false)]
    // An object named share… holds shares already, of lives compare cannot count: unmarked.
    [InlineData("share new achievement by life", "1", "+10.0 pt", false)]
    public void Each_figure_both_runs_have_shows_its_change_and_is_marked_only_beyond_the_noise(string section, string figure, string change, bool marked)
    {
        // A name alone is not enough to find a row: 丰年 stands both in the coverage and in the
        // repeated section. Single also fails when a figure is listed twice in its section.
        var row = Assert.Single(Fixtures().Rows, r => r.Section == section && r.Name == figure);

        Assert.Equal(change, row.ChangeText);
        Assert.Equal(marked, row.Marked);
    }

    [Fact]
    public void What_one_run_lacks_or_compare_cannot_read_is_passed_over()
    {
        var c = Fixtures();

        Assert.DoesNotContain(c.Rows, r => r.Name.Contains("only in a") || r.Section.Contains("personas") || r.Name.Contains("personas"));
        // Events seen in only one of the runs. 心魔劫 drops by 5.0 points to no life of B, and 狐仙
        // rises by 2.0 points from none in A.
        var (gone, come) = c.SeenChanges();
        Assert.Equal(["心魔劫"], gone);
        Assert.Equal(["狐仙"], come);
    }

    [Fact]
    public void The_text_names_both_runs_stars_the_marked_figures_and_says_how_the_noise_is_judged()
    {
        var stdout = new StringWriter();
        // Figures that moved do not make the command fail: the exit code is 0 although several
        // rows are marked.
        var code = Program.Run(["compare", Fixture("before.json"), Fixture("after.json")], stdout, new StringWriter());
        var text = stdout.ToString();

        Assert.Equal(0, code);
        Assert.Contains("A: " + Fixture("before.json") + " (1000 lives, bot mixer, figures only)", text);
        // Column widths are left open by " +", and the last column is fixed only to its whole
        // number. The leading star or two spaces tell marked rows from unmarked ones.
        Assert.Matches(@"\n\* median age at death \(years\) +90 +92 +\+2 +\+4\.\d\n", text);
        Assert.Matches(@"\n  median days lived +30000 +30100 +\+100 +\+0\.\d\n", text);
        // With 1000 lives a side, 30 % against 40 % gives 0.10 / sqrt(2 × 0.35 × 0.65 / 1000) ≈
        // 4.7, hence the 4 before the point. The half point of 丰年 below comes to about 0.4 in the
        // same way.
        Assert.Matches(@"\n\* 山中猛虎 +30% +40% +\+10\.0 pt +\+4\.\d\n", text);
        Assert.Matches(@"\n  丰年 +90% +90\.5% +\+0\.5 pt +\+0\.\d\n", text);
        Assert.Contains("seen in A, by no life of B (1): 心魔劫", text);
        Assert.Contains("two-proportion z-test", text);
    }

    [Fact]
    public void A_comparison_page_holds_both_runs_charts_and_links_each_to_its_table()
    {
        // A fresh name per run keeps test runs from sharing a folder. The folder is not made here,
        // so the command has to create it.
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-compare-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var code = Program.Run(["compare", Fixture("before.json"), Fixture("after.json"), "--report", folder], new StringWriter(), new StringWriter());

            Assert.Equal(0, code);
            var page = File.ReadAllText(Path.Combine(folder, ComparisonPage.IndexFile));
            foreach (var (chart, table) in new[] { ("realm.png", "realm-reached"), ("coverage.png", "event-coverage"), ("job-level.png", "best-job-level") })
            {
                // A size above 1000 bytes tells a drawn chart from an empty or cut-off file
                // without comparing pixels.
                Assert.True(new FileInfo(Path.Combine(folder, chart)).Length > 1000, chart);
                // The link target and the heading's id must be the same word, or a click on the
                // chart would lead nowhere; hence one table name is used for both checks.
                Assert.Contains($"<a href=\"#{table}\"><img src=\"{chart}\"", page);
                Assert.Contains($"<h2 id=\"{table}\">", page);
            }
            Assert.Contains("<tr class=\"marked\"><td>* 山中猛虎</td>", page);
            Assert.True(File.Exists(Path.Combine(folder, ComparisonPage.TextFile)));
        }
        finally
        {
            // If the command failed before creating the folder, deleting it would throw and hide
            // the assertion that really failed.
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Runs_that_cannot_be_read_or_a_wrong_command_line_get_an_error_naming_what_is_wrong()
    {
        // Serves here as a temporary folder that is removed at the end; its root also plays the
        // report folder that lacks statistics.json.
        using var content = new SimContent(copyShipped: false);
        var notJson = Path.Combine(content.Root, "notes.txt");
        File.WriteAllText(notJson, "lives: 10");
        var otherJson = Path.Combine(content.Root, "other.json");
        File.WriteAllText(otherJson, "{\"data\": {}}");
        var missing = Path.Combine(content.Root, "missing.json");
        var good = Fixture("before.json");

        (string[] Args, int Code, string Error)[] cases =
        [
            ([missing, good], 1, $"Orvanta.Sim: {missing} is neither a file nor a folder"),
            ([notJson, good], 1, $"Orvanta.Sim: {notJson} is not the JSON of play --json"),
            ([good, otherJson], 1, $"Orvanta.Sim: {otherJson} is JSON but not the figures of play --json (no \"lives\" count)"),
            ([good, content.Root], 1, $"Orvanta.Sim: {content.Root} is a folder without statistics.json: not a play --report folder"),
            ([good], 2, "Orvanta.Sim: compare needs two runs, A and B"),
            ([good, good, good], 2, "Orvanta.Sim: compare takes two runs, not a third"),
            ([good, good, "--report"], 2, "Orvanta.Sim: Required argument missing for option: '--report'."),
            ([good, good, "--bogus"], 2, "Orvanta.Sim: unknown argument '--bogus'"),
        ];
        // Code 1 means a run could not be read, code 2 that the command line was wrong. Bad runs
        // are tried in the first and in the second place, so both arguments have to be checked.
        foreach (var (args, expectedCode, error) in cases)
        {
            var stderr = new StringWriter();
            var code = Program.Run(["compare", .. args], new StringWriter(), stderr);

            // The message carries the arguments and the error text, because the loop would
            // otherwise not tell which case failed.
            Assert.True(expectedCode == code, string.Join(" ", args) + ": " + stderr);
            Assert.StartsWith(error, stderr.ToString());
        }
    }
}
