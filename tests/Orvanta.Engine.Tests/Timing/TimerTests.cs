/*
 * Runs scenes for a set number of frames and then checks which timer callbacks fired. Callbacks
 * are registered through Delay, Repeat or a component's Invoke methods, and Frames.Run then moves
 * the scene's clock, so no test waits for real time. At the normal time scale, sixty default
 * frames make one second of game time. The test for unloaded scenes drives a SceneManager with
 * Tick instead, because it needs one scene to replace another.
 */
namespace Orvanta.Engine.Tests;

public class TimerTests
{
    /// <summary>
    /// A zero delay still waits for a frame, so it fires on frame 1 and not inside Delay. For 0.25
    /// s the frame is 0.25 × 60 = 15. Running on to frame 120 would expose a second firing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 15)]
    [InlineData(1f, 60)]
    public void Delayed_call_fires_once_on_the_frame_its_game_time_is_reached(float seconds, int frame)
    {
        var scene = Frames.NewScene();
        var fired = new List<long>();
        scene.Timers.Delay(seconds, () => fired.Add(scene.Clock.FrameCount));
        Frames.Run(scene, 120);
        Assert.Equal(new long[] { frame }, fired);
        Assert.Equal(0, scene.Timers.PendingCount);
    }

    [Fact]
    public void Delay_follows_game_time_not_frames()
    {
        var scene = Frames.NewScene();
        var fired = false;
        scene.Timers.Delay(1f, () => fired = true);
        scene.Clock.TimeScale = 0f;
        Frames.Run(scene, 200);
        Assert.False(fired);
        scene.Clock.TimeScale = 2f;
        // At double speed 30 frames add 30 / 60 × 2 = 1 s, exactly the delay, so the 200 frozen
        // frames must have counted for nothing.
        Frames.Run(scene, 30);
        Assert.True(fired);
    }

    [Fact]
    public void Repeating_call_fires_every_interval_and_catches_up_after_a_long_frame()
    {
        var scene = Frames.NewScene();
        var count = 0;
        var handle = scene.Timers.Repeat(0.5f, 0.25f, () => count++);
        Frames.Run(scene, 30);
        Assert.Equal(1, count);
        Frames.Run(scene, 30);
        Assert.Equal(3, count);
        // Calls fell due at 0.5, 0.75 and 1 s. This single frame ends at 2 s and owes those of
        // 1.25, 1.5, 1.75 and 2 s, hence 3 + 4 = 7.
        Frames.Run(scene, 1, dt: 1f);
        Assert.Equal(7, count);

        handle.Cancel();
        Frames.Run(scene, 60);
        Assert.Equal(7, count);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void Repeat_refuses_a_zero_interval()
    {
        var scene = Frames.NewScene();
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Timers.Repeat(0f, 0f, () => { }));
    }

    [Fact]
    public void Component_invoke_survives_deactivation_but_dies_with_the_component()
    {
        var scene = Frames.NewScene();
        var log = new List<string>();
        var node = scene.CreateNode("n");
        var a = node.AddComponent(new Recorder(log, "a"));
        var b = scene.CreateNode("m").AddComponent(new Recorder(log, "b"));
        var aFired = 0;
        var bFired = 0;
        a.Invoke(0.5f, () => aFired++);
        b.InvokeRepeating(0.1f, 0.1f, () => bFired++);
        node.SetActive(false);
        // Ten frames are about 0.17 s, past b's first call at 0.1 s but short of a's at 0.5 s, so
        // a has to fire while its node is inactive.
        Frames.Run(scene, 10);
        var bBefore = bFired;
        b.Destroy();
        Frames.Run(scene, 60);
        Assert.Equal(1, aFired);
        Assert.True(bBefore >= 1);
        Assert.Equal(bBefore, bFired);
    }

    [Fact]
    public void A_failing_timer_is_reported_and_later_timers_of_the_frame_still_run()
    {
        var errors = new List<string>();
        var scene = Frames.NewScene(errors);
        var ran = false;
        // The failing timer is registered first, so the second one can only run if the exception
        // is caught per timer.
        scene.Timers.Delay(0f, () => throw new InvalidOperationException("bad timer"));
        scene.Timers.Delay(0f, () => ran = true);
        Frames.Run(scene);
        Assert.True(ran);
        Assert.Contains(errors, e => e.Contains("bad timer"));
    }

    [Fact]
    public void Timers_of_an_unloaded_scene_never_fire()
    {
        var manager = new SceneManager();
        var fired = false;
        manager.Register("a", s => s.Timers.Delay(0.1f, () => fired = true));
        manager.Register("b", _ => { });
        manager.Load("a");
        manager.Load("b");
        for (var i = 0; i < 30; i++) manager.Tick(Frames.Step);
        Assert.False(fired);
    }
}
