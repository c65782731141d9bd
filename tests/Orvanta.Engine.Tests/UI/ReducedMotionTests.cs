/*
 * Runs a typewriter and position tweens in a real scene whose ReducedMotion flag is set, moving
 * time by hand in steps of a sixtieth of a second. Text is measured by FixedMeasurer, so no font
 * is needed. That override and the engine state are shared by the whole process, so they are set
 * up before a test and reset after it.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>With the scene's reduced motion a typewriter is whole on its first frame and tweens do not move.</summary>
[Collection(UiFontsCollection.Name)]
public sealed class ReducedMotionTests : IDisposable
{
    private readonly Scene _scene = Scene.CreateRunning();

    /// <summary>
    /// The override is installed after the reset, so the reset cannot undo it. The scene already
    /// exists here, because field initialisers run before the constructor body.
    /// </summary>
    public ReducedMotionTests()
    {
        EngineState.ResetAll();
        UiFonts.Override = _ => FixedMeasurer.Instance;
        _scene.ReducedMotion = true;
    }

    public void Dispose() => EngineState.ResetAll();

    /// <summary>
    /// The clock moves first, so the tick works with the new time.
    /// </summary>
    private void Frame()
    {
        _scene.Clock.Advance(1f / 60f);
        _scene.Tick();
    }

    [Fact]
    public void A_typewriter_shows_its_whole_text_at_once_and_reports_the_end()
    {
        var label = new Node("L", _scene.Root).AddComponent<Label>();
        var writer = label.Node.AddComponent<Typewriter>();
        // At five characters a second the 24 characters would need almost five seconds, so being
        // done straight after Play can only come from reduced motion.
        writer.CharsPerSecond = 5;
        var ends = 0;
        writer.OnFinished = () => ends++;

        writer.Play("a long story told slowly");
        Assert.True(writer.IsDone);
        Assert.Equal(-1, label.VisibleCharacters);
        Frame();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_one_shot_tween_shows_its_end_at_once_and_reports_it_in_its_time_and_a_looping_one_rests_at_its_start()
    {
        var moving = new Node("Move", _scene.Root);
        var ended = false;
        TweenPosition.Begin(moving, 0.5f, new Vector2(100, 0)).OnFinished = () => ended = true;
        var bobbing = new Node("Bob", _scene.Root);
        var loop = TweenPosition.Begin(bobbing, 0.5f, new Vector2(0, 30));
        loop.Style = TweenStyle.PingPong;

        Frame();
        Assert.Equal(new Vector2(100, 0), moving.LocalPosition);
        Assert.False(ended);
        // The position jumps on the first frame, yet OnFinished keeps its 0.5 s. Forty more frames
        // bring the total to about 0.68 s.
        for (var i = 0; i < 40; i++) Frame();
        Assert.True(ended);
        Assert.Equal(Vector2.Zero, bobbing.LocalPosition);
    }
}
