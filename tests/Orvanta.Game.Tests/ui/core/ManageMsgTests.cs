/*
 * Checks delayed callbacks and the back key on the fixture's message component. A delayed call
 * arrives as a PostMsg, either posted through NC.DC() or handed straight to onDelayCB2, and runs
 * once enough frames have passed. The back key compares times from the fixture's clock, which the
 * test moves by hand without running frames.
 */
namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class ManageMsgTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void DelayCB_posted_from_a_worker_calls_back_on_the_main_thread_after_the_delay()
    {
        var main = Environment.CurrentManagedThreadId;
        int? calledOn = null;
        object? arg = null;
        // Here o1 is the delay in seconds, o2 the callback and o4 the argument passed to it.
        var worker = new Thread(() => NC.DC().Post(NC_Msg.DelayCB, null, new PostMsg
        {
            type = "release ad",
            o1 = 0.25f,
            o2 = new Action<object>(o =>
            {
                calledOn = Environment.CurrentManagedThreadId;
                arg = o;
            }),
            o4 = "banner",
        }));
        worker.Start();
        worker.Join();

        // Fifteen frames do not yet complete the 0.25 s, and two more do.
        _ui.Step(15);
        Assert.Null(calledOn);
        _ui.Step(2);

        Assert.Equal(main, calledOn);
        Assert.Equal("banner", arg);
    }

    [Fact]
    public void A_direct_delayed_call_without_argument_runs_and_a_failing_one_is_logged()
    {
        var ran = 0;
        _ui.Msg.onDelayCB2(new PostMsg { type = "t", o1 = 0f, o2 = new Action(() => ran++) });
        _ui.Msg.onDelayCB2(new PostMsg { type = "t", o1 = 0.1f, o2 = new Action(() => throw new InvalidOperationException("late")) });
        _ui.Step(10);

        Assert.Equal(1, ran);
        Assert.Contains("test2 late", _ui.Log.Errors);
        Assert.Contains(_ui.Log.Infos, l => l.Contains("onDelayCB t"));
    }

    [Fact]
    public void A_delayed_call_dies_with_its_component()
    {
        var ran = false;
        _ui.Msg.onDelayCB2(new PostMsg { o1 = 0.5f, o2 = new Action(() => ran = true) });
        // Destroying the component must both drop the waiting call and remove its DelayCB
        // subscription.
        _ui.Msg.Destroy();
        _ui.Seconds(1f);

        Assert.False(ran);
        Assert.Equal(0, NC.DC().Count(NC_Msg.DelayCB));
    }

    /// <summary>
    /// Exactly three seconds is already too late: the second press counts as a new first one and
    /// warns again instead of quitting.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(3, 0, 2)]
    [InlineData(10, 0, 2)]
    public void Back_key_quits_on_a_second_press_within_three_seconds(int secondsApart, int quits, int warnings)
    {
        _ui.PressBack();
        _ui.Clock.Now = _ui.Clock.Now.AddSeconds(secondsApart);
        _ui.PressBack();

        Assert.Equal(quits, _ui.Quits);
        var warning = UiFixture.L.S("确定退出游戏");
        Assert.Equal(warnings, _ui.Log.Infos.Count(l => l.Contains(warning)));
    }
}
