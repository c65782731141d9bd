/*
 * Presses, releases and disables an M_UIButtonScale on a node and follows the node's scale over
 * simulated time. The constructor sets up the node at its rest scale and steps once, and each test
 * then advances the fixture either past the end of the swell or only part of the way.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class ButtonScaleTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly M_UIButtonScale _scale;
    private readonly Node _node;

    public ButtonScaleTests()
    {
        // A rest scale of 2 tells an absolute pressed scale from a relative one: the tests expect
        // 1.05, where multiplying would give 2.1.
        _node = new Node("Btn", _ui.Scene.Root) { LocalScale = new Vector2(2, 2) };
        _scale = _node.AddComponent<M_UIButtonScale>();
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_press_swells_to_the_absolute_pressed_scale_and_a_release_returns_at_once()
    {
        _scale.OnPress(true);
        // Long enough for the swell to finish, so the release below takes effect immediately.
        _ui.Seconds(0.2f);
        Assert.Equal(new Vector2(1.05f, 1.05f), _node.LocalScale);

        _scale.OnPress(false);
        Assert.Equal(new Vector2(2, 2), _node.LocalScale);
    }

    [Fact]
    public void A_release_during_the_swell_restores_the_rest_scale_only_when_the_swell_ends()
    {
        _scale.OnPress(true);
        // Two steps leave the swell unfinished; the release must then wait for it, which mRunning
        // shows.
        _ui.Step(2);
        _scale.OnPress(false);
        Assert.NotEqual(new Vector2(2, 2), _node.LocalScale);
        Assert.True(_scale.mRunning);

        _ui.Seconds(0.15f);
        Assert.False(_scale.mRunning);
        Assert.Equal(new Vector2(2, 2), _node.LocalScale);
    }

    [Fact]
    public void Disabling_puts_the_rest_scale_back()
    {
        _scale.OnPress(true);
        _ui.Step(2);
        _scale.Enabled = false;
        // Ten more steps make sure the interrupted swell does not carry on and move the scale
        // again.
        _ui.Step(10);
        Assert.Equal(new Vector2(2, 2), _node.LocalScale);
    }
}
