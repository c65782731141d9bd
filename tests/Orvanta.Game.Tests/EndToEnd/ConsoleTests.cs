namespace Orvanta.Game.Tests;

/// <summary>What a person sees on the console of a run, and what the log file keeps.</summary>
[Collection(nameof(ConsoleTests))]
public class ConsoleTests
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_start_prints_one_line_of_its_own_and_the_log_file_keeps_the_rest(bool verbose)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(A_first_start_prints_one_line_of_its_own_and_the_log_file_keeps_the_rest) + verbose);
        var data = Path.Combine(dir, "data");
        // The game scene itself: its start-up is where a first start meets the missing save.
        var args = new List<string> { "--scene", SceneRegistry.MainGame, "--window", "540x960", "--data-dir", data, "--after-frames", "20", "--screenshot", Path.Combine(dir, "first.png") };
        if (verbose) args.Add("--verbose");
        var run = GameRun.Start(args.ToArray());

        Assert.True(run.ExitCode == 0, run.ToString());
        // Besides the harness's own lines (the first-frame time, the screenshot) the run says where its data and log are.
        var own = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => !l.StartsWith("startup_to_first_frame_ms:") && !l.StartsWith("screenshot:")).ToList();
        Assert.Equal(new[] { $"Orvanta: data in {data}, log in {Path.Combine(data, "logs", "orvanta.log")}" }, own);
        Assert.Equal(verbose, run.Errors.Contains("[Info]"));
        Assert.DoesNotContain("[Error]", run.Errors);
        if (!verbose) Assert.DoesNotContain("   at ", run.Errors);
        var file = File.ReadAllText(Path.Combine(data, "logs", "orvanta.log"));
        Assert.Contains("[Info] LoadSD no save yet: ", file);
        Assert.DoesNotContain("LoadSD Error", file);
        Assert.DoesNotContain("FileNotFoundException", file);
        Assert.Contains("[Info] [start] data folder", file);
    }
}
