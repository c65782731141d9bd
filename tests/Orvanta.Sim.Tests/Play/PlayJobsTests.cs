/*
 * Checks the play command from the outside: how its lives are shared among workers must not change
 * its results, and a failing worker must fail the command. Most tests run the command in-process
 * through Play and compare exit code, output and error text between two runs with the same seed.
 * The last one checks the splitting of lives into runs directly.
 */
namespace Orvanta.Sim.Tests;

public class PlayJobsTests
{
    /// <summary>
    /// Puts "play" before the arguments and collects both streams in memory, so two runs can be
    /// compared as plain strings.
    /// </summary>
    private static (int Code, string Out, string Err) Play(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(["play", .. args], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Theory]
    [InlineData("--jobs", "3")]
    [InlineData("--jobs", "3", "--threads")]
    public void Worker_processes_or_threads_give_the_same_figures_and_log_as_one_process(params string[] side)
    {
        // A unique folder keeps the two logs apart from those of other test runs.
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-jobs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var one = Play("--lives", "3", "--seed", "5", "--json", "--per-life", "--jobs", "1", "--log", Path.Combine(dir, "one.txt"));
            // Same lives and seed as the first run; only the log's name and the way of working,
            // appended from the test case, differ.
            var three = Play(["--lives", "3", "--seed", "5", "--json", "--per-life", "--log", Path.Combine(dir, "three.txt"), .. side]);

            Assert.True(one.Code == 0, one.Err);
            Assert.True(three.Code == 0, three.Err);
            // Without this, two runs that failed in the same way would also compare as equal.
            Assert.Contains("\"lives\":3,\"errors\":0,", one.Out);
            Assert.Equal(one.Out, three.Out);
            // The lives one by one, in life order, not only the figures over all of them.
            Assert.Equal(3, one.Err.Split('\n').Count(l => l.StartsWith("life ", StringComparison.Ordinal)));
            Assert.Equal(one.Err, three.Err);
            // Compared as bytes, so even a different line end or encoding in the log would fail.
            Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "one.txt")), File.ReadAllBytes(Path.Combine(dir, "three.txt")));
        }
        finally
        {
            // The test never creates the folder itself, so it may be missing if the first run
            // failed early.
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Lives_played_without_saves_are_the_lives_played_with_them()
    {
        // Play skips the saves because nothing reads them back during a life; this is what would break if something did.
        var without = Play("--lives", "2", "--seed", "11", "--json", "--per-life", "--jobs", "1");
        // Differs from the run above only in --saves.
        var with = Play("--lives", "2", "--seed", "11", "--json", "--per-life", "--jobs", "1", "--saves");

        Assert.True(without.Code == 0, without.Err);
        Assert.True(with.Code == 0, with.Err);
        Assert.Contains("\"lives\":2,\"errors\":0,", with.Out);
        Assert.Equal(with.Out, without.Out);
        Assert.Equal(with.Err, without.Err);
    }

    [Fact]
    public void A_worker_that_fails_fails_the_command_and_shows_its_error_output()
    {
        using var content = new SimContent(copyShipped: false);
        // "lots" is not a number, so a worker cannot load this table. The parent must pass on the
        // worker's own message, which names the field, and print no figures.
        content.Write("config_exp.json", """{"data":{"1":{"idx":0,"exp":"lots"}}}""");

        var (code, output, errors) = Play("--lives", "2", "--jobs", "2", "--content", content.Root);

        Assert.Equal(1, code);
        Assert.Equal("", output);
        Assert.Contains("Orvanta.Sim: the worker playing life ", errors);
        Assert.Contains("/General/config_exp.json: record 1, field exp", errors);
    }

    [Fact]
    public void A_thread_that_fails_stops_the_others_and_the_command_names_the_broken_field_once()
    {
        using var content = new SimContent(copyShipped: false);
        content.Write("config_exp.json", """{"data":{"1":{"idx":0,"exp":"lots"}}}""");

        var (code, output, errors) = Play("--lives", "6", "--jobs", "3", "--threads", "--content", content.Root);

        Assert.Equal(1, code);
        Assert.Equal("", output);
        // Three threads share the broken content, yet the failure may be printed only once.
        Assert.Equal(1, errors.Split('\n').Count(l => l.StartsWith("Orvanta.Sim: start-up failed: ", StringComparison.Ordinal)));
        Assert.Contains("/General/config_exp.json: record 1, field exp", errors);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(200, 15)]
    [InlineData(7, 2)]
    public void The_runs_given_to_workers_cover_every_life_once_in_order(int lives, int jobs)
    {
        var runs = WorkerPool.Split(lives, jobs);

        // The runs laid end to end must give 0, 1, 2 and so on: a gap, an overlap or a swapped run
        // breaks the equality.
        Assert.Equal(Enumerable.Range(0, lives), runs.SelectMany(r => Enumerable.Range(r.From, r.Count)));
        // Enough runs for each worker to get one, unless there are fewer lives than workers. For 3
        // lives and 3 jobs this forces three runs of one life.
        Assert.True(runs.Count >= Math.Min(lives, jobs));
        // Runs shrink towards single lives, so the workers finish together.
        Assert.Equal(runs.Select(r => r.Count).OrderDescending(), runs.Select(r => r.Count));
        // The last run is a single life, so little work is left to wait for at the end.
        Assert.Equal(1, runs[^1].Count);
    }
}
