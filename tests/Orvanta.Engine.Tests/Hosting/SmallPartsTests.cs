namespace Orvanta.Engine.Tests;

public class SmallPartsTests
{
    [Fact]
    public void Frame_timings_give_nearest_rank_percentiles()
    {
        var t = new FrameTimings { Recording = true };
        for (var i = 100; i >= 1; i--) t.Add(i);
        Assert.Equal(50, t.Median);
        Assert.Equal(99, t.P99);
        t.Recording = false;
        t.Add(1000);
        Assert.Equal(100, t.Count);
        Assert.Equal(0, new FrameTimings().Median);
    }

    [Theory]
    [InlineData(1280, 1024, 507, 901)]
    [InlineData(1920, 1080, 534, 950)]
    [InlineData(600, 2000, 570, 1013)]
    public void Default_window_is_portrait_and_fits_the_display(int dw, int dh, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.PortraitFor(dw, dh));
    }

    [Fact]
    public void Log_keeps_its_recent_lines_and_the_viewer_scrolls_back_through_them()
    {
        var log = new EngineLog(capacity: 5);
        var errors = new List<string>();
        log.ErrorLogged += e => errors.Add(e.Text);
        for (var i = 1; i <= 7; i++) log.Info($"line {i}");
        log.Error("bad");
        Assert.Equal(new[] { "line 4", "line 5", "line 6", "line 7", "bad" }, log.Recent().Select(e => e.Text));
        Assert.Equal(new[] { "bad" }, errors);

        var viewer = new LogViewer(log);
        Assert.EndsWith("E bad", viewer.VisibleLines(2)[^1].Text);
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
            var samples = Enumerable.Range(0, pcm.Length / 2).Select(i => (short)(pcm[2 * i] | (pcm[2 * i + 1] << 8))).ToArray();
            Assert.InRange(samples.Length, ToneSynth.SampleRate / 100, ToneSynth.SampleRate / 2);
            Assert.True(samples.Max(s => Math.Abs((int)s)) > 5000);
            Assert.True(Math.Abs((int)samples[^1]) < 200);
            Assert.True(Math.Abs((int)samples[0]) < 200);
        }
    }

    [Fact]
    public void Sound_player_plays_or_falls_silent_once_but_never_throws()
    {
        using var player = new SoundPlayer();
        var first = player.Play(SoundPlayer.ClickSound);
        Assert.Equal(!player.IsSilent, first);
        Assert.Equal(first, player.Play(SoundPlayer.CloseSound));
        Assert.False(player.Play("no-such-sound"));
    }
}
