/*
 * Checks small independent helpers of the engine: frame timings, window sizes, letterbox bands,
 * the log and its viewer, synthesised sounds and the sound player. The tests share no state; each
 * builds what it needs and compares the result with numbers worked out beforehand. The sound
 * player test passes with or without a working audio device.
 */
namespace Orvanta.Engine.Tests;

public class SmallPartsTests
{
    [Fact]
    public void Frame_timings_give_nearest_rank_percentiles()
    {
        var t = new FrameTimings { Recording = true };
        // Times go in from 100 down to 1, so the percentiles must sort them. The bytes hold 33
        // zeros, 33 ones, 33 twos and one 100,000, so the 50th value is 1.
        for (var i = 100; i >= 1; i--) t.Add(i, allocatedBytes: i == 7 ? 100_000 : i % 3);
        Assert.Equal(50, t.Median);
        Assert.Equal(99, t.P99);
        // One frame that allocates much (a tick) does not move the median frame.
        Assert.Equal(1, t.MedianBytes);
        // A time added while recording is off is dropped, so the count stays 100; with no samples
        // the median is 0.
        t.Recording = false;
        t.Add(1000);
        Assert.Equal(100, t.Count);
        Assert.Equal(0, new FrameTimings().Median);
    }

    [Theory]
    [InlineData(1280, 1024, 507, 901)]
    [InlineData(1920, 1080, 534, 950)]
    [InlineData(600, 2000, 570, 1013)]
    [InlineData(1366, 768, 405, 720)]
    [InlineData(900, 500, 405, 720)]
    [InlineData(3840, 2160, 1069, 1900)]
    public void Default_window_is_portrait_fits_the_display_and_is_never_below_the_minimum(int dw, int dh, int w, int h)
    {
        // The minimum of 405 × 720 wins even on a display of 900 × 500, which is lower than that.
        // On 600 × 2000 the width is the limit: 570 wide gives 570 × 16/9 = 1013 high.
        Assert.Equal((w, h), WindowSizing.PortraitFor(dw, dh));
    }

    [Theory]
    [InlineData(900, 500, 900, 720)]
    [InlineData(300, 1000, 405, 1000)]
    [InlineData(540, 960, 540, 960)]
    public void A_window_asked_smaller_than_the_minimum_gets_the_minimum_on_that_side(int w, int h, int gotW, int gotH)
    {
        // Each side is raised by itself, so the proportions may change: 900 × 500 becomes 900 ×
        // 720.
        Assert.Equal((gotW, gotH), WindowSizing.AtLeastMinimum(w, h));
        // At the minimum the smallest text of the game (19 units) is at least 10.5 pixels high.
        Assert.True(19f * new UnitSpace(gotW, gotH).PixelsPerUnit >= 10.5f);
    }

    [Theory]
    [InlineData(540, 960, 0f, false)]
    [InlineData(540, 1170, 0f, false)]
    [InlineData(900, 720, 440f, true)]
    [InlineData(1280, 720, 777.8f, true)]
    public void Wide_windows_get_a_band_each_side_of_the_layout_and_others_none(int w, int h, float band, bool shown)
    {
        var units = new UnitSpace(w, h);
        var got = Orvanta.Engine.UI.Letterbox.Band(units);
        // At 1280 × 720 a unit is 0.5625 pixels, so the window is 2275.6 units wide; less the
        // layout's 720 and halved, that is 777.8 a side.
        Assert.Equal(band, got.X, 0.1f);
        Assert.Equal(units.Height, got.Y);

        var node = new Node("box");
        var box = node.AddComponent<Orvanta.Engine.UI.Letterbox>();
        box.Left = new Node("l", node).AddComponent<Orvanta.Engine.UI.Widget>();
        box.Right = new Node("r", node).AddComponent<Orvanta.Engine.UI.Widget>();
        box.Apply(got);
        Assert.Equal(shown, box.Left.Node.ActiveSelf);
        if (!shown) return;
        // The bands meet the layout's edges and reach the window's.
        Assert.Equal(-UnitSpace.DesignWidth / 2, box.Left.WorldBounds.Right, 0.01f);
        Assert.Equal(-units.Width / 2, box.Left.WorldBounds.Left, 0.1f);
        Assert.Equal(units.Width / 2, box.Right.WorldBounds.Right, 0.1f);
    }

    [Fact]
    public void Log_keeps_its_recent_lines_and_the_viewer_scrolls_back_through_them()
    {
        var log = new EngineLog(capacity: 5);
        var errors = new List<string>();
        log.ErrorLogged += e => errors.Add(e.Text);
        // Eight entries go into a log of five, so the first three are pushed out.
        for (var i = 1; i <= 7; i++) log.Info($"line {i}");
        log.Error("bad");
        Assert.Equal(new[] { "line 4", "line 5", "line 6", "line 7", "bad" }, log.Recent().Select(e => e.Text));
        Assert.Equal(new[] { "bad" }, errors);

        var viewer = new LogViewer(log);
        Assert.EndsWith("E bad", viewer.VisibleLines(2)[^1].Text);
        // One scroll step is more than one line: from the last two of the five kept lines the view
        // reaches the oldest two.
        viewer.Scroll(1);
        var older = viewer.VisibleLines(2);
        Assert.EndsWith("I line 4", older[0].Text);
        Assert.EndsWith("I line 5", older[1].Text);
    }

    [Fact]
    public void Synthesised_sounds_are_short_audible_and_end_in_silence()
    {
        foreach (var pcm in new[] { ToneSynth.Click(), ToneSynth.Close() })
        {
            // Samples are 16 bits with the low byte first, so two bytes make one value.
            var samples = Enumerable.Range(0, pcm.Length / 2).Select(i => (short)(pcm[2 * i] | (pcm[2 * i + 1] << 8))).ToArray();
            Assert.InRange(samples.Length, ToneSynth.SampleRate / 100, ToneSynth.SampleRate / 2);
            // The cast to int matters: Math.Abs on the short -32768 would throw.
            Assert.True(samples.Max(s => Math.Abs((int)s)) > 5000);
            // A wave that starts or stops far from zero is heard as a crackle.
            Assert.True(Math.Abs((int)samples[^1]) < 200);
            Assert.True(Math.Abs((int)samples[0]) < 200);
        }
    }

    [Fact]
    public void Sound_player_plays_or_falls_silent_once_but_never_throws()
    {
        using var player = new SoundPlayer();
        var first = player.Play(SoundPlayer.ClickSound);
        // IsSilent is read after the first Play, so the test accepts either outcome but requires
        // the two to agree.
        Assert.Equal(!player.IsSilent, first);
        Assert.Equal(first, player.Play(SoundPlayer.CloseSound));
        Assert.False(player.Play("no-such-sound"));
    }
}
