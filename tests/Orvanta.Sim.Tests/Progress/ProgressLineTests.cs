/*
 * Checks the progress display from its wording up to a whole run. The first two tests compare the
 * text RunProgress makes from given numbers. The next two put a RunProgress on a ProgressLine over
 * a StringWriter, once drawn and once switched off, and compare what was written. The last starts
 * the program twice through RunPiped and compares the raw bytes.
 */
using System.Diagnostics;
using System.Text;
using Orvanta.Sim.Progress;

namespace Orvanta.Sim.Tests.Progress;

public class ProgressLineTests
{
    /// <summary>
    /// At 401 lives the rate is (401 - 1) / (13 - 3) = 40 a second, and 1599 more take 39.98 s,
    /// shown as 40. At 1000 it is 999 / 20 = 49.95, and 20.02 s rounds up to 21. At the first life
    /// no time has passed since it, so the whole 3 s count: 0.3 a second.
    /// </summary>
    [Theory]
    [InlineData(0, 2000, 3.0, 0.0, "play: 0/2000 lives (0%), starting")]
    [InlineData(1, 2000, 3.0, 3.0, "play: 1/2000 lives (0%), 0.3 lives/s, 1 h 39 min left")]
    // The rate counts from the first life, so the workers' start-up does not stretch the time left.
    [InlineData(401, 2000, 13.0, 3.0, "play: 401/2000 lives (20%), 40 lives/s, 40 s left")]
    [InlineData(1000, 2000, 23.0, 3.0, "play: 1000/2000 lives (50%), 50 lives/s, 21 s left")]
    [InlineData(2000, 2000, 43.0, 3.0, "play: 2000/2000 lives (100%), 50 lives/s, done")]
    public void The_line_says_done_of_all_the_rate_and_the_time_left(int done, int total, double elapsed, double firstAt, string expected) =>
        Assert.Equal(expected, RunProgress.Text("play", done, total, "lives", TimeSpan.FromSeconds(elapsed), TimeSpan.FromSeconds(firstAt)));

    /// <summary>
    /// A part of a second rounds up, so 0.2 does not read as 0 s. From an hour on the seconds are
    /// dropped: 3790 s is 1 h 3 min 10 s.
    /// </summary>
    [Theory]
    [InlineData(0.2, "1 s")]
    [InlineData(59, "59 s")]
    [InlineData(125, "2 min 05 s")]
    [InlineData(3790, "1 h 03 min")]
    public void Time_left_reads_as_people_say_it(double seconds, string expected) =>
        Assert.Equal(expected, RunProgress.Duration(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void On_a_terminal_the_line_is_redrawn_in_place_not_too_often_and_taken_away_before_other_lines()
    {
        var terminal = new StringWriter();
        var now = TimeSpan.Zero;
        // The clock reads the local variable now, so assigning to it moves time without waiting. A
        // width of 30 cuts the text to 29 characters.
        var line = new ProgressLine(terminal, () => now, 30);
        var progress = new RunProgress(line, "play", 3, "lives");

        progress.Start();
        now = TimeSpan.FromMilliseconds(50);
        progress.Step(); // too soon after the last drawing: skipped
        line.WriteAbove(terminal, "life 1: …");
        now = TimeSpan.FromSeconds(1);
        progress.Step();
        progress.Step(); // the last step is always drawn
        line.Clear();

        const string clear = "\u001b[K";
        // The skipped step still counted, and its time starts the rate: 2/3 shows 1 / 0.95 = 1.1
        // and 3/3 shows 2 / 0.95 = 2.1.
        Assert.Equal(
            "\rplay: 0/3 lives (0%), startin" + clear
            + "\r" + clear + "life 1: …" + Environment.NewLine
            + "\rplay: 2/3 lives (67%), 1.1 li" + clear
            + "\rplay: 3/3 lives (100%), 2.1 l" + clear
            + "\r" + clear,
            terminal.ToString());
    }

    [Fact]
    public void Off_the_terminal_nothing_is_drawn_and_other_lines_pass_unchanged()
    {
        var err = new StringWriter();
        var line = ProgressLine.For(err, quiet: false);
        new RunProgress(line, "play", 1, "lives").Step();
        line.WriteAbove(err, "life 1");
        line.Clear();

        Assert.False(line.IsOn);
        Assert.False(ProgressLine.For(Console.Error, quiet: true).IsOn);
        Assert.Equal("life 1" + Environment.NewLine, err.ToString());
    }

    /// <summary>A piped run reads byte for byte the same with the progress left to itself as with --quiet.</summary>
    [Fact]
    public void A_piped_run_writes_the_same_bytes_with_and_without_quiet()
    {
        string[] play = ["play", "--lives", "3", "--jobs", "2", "--seed", "4", "--per-life", "--content", SimContent.Shipped];
        var plain = RunPiped(play);
        var quiet = RunPiped([.. play, "--quiet"]);

        Assert.Equal(0, plain.Code);
        Assert.Equal(0, quiet.Code);
        // Two empty error streams would also be equal, so this proves there was something to
        // compare.
        Assert.Contains("life 3:", Encoding.UTF8.GetString(plain.Err));
        Assert.Equal(quiet.Out, plain.Out);
        Assert.Equal(quiet.Err, plain.Err);
        Assert.DoesNotContain((byte)'\r', plain.Err);
    }

    private static (int Code, byte[] Out, byte[] Err) RunPiped(string[] args)
    {
        var info = SimExecutable.StartInfo(args);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var p = Process.Start(info)!;
        using var stdout = new MemoryStream();
        using var stderr = new MemoryStream();
        // Both pipes must be drained at once: if stderr were read only after stdout ended, a full
        // stderr pipe would block the child and neither side would go on.
        var readErr = p.StandardError.BaseStream.CopyToAsync(stderr);
        p.StandardOutput.BaseStream.CopyTo(stdout);
        readErr.Wait();
        p.WaitForExit();
        return (p.ExitCode, stdout.ToArray(), stderr.ToArray());
    }
}
