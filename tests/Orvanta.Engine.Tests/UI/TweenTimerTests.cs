/*
 * Checks TweenTimer, which turns elapsed time into a factor from 0 to 1 and hands it to Sample.
 * Tests set a duration and style, choose a direction with PlayForward or PlayReverse, then call
 * Update with fixed steps. The recorded factors and OnFinished calls show how the timer ends,
 * turns round, wraps or waits. Easing is tested apart, as a static function of the factor.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class TweenTimerTests
{
    /// <summary>
    /// Sample is wired to a list, so values[^1] is the latest factor. Ends stores how many samples
    /// existed at each finish, so its length is the number of finishes.
    /// </summary>
    private static (TweenTimer Timer, List<float> Values, List<int> Ends) Make(float duration, TweenStyle style = TweenStyle.Once)
    {
        var values = new List<float>();
        var ends = new List<int>();
        var t = new TweenTimer { Duration = duration, Style = style };
        t.Sample = values.Add;
        t.OnFinished = () => ends.Add(values.Count);
        return (t, values, ends);
    }

    private static void Step(TweenTimer t, int frames, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) t.Update(dt);
    }

    [Fact]
    public void Once_forward_reaches_one_at_its_duration_and_reports_once()
    {
        var (t, values, ends) = Make(0.5f);
        t.PlayForward();
        Step(t, 4);
        Assert.Empty(ends);
        Assert.Equal(0.8f, values[^1], 3);
        // The first of these steps reaches 1. The other two must neither pass it nor report again.
        Step(t, 3);
        Assert.Equal(1f, values[^1]);
        Assert.Single(ends);
        Assert.False(t.IsPlaying);
    }

    [Fact]
    public void Reverse_runs_from_the_end_back_to_zero()
    {
        var (t, values, ends) = Make(1f);
        t.PlayReverse();
        // The reset depends on the direction, so it follows PlayReverse: it puts the factor at 1
        // and samples it without waiting for an update.
        t.ResetToBeginning();
        Assert.Equal(1f, values[^1]);
        Step(t, 10);
        Assert.Equal(0f, values[^1], 3);
        Assert.Single(ends);
    }

    [Fact]
    public void Ping_pong_turns_round_and_never_finishes()
    {
        var (t, values, ends) = Make(1f, TweenStyle.PingPong);
        t.PlayForward();
        // After 1.3 s the factor has gone 0.3 back from 1, giving 0.7. Ten more steps reach 0 and
        // turn it forward again.
        Step(t, 13, 0.1f);
        Assert.Equal(0.7f, values[^1], 3);
        Assert.False(t.IsForward);
        Step(t, 10, 0.1f);
        Assert.True(t.IsForward);
        Assert.Empty(ends);
    }

    [Fact]
    public void Loop_wraps_to_the_start()
    {
        var (t, values, _) = Make(1f, TweenStyle.Loop);
        t.PlayForward();
        Step(t, 12);
        Assert.Equal(0.2f, values[^1], 3);
    }

    [Fact]
    public void Delay_waits_before_moving_and_the_remainder_counts()
    {
        var (t, values, _) = Make(1f);
        t.Delay = 0.25f;
        t.PlayForward();
        Step(t, 2);
        Assert.Empty(values);
        // The time is now 0.3 s, and the 0.05 s beyond the delay already counts as movement.
        Step(t, 1);
        Assert.Equal(0.05f, values[^1], 3);
    }

    [Fact]
    public void A_finish_callback_that_plays_again_keeps_the_tween_running()
    {
        var t = new TweenTimer { Duration = 0.2f };
        var ends = 0;
        // Only the first finish restarts the timer, otherwise it would play for ever. The timer
        // must not stop itself after the callback returns, or it would undo the PlayReverse.
        t.OnFinished = () =>
        {
            if (++ends == 1)
            {
                t.PlayReverse();
            }
        };
        t.PlayForward();
        Step(t, 2);
        Assert.True(t.IsPlaying);
        Step(t, 2);
        Assert.Equal(2, ends);
        Assert.Equal(0f, t.Factor);
    }

    /// <summary>
    /// The duration cannot be used as a divisor here, so the factor goes straight to 1 and the
    /// finish is still reported.
    /// </summary>
    [Fact]
    public void Zero_duration_jumps_to_the_end_on_the_first_update()
    {
        var (t, values, ends) = Make(0f);
        t.PlayForward();
        t.Update(0.016f);
        Assert.Equal(1f, values[^1]);
        Assert.Single(ends);
    }

    /// <summary>
    /// The expected values follow t² for EaseIn and 1 - (1 - t)² for EaseOut. The first half of
    /// EaseInOut is 2t², so 0.25 gives 0.125.
    /// </summary>
    [Theory]
    [InlineData(TweenEase.Linear, 0.25f, 0.25f)]
    [InlineData(TweenEase.EaseIn, 0.5f, 0.25f)]
    [InlineData(TweenEase.EaseOut, 0.5f, 0.75f)]
    [InlineData(TweenEase.EaseInOut, 0.25f, 0.125f)]
    [InlineData(TweenEase.EaseInOut, 1f, 1f)]
    public void Easing_curves(TweenEase ease, float t, float expected)
    {
        Assert.Equal(expected, TweenTimer.Apply(ease, t), 4);
    }
}
