/*
 * Checks the timing of coroutines and what ends them. Setup gives a running scene with a bare Host
 * component, on which the tests start routines, and Frames.Run then advances the clock by 1/60 s a
 * frame. FrameCount serves as the time stamp, so expected values are frame numbers counted from
 * the start of the scene. The last test uses a SceneManager instead, because its coroutine
 * replaces the scene it runs in.
 */
using System.Collections;

namespace Orvanta.Engine.Tests;

public class CoroutineTests
{
    private sealed class Host : Component
    {
        /// <summary>
        /// Lets a test run code in Start, when the component is live in its scene.
        /// </summary>
        public Action<Host>? OnStart { get; init; }

        protected override void Start() => OnStart?.Invoke(this);
    }

    private static (Scene Scene, Host Host) Setup()
    {
        var scene = Frames.NewScene();
        return (scene, scene.CreateNode("host").AddComponent(new Host()));
    }

    [Fact]
    public void After_calls_once_when_its_seconds_have_passed()
    {
        var (scene, host) = Setup();
        var calls = new List<long>();
        host.After(0.5f, () => calls.Add(scene.Clock.FrameCount));
        Frames.Run(scene, 60);
        // 0.5 s at 60 frames a second is 30 frames; running 60 would expose a second call.
        Assert.Equal(new long[] { 30 }, calls);
    }

    [Theory]
    [InlineData("destroy-component")]
    [InlineData("destroy-node")]
    [InlineData("deactivate-parent")]
    [InlineData("stop")]
    public void Wait_then_call_dies_with_its_component(string how)
    {
        var scene = Frames.NewScene();
        var parent = scene.CreateNode("parent");
        var host = parent.AddChild("host").AddComponent(new Host());
        var called = false;
        var co = host.After(0.25f, () => called = true);
        // Five frames are about 0.08 s, so the 0.25 s wait is still pending when it is cut off.
        Frames.Run(scene, 5);
        switch (how)
        {
            case "destroy-component": host.Destroy(); break;
            case "destroy-node": host.Node.Destroy(); break;
            case "deactivate-parent": parent.SetActive(false); break;
            case "stop": host.StopCoroutine(co); break;
        }
        if (how == "deactivate-parent")
        {
            Frames.Run(scene, 5);
            // Switching the parent back on shows that the routine was ended rather than paused.
            parent.SetActive(true);
        }
        Frames.Run(scene, 60);
        Assert.False(called);
        // However it was ended, the handle reports done although the callback never ran.
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Disabling_the_component_alone_does_not_stop_its_coroutine()
    {
        var (scene, host) = Setup();
        var called = false;
        host.After(0.1f, () => called = true);
        // Unlike deactivating the node, this leaves the routine running: 0.1 s is 6 of the 10
        // frames.
        host.Enabled = false;
        Frames.Run(scene, 10);
        Assert.True(called);
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_then_one_step_per_frame_with_nesting_and_waiting()
    {
        var (scene, host) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add($"inner@{scene.Clock.FrameCount}");
            yield return new WaitForFrames(2);
            log.Add($"inner-done@{scene.Clock.FrameCount}");
        }
        IEnumerator Outer()
        {
            log.Add($"start@{scene.Clock.FrameCount}");
            yield return null;
            log.Add($"next@{scene.Clock.FrameCount}");
            yield return Inner();
            var other = host.StartCoroutine(Wait(0.5f));
            yield return other;
            log.Add($"waited@{scene.Clock.FrameCount}");
        }
        IEnumerator Wait(float s)
        {
            yield return new WaitForSeconds(s);
        }
        host.StartCoroutine(Outer());
        // Outer has already run to its first yield inside StartCoroutine, before any frame.
        Assert.Equal(new[] { "start@0" }, log);
        Frames.Run(scene, 60);
        // Inner begins in the same frame that yields it, and its two-frame wait ends at 3, where
        // Outer goes on at once. The half second started there covers 30 frames, up to 33, and
        // Outer, waiting on a separate coroutine, logs at 34.
        Assert.Equal(new[] { "start@0", "next@1", "inner@1", "inner-done@3", "waited@34" }, log);
    }

    [Fact]
    public void WaitUntil_resumes_the_frame_the_condition_holds()
    {
        var (scene, host) = Setup();
        var flag = false;
        // No frame has this number, so a routine that never resumed would fail the check.
        long resumed = -1;
        IEnumerator Routine()
        {
            yield return new WaitUntil(() => flag);
            resumed = scene.Clock.FrameCount;
        }
        host.StartCoroutine(Routine());
        Frames.Run(scene, 10);
        flag = true;
        Frames.Run(scene, 1);
        // The flag is set between frames 10 and 11, so frame 11 is the first to see it.
        Assert.Equal(11, resumed);
    }

    [Fact]
    public void A_throwing_coroutine_is_reported_and_ends()
    {
        var errors = new List<string>();
        var scene = Frames.NewScene(errors);
        var host = scene.CreateNode("h").AddComponent(new Host());
        IEnumerator Bad()
        {
            // Puts the throw into a later frame, so it reaches the scene's error handler rather
            // than the caller of StartCoroutine.
            yield return null;
            throw new InvalidOperationException("co failed");
        }
        var co = host.StartCoroutine(Bad());
        Frames.Run(scene, 3);
        Assert.True(co.IsDone);
        Assert.Contains(errors, e => e.Contains("co failed"));
    }

    [Fact]
    public void Starting_on_an_inactive_component_is_refused()
    {
        var (_, host) = Setup();
        host.Node.SetActive(false);
        // After starts a coroutine, so it is refused on an inactive node; a component that is
        // merely disabled keeps its routines.
        Assert.Throws<InvalidOperationException>(() => host.After(1f, () => { }));
    }

    [Fact]
    public void A_coroutine_that_changes_the_scene_ends_the_old_scene_cleanly()
    {
        var manager = new SceneManager();
        var errors = new List<string>();
        manager.Error += (e, where) => errors.Add($"{where}: {e.Message}");
        var laterRan = false;
        manager.Register("game", _ => { });
        manager.Register("loading", s =>
        {
            s.CreateNode("h").AddComponent(new Host
            {
                OnStart = host =>
                {
                    // Both waits fall due in the same frame. The first callback unloads the scene
                    // that owns them, so the second must be dropped and not run in a dead scene.
                    host.After(0.1f, () => manager.Load("game"));
                    host.After(0.1f, () => laterRan = true);
                },
            });
        });
        manager.Load("loading");
        for (var i = 0; i < 20; i++) manager.Tick(Frames.Step);
        Assert.Equal("game", manager.Current!.Name);
        // Ending a routine from within its own callback must not be reported as an error.
        Assert.Empty(errors);
        Assert.False(laterRan);
    }
}
