/*
 * Runs the bench command in the test process and checks the form of its output, and how it fails
 * on a broken table. Bench captures exit code, output and errors for both tests. Timings vary by
 * machine, so values are only required to be above zero and in a sensible order.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Sim.Tests;

public class BenchCommandTests
{
    private static (int Code, string Out, string Err) Bench(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(["bench", .. args], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>Every figure the quick bench promises, one "name: value unit" a line (the values themselves are the bench's business).</summary>
    [Fact]
    public void Quick_bench_prints_every_figure_as_name_value_unit()
    {
        var (code, output, errors) = Bench("--quick");

        Assert.True(code == 0, errors);
        Assert.Equal("", errors);
        // A line such as "startup_ms: 12.5 ms" becomes the key startup_ms with 12.5. A line of
        // another form gets the key "unreadable line", which is refused below; a figure printed
        // twice makes ToDictionary throw.
        var figures = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => Regex.Match(l, @"^([a-z0-9_]+): (\d+(?:\.\d+)?) ([a-z/]+)$"))
            .ToDictionary(m => m.Success ? m.Groups[1].Value : "unreadable line", m => m.Success ? double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : 0);
        string[] promised =
        [
            "tick_100_days_median_ms", "tick_100_days_p99_ms", "days_per_second", "late_vs_early_day_cost",
            "startup_ms", "bytes_per_day",
        ];
        Assert.DoesNotContain("unreadable line", figures.Keys);
        // A missing figure reads as 0, so one comparison catches both absent and zero figures.
        Assert.All(promised, name => Assert.True(figures.GetValueOrDefault(name) > 0, name + " missing or zero"));
        // Over the same samples, a 99th percentile cannot lie below the median.
        Assert.True(figures["tick_100_days_p99_ms"] >= figures["tick_100_days_median_ms"]);
    }

    [Fact]
    public void Bench_over_a_broken_table_fails_and_names_it()
    {
        using var content = new SimContent(copyShipped: false);
        content.Write("config_exp.json", """{"data":{"1":{"idx":0,"exp":"lots"}}}""");

        var (code, output, errors) = Bench("--quick", "--content", content.Root);

        Assert.Equal(1, code);
        // The failure comes before a single figure is printed, so output holds no partial results.
        Assert.Equal("", output);
        Assert.Contains("/General/config_exp.json: record 1, field exp", errors);
    }
}
