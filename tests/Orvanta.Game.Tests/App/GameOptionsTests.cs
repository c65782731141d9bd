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
            "--server", "http://127.0.0.1:5080",
        });
        Assert.True(o.Verbose);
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
        var o = GameOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(fast, o.FastClock);
    }

    [Theory]
    [InlineData("--bogus", "unknown option")]
    [InlineData("--scene", "needs a value")]
    [InlineData("--scene --data-dir x", "needs a value")]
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
        var e = Assert.Throws<ArgumentException>(() => GameOptions.Parse(line.Split(' ')));
        Assert.Contains(reason, e.Message);
    }
}
