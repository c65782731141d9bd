namespace Orvanta.Game.Tests;

public class GameOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = GameOptions.Parse(new[]
        {
            "--scene", "gallery", "--data-dir", "d", "--window", "540x960", "--after-frames", "30",
            "--screenshot", "s.png", "--dump-tree", "t.txt", "--bench-frames", "100", "--fullscreen", "--verbose",
            "--server", "http://127.0.0.1:5080", "--portrait",
        });
        Assert.True(o.Verbose);
        Assert.True(o.Portrait);
        // An empty command line must leave the flags off, so the true values above come from the
        // arguments and not from defaults.
        Assert.False(GameOptions.Parse(Array.Empty<string>()).Portrait);
        Assert.False(GameOptions.Parse(Array.Empty<string>()).Verbose);
        Assert.Equal(new Uri("http://127.0.0.1:5080"), o.Server);
        Assert.Equal("gallery", o.Scene);
        Assert.Equal("d", o.DataDir);
        Assert.Equal((540, 960), o.WindowSize);
        Assert.Equal(30, o.AfterFrames);
        Assert.Equal("s.png", o.ScreenshotFile);
        Assert.Equal("t.txt", o.DumpTreeFile);
        Assert.Equal(100, o.BenchFrames);
        Assert.True(o.Fullscreen);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--bench-frames 100", false)]
    [InlineData("--script s.txt", true)]
    [InlineData("--after-frames 5 --screenshot a.png", true)]
    [InlineData("--script s.txt --real-time", false)]
    public void Only_script_and_capture_runs_take_the_fast_clock_unless_told_real_time(string line, bool fast)
    {
        // Dropping empty entries turns the "" case into no arguments at all; a plain split would
        // pass one empty argument.
        var o = GameOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(fast, o.FastClock);
    }

    /// <summary>
    /// In the "--scene --data-dir x" case the error names x, so x must not be taken as the value of
    /// --data-dir there.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'")]
    [InlineData("--scene", "Required argument missing for option: '--scene'")]
    [InlineData("--scene --data-dir x", "Unrecognized command or argument 'x'")]
    [InlineData("--after-frames 0 --screenshot a.png", "positive whole number")]
    [InlineData("--after-frames -3 --screenshot a.png", "positive whole number")]
    [InlineData("--bench-frames ten", "positive whole number")]
    [InlineData("--screenshot a.png", "need --after-frames")]
    [InlineData("--after-frames 5", "needs --screenshot")]
    [InlineData("--script s.txt --after-frames 5 --dump-tree t.txt", "cannot be combined")]
    [InlineData("--window 540", "WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "WIDTHxHEIGHT")]
    [InlineData("--server 127.0.0.1:5080", "--server needs an address")]
    [InlineData("--server https://example.invalid", "--server needs an address")]
    [InlineData("--server http://127.0.0.1:5080/Game_Orvanta", "--server needs an address")]
    [InlineData("--server http://127.0.0.1:5080?fun=x", "--server needs an address")]
    [InlineData("--house-ads delay=later", "'delay=later' is not one of")]
    public void Wrong_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        var e = Assert.Throws<Orvanta.Cli.UsageException>(() => GameOptions.Parse(line.Split(' ')));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Help_explains_every_option_and_keeps_the_developers_ones_out_of_a_release(bool released)
    {
        var (code, help, _) = Run(released, "--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--lang", "--data-dir", "--window", "--fullscreen", "--server", "--verbose" })
        {
            // The option must start a help line after two spaces, and the same line must hold a
            // space followed by at least three lower-case letters, so an option listed without a
            // description fails.
            Assert.Matches($@"\n  {option}\b[^\n]* [a-z]{{3,}}", help);
        }
        foreach (var option in new[] { "--scene", "--speed", "--house-ads", "--script", "--after-frames", "--screenshot", "--dump-tree", "--bench-frames", "--portrait" })
        {
            // One comparison serves both cases: the help must lack these options when released is
            // true and must show them when it is false.
            Assert.Equal(!released, help.Contains("  " + option, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Version_prints_the_stamped_build_and_a_wrong_option_exits_2_in_the_one_style()
    {
        // Comparing whole tuples also checks the silent stream: the version leaves the error text
        // empty, and a refused option leaves the output empty.
        Assert.Equal((0, GameVersion.Text + "\n", ""), Run(true, "--version"));
        Assert.Equal((2, "", "Orvanta: --lang needs en or zh, not 'fr'\nTry 'Orvanta --help' for the options.\n"), Run(true, "--lang", "fr"));
    }

    [SkippableTheory]
    [InlineData(null, null, null, false)]
    [InlineData(":0", null, null, true)]
    [InlineData(null, "wayland-0", null, true)]
    [InlineData("", "", "offscreen", true)]
    public void Without_a_display_the_game_says_so_on_linux(string? display, string? wayland, string? driver, bool canShow)
    {
        Skip.If(!OperatingSystem.IsLinux(), "only Linux needs a display server");
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        // A null answer means that a display was found. In the last case both display names are
        // empty, so the driver alone has to be enough.
        Assert.Equal(canShow, Orvanta.Engine.DisplayCheck.Missing(n => vars.GetValueOrDefault(n)) is null);
    }

    private static (int Code, string Output, string Error) Run(bool released, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var ran = false;
        var code = Orvanta.Cli.CliRunner.Run(GameCommandLine.Build(released, _ => { ran = true; return 0; }), released ? "Orvanta" : "Orvanta.Game", GameVersion.Text, args, output, error);
        // The action returns 0, so a non-zero code after it ran would mean that a refused command
        // line had still reached the game.
        Assert.False(ran && code != 0);
        return (code, output.ToString(), error.ToString());
    }
}
