/*
 * Starts the real game as a child process and judges it from outside, by exit code, printed
 * output, screenshots and tab-separated widget dumps. Tests that open a window are skipped without
 * a display, and each works in its own artefacts folder, which is emptied first and also holds the
 * game's data, so no state carries over from an earlier test run. Scripted tests write their steps
 * to a text file and pass its path with --script. The exit codes expected here are 0 for a
 * completed run, 1 for a missing display, 2 for a rejected command line and 3 for a failed script
 * step.
 */
namespace Orvanta.Game.Tests;

/// <summary>The real window under a display (Xvfb in CI): screenshots and dumps are kept under artefacts/.</summary>
[Collection(nameof(WindowTests))]
public class WindowTests
{
    private const string Size = "540x960";

    private static string[] TreeLines(string file) => File.ReadAllLines(file);

    /// <summary>
    /// A dump line has five tab-separated fields: the node's path is field 0, its state field 3 and
    /// its text field 4. The path must match in full; null means no line has it.
    /// </summary>
    private static string? TextOf(string[] tree, string path) =>
        tree.Select(l => l.Split('\t')).FirstOrDefault(f => f[0] == path) is { } f ? f[4] : null;

    [SkippableFact]
    public void Default_scene_draws_a_real_frame_and_dumps_its_widgets()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(Default_scene_draws_a_real_frame_and_dumps_its_widgets));
        var png = Path.Combine(dir, "frame30.png");
        var tree = Path.Combine(dir, "tree.txt");
        var run = GameRun.Start("--window", Size, "--data-dir", Path.Combine(dir, "data"), "--after-frames", "30", "--screenshot", png, "--dump-tree", tree);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"startup_to_first_frame_ms: \d+", run.Output);
        var (w, h, variance) = PngStats.Read(png);
        Assert.Equal((540, 960), (w, h));
        // A picture of one flat colour has no variance, so the threshold tells a drawn frame from
        // an empty one even when its size is right.
        Assert.True(variance > 100, $"the screenshot looks blank (variance {variance:F1})");
        var lines = TreeLines(tree);
        Assert.NotEmpty(lines);
        // TextOf reads field 4 by position, so a tab inside a widget's text, which would make a
        // sixth field, has to fail here.
        Assert.All(lines, l => Assert.Equal(5, l.Split('\t').Length));
        Assert.Contains(lines, l => l.Split('\t')[3] == "active" && l.Split('\t')[4].Length > 0);
    }

    [SkippableFact]
    public void Script_clicks_the_placeholder_button_and_its_action_runs()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(Script_clicks_the_placeholder_button_and_its_action_runs));
        var script = Path.Combine(dir, "click.txt");
        // Two clicks take the count from 0 to 2, and the frame after them lets the label catch up
        // before it is read. The screenshot stands before the wrong expectation so that it is
        // already written when that step fails.
        File.WriteAllText(script, $"""
            wait-frames 3
            expect-text ClickCount 点击次数: 0
            click ClickButton
            click ClickButton
            wait-frames 1
            expect-text ClickCount 点击次数: 2
            screenshot {Path.Combine(dir, "after-click.png")}
            expect-text ClickCount 点击次数: 3
            """);
        var run = GameRun.Start("--window", Size, "--data-dir", Path.Combine(dir, "data"), "--scene", "placeholder", "--script", script);

        // The last line is meant to fail: it proves expect-text really checks.
        Assert.True(run.ExitCode == 3, run.ToString());
        // Script lines are counted from 1, so adding or removing a step above the last one changes
        // the number expected here.
        Assert.Contains("line 8: 'ClickCount' shows \"点击次数: 2\", expected \"点击次数: 3\"", run.Errors);
        Assert.True(PngStats.Read(Path.Combine(dir, "after-click.png")).Variance > 100);
    }

    [SkippableFact]
    public void Script_clicks_the_gallery_button_and_its_result_label_changes()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(Script_clicks_the_gallery_button_and_its_result_label_changes));
        var before = Path.Combine(dir, "before.txt");
        var after = Path.Combine(dir, "after.txt");
        var script = Path.Combine(dir, "gallery.txt");
        // The two dumps enclose the click, so the label can be compared across it. The final quit
        // ends the run, as no frame limit is passed on the command line.
        File.WriteAllText(script, $"""
            wait-frames 3
            dump-tree {before}
            click GalleryButton
            wait-frames 2
            dump-tree {after}
            screenshot {Path.Combine(dir, "gallery-clicked.png")}
            quit
            """);
        var run = GameRun.Start("--window", Size, "--data-dir", Path.Combine(dir, "data"), "--scene", "gallery", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The label is found by the end of its path, so the test does not depend on where the
        // gallery nests it. The full path found in the first dump is then looked up in both.
        var path = TreeLines(before).Select(l => l.Split('\t')[0]).First(p => p.EndsWith("/ClickResult", StringComparison.Ordinal));
        Assert.NotEqual(TextOf(TreeLines(before), path), TextOf(TreeLines(after), path));
    }

    [SkippableFact]
    public void Script_step_that_cannot_find_its_target_fails_the_run()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(Script_step_that_cannot_find_its_target_fails_the_run));
        var script = Path.Combine(dir, "missing.txt");
        File.WriteAllText(script, "wait-for ClickButton 1\nwait-for NoSuchWidget 0.2\nclick NoSuchWidget\n");
        var run = GameRun.Start("--window", Size, "--data-dir", Path.Combine(dir, "data"), "--scene", "placeholder", "--script", script);
        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("line 2: 'NoSuchWidget' did not appear in time", run.Errors);
    }

    [SkippableFact]
    public void Bench_prints_median_and_p99_and_the_device_id_stays_across_runs()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(Bench_prints_median_and_p99_and_the_device_id_stays_across_runs));
        // Both runs must share this folder, because the second has to find the device id that the
        // first one stored.
        var data = Path.Combine(dir, "data");
        var run = GameRun.Start("--window", Size, "--data-dir", data, "--scene", "textbench", "--bench-frames", "30");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"frame_cpu_median_ms: \d+\.\d+ ms", run.Output);
        Assert.Matches(@"frame_cpu_p99_ms: \d+\.\d+ ms", run.Output);
        // Read before the second start, so that an id rewritten by that run would show up as a
        // difference.
        var id = File.ReadAllText(Path.Combine(data, "device_id"));

        var again = GameRun.Start("--window", Size, "--data-dir", data, "--scene", "placeholder", "--after-frames", "2", "--dump-tree", Path.Combine(dir, "t.txt"));
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Equal(id, File.ReadAllText(Path.Combine(data, "device_id")));
    }

    [SkippableFact]
    public void F11_covers_the_display_and_back_and_a_resized_window_still_maps_clicks()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(F11_covers_the_display_and_back_and_a_resized_window_still_maps_clicks));
        string Shot(string name) => Path.Combine(dir, name);
        var script = Shot("window.txt");
        // F11 is pressed twice, to cover the display and to come back, with five frames each time
        // for the window to settle before its screenshot. The later click follows a change from a
        // tall 540x960 window to a wide 1000x720 one, and the count going from 0 to 1 shows that
        // it still reached the button.
        File.WriteAllText(script, $"""
            wait-frames 3
            key F11
            wait-frames 5
            screenshot {Shot("full.png")}
            key F11
            wait-frames 5
            screenshot {Shot("window.png")}
            resize 1000 720
            click ClickButton
            wait-frames 1
            expect-text ClickCount 点击次数: 1
            screenshot {Shot("wide.png")}
            resize 900 500
            wait-frames 5
            screenshot {Shot("small.png")}
            quit
            """);
        var run = GameRun.Start("--window", Size, "--data-dir", Shot("data"), "--scene", "placeholder", "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var full = PngStats.Read(Shot("full.png"));
        // The full size depends on the display, so it is only required to differ from the
        // window's; a display of exactly 540x960 would fail here.
        Assert.NotEqual((540, 960), (full.Width, full.Height));
        Assert.True(full.Variance > 100);
        var window = PngStats.Read(Shot("window.png"));
        Assert.Equal((540, 960), (window.Width, window.Height));
        var wide = PngStats.Read(Shot("wide.png"));
        Assert.Equal((1000, 720), (wide.Width, wide.Height));
        // Asked for less than the minimum height, the window keeps the minimum.
        var small = PngStats.Read(Shot("small.png"));
        // Only the height is raised: the width of 900 is taken as asked, while 500 becomes 720.
        Assert.Equal((900, 720), (small.Width, small.Height));
    }

    /// <summary>
    /// No display check is needed, since both command lines are refused before a window opens. The
    /// first fails on an unknown option, the second on a known option with an unknown value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--nope" }, "Orvanta.Game: Unrecognized command or argument '--nope'.")]
    [InlineData(new[] { "--scene", "nowhere" }, "unknown scene 'nowhere'")]
    public void Bad_command_lines_stop_before_any_window_with_exit_code_2(string[] args, string message)
    {
        var run = GameRun.Start(args);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Errors);
    }

    /// <summary>
    /// The unknown scene must give code 2 even with no display, which proves the order of the
    /// checks; only the valid scene gets as far as the display and ends with code 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "nowhere" }, 2, "unknown scene 'nowhere'")]
    [InlineData(new[] { "--scene", "placeholder" }, 1, "no display to open the window on")]
    public void Without_a_display_the_command_line_is_judged_first_and_then_the_missing_display_is_named(string[] args, int code, string message)
    {
        // Both variables are blanked for the child alone, so the result is the same on a desktop
        // machine. GameRun.Start takes no environment, hence the separate Launch and Wait.
        var noDisplay = new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" };
        var run = GameRun.Wait(GameRun.Launch(args, noDisplay), GameRun.HangLimit, string.Join(' ', args));
        Assert.True(run.ExitCode == code, run.ToString());
        Assert.Contains(message, run.Errors);
    }
}
