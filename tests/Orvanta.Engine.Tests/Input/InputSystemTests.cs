/*
 * Feeds the input system one pointer and key sample per frame and checks which events reach the
 * nodes. The constructor loads a scene with a button at the centre and a second box 300 units
 * above it; the Box components record what they receive as strings. A press, drag or click is
 * worked out from the difference to the previous frame, so tests begin with the pointer up and
 * then change one thing at a time. Scripted clicks, forwarded clicks and the persistent scene use
 * the same nodes.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine.Tests;

public class InputSystemTests
{
    /// <summary>
    /// At the design size one unit is one pixel, so distances in the tests mean the same in both.
    /// </summary>
    private static readonly UnitSpace Screen = new(720, 1280);
    private readonly SceneManager _manager = new();
    private readonly Box _button;
    private readonly Box _other;

    public InputSystemTests()
    {
        // The builder runs when the scene is loaded below, so the boxes can be looked up only
        // after Load.
        _manager.Register("t", s =>
        {
            s.CreateNode("button").AddComponent(new Box { Size = new Vector2(200, 100) });
            var o = s.CreateNode("other");
            o.LocalPosition = new Vector2(0, 300);
            o.AddComponent(new Box());
        });
        var scene = _manager.Load("t");
        _button = scene.Find("button")!.GetComponent<Box>()!;
        _other = scene.Find("other")!.GetComponent<Box>()!;
    }

    private InputSystem Input => _manager.Input;

    /// <summary>One frame with the pointer at a point in units.</summary>
    private void Frame(float x, float y, bool down, int wheel = 0, params Keys[] keys)
    {
        // Input is handled before the scene ticks. The keys are the ones held in this frame, not
        // the ones newly pressed.
        Input.Update(new PointerSample(Screen.ToPixels(new Vector2(x, y)), down, wheel), keys, Screen, _manager.Current);
        _manager.Tick(1f / 60f);
    }

    [Fact]
    public void Press_and_release_in_place_is_a_click()
    {
        Frame(0, 0, false);
        Frame(5, 0, true);
        Assert.Same(_button.Node, Input.PressedNode);
        Frame(8, 2, false);
        Assert.Equal(new[] { "press", "release", "click" }, _button.Events);
        // The remembered touch is where the press began, not the release at (8, 2). That small
        // shift is still a click.
        Assert.Equal(new Vector2(5, 0), Input.Pointer.LastTouchPosition);
        Assert.Empty(_other.Events);
    }

    /// <summary>
    /// (60, 0) is still on the button, which reaches 100 units to each side, so there it is the
    /// distance that rules out the click. (0, 300) is over the other box, which gets nothing
    /// because it was never pressed.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, true)]
    [InlineData(0f, 300f, false)]
    public void Moving_away_or_releasing_elsewhere_is_no_click(float releaseX, float releaseY, bool dragged)
    {
        Frame(0, 0, false);
        Frame(0, 0, true);
        Frame(releaseX / 2, releaseY / 2, true);
        Frame(releaseX, releaseY, false);
        Assert.DoesNotContain("click", _button.Events);
        Assert.Equal(dragged || releaseY != 0, _button.Events.Contains("drag-start"));
        Assert.Empty(_other.Events);
    }

    [Fact]
    public void Drag_goes_to_the_pressed_node_and_adds_up_to_the_pointer_movement()
    {
        Frame(0, 0, false);
        Frame(0, 0, true);
        // A shift this small does not start a drag.
        Frame(2, 1, true);
        Assert.DoesNotContain("drag-start", _button.Events);
        Frame(30, -20, true);
        Frame(50, -20, true);
        Frame(50, -20, false);
        Assert.Equal(new[] { "press", "drag-start", "drag", "drag", "drag-end", "release" }, _button.Events);
        // The total is counted from the press point, so the small shift before the drag began is
        // not lost.
        Assert.Equal(new Vector2(50, -20), _button.Dragged);
    }

    [Fact]
    public void Switched_off_input_releases_a_held_press_and_sends_nothing_until_switched_on()
    {
        Frame(0, 0, false);
        Frame(0, 0, true);
        Input.Enabled = false;
        // The first frame after switching off ends the held press with a release and no click. The
        // presses that follow are swallowed.
        Frame(0, 0, true);
        Frame(0, 0, false);
        Frame(0, 0, true);
        Frame(0, 0, false);
        Assert.Equal(new[] { "press", "release" }, _button.Events);

        Input.Enabled = true;
        // The pointer was last seen up, so this counts as a new press even though input has only
        // just come back.
        Frame(0, 0, true);
        Frame(0, 0, false);
        Assert.Equal(new[] { "press", "release", "press", "release", "click" }, _button.Events);
    }

    /// <summary>
    /// The wheel value is a running total with 120 per notch, and the change since the last frame
    /// is what counts: 240 - 0 is 2 notches, 120 - 240 is -1. The first frame sets the starting
    /// total.
    /// </summary>
    [Fact]
    public void Wheel_goes_to_the_node_under_the_pointer_in_notches()
    {
        Frame(0, 300, false, wheel: 0);
        Frame(0, 300, false, wheel: 240);
        Frame(0, 0, false, wheel: 120);
        Assert.Equal(new[] { "scroll 2" }, _other.Events);
        Assert.Equal(new[] { "scroll -1" }, _button.Events);
    }

    [Theory]
    [InlineData(true, "scroll 1")]
    [InlineData(false, null)]
    public void Wheel_over_a_button_without_scrolling_goes_to_the_nearest_parent_that_scrolls(bool insideList, string? got)
    {
        // A button in a list takes clicks but not the wheel; the list around it scrolls.
        var parent = insideList ? _other.Node : _manager.Current!.Root;
        // Outside the list the button sits at y = -400, clear of both boxes, with no scrolling
        // node above it, so the wheel event goes nowhere.
        var button = new Node("plain", parent) { LocalPosition = insideList ? Vector2.Zero : new Vector2(0, -400) };
        button.AddComponent(new PlainButton());
        var at = button.WorldPosition;
        Frame(at.X, at.Y, false, wheel: 0);
        Frame(at.X, at.Y, false, wheel: 120);
        Assert.Equal(got is null ? Array.Empty<string>() : new[] { got }, _other.Events);
        Assert.Empty(_button.Events);
    }

    /// <summary>A hit target that takes clicks only.</summary>
    private sealed class PlainButton : Component, IHitTarget, IClickHandler
    {
        public UnitRect WorldBounds => UnitRect.FromCenter(Node.WorldPosition, new Vector2(40, 40));

        public bool HitTest(Vector2 worldPoint) => WorldBounds.Contains(worldPoint);

        public void OnClick()
        {
        }
    }

    [Fact]
    public void Keys_report_the_frame_they_went_down_and_escape_is_back()
    {
        Frame(0, 0, false, 0, Keys.Escape);
        Assert.True(Input.Keyboard.BackPressed);
        // The same key held for a second frame is down but no longer newly pressed.
        Frame(0, 0, false, 0, Keys.Escape);
        Assert.False(Input.Keyboard.BackPressed);
        Assert.True(Input.Keyboard.IsDown(Keys.Escape));
        Frame(0, 0, false);
        Assert.True(Input.Keyboard.WasReleased(Keys.Escape));

        Frame(0, 0, false, 0, Keys.Escape);
        // Consuming hides the press from later readers in the same frame, including the general
        // AnyPressed check.
        Input.Keyboard.Consume(Keys.Escape);
        Assert.False(Input.Keyboard.BackPressed);
        Assert.False(Input.Keyboard.AnyPressed);
    }

    [Fact]
    public void Scripted_click_replaces_the_real_pointer_for_its_frames()
    {
        var clicked = new List<string>();
        Input.Clicked += n => clicked.Add(n.Name);
        Input.QueueClick(new Vector2(0, 300));
        // The real pointer rests far from both boxes, so the click can come only from the queue.
        // Three frames are enough to use it up.
        for (var i = 0; i < 3; i++) Frame(-300, -600, false);
        Assert.False(Input.HasScriptedInput);
        Assert.Equal(new[] { "press", "release", "click" }, _other.Events);
        Assert.Equal(new[] { "other" }, clicked);
        Assert.Empty(_button.Events);
    }

    [Fact]
    public void A_node_destroyed_while_pressed_gets_nothing_more()
    {
        Frame(0, 0, false);
        Frame(0, 0, true);
        // The pressed node goes away before the release, so neither release nor click is sent and
        // the system lets go of its reference.
        _button.Node.Destroy();
        Frame(0, 0, false);
        Assert.Equal(new[] { "press" }, _button.Events);
        Assert.Null(Input.PressedNode);
    }

    [Fact]
    public void A_forwarded_click_reaches_the_node_without_any_pointer_movement()
    {
        var clicked = new List<string>();
        Input.Clicked += n => clicked.Add(n.Name);
        Assert.True(Input.SendClick(_other.Node));
        // The root has nothing that takes clicks, so the call returns false and Clicked is not
        // raised for it.
        Assert.False(Input.SendClick(_manager.Current!.Root));
        Assert.Equal(new[] { "click" }, _other.Events);
        Assert.Equal(new[] { "other" }, clicked);
    }

    [Fact]
    public void The_persistent_scene_is_hit_above_the_current_one_and_a_blocked_frame_sends_nothing()
    {
        var overlay = new Node("overlay");
        var cover = overlay.AddComponent(new Box { Size = new Vector2(50, 50) });
        _manager.KeepAcrossScenes(overlay);
        void Step(float x, float y, bool down, bool blocked = false)
        {
            // The manager is passed instead of a single scene, so the kept overlay is searched
            // too, ahead of the current scene.
            Input.Update(new PointerSample(Screen.ToPixels(new Vector2(x, y)), down, 0), Array.Empty<Keys>(), Screen, _manager, blocked);
            _manager.Tick(1f / 60f);
        }
        Step(0, 0, false);
        Step(0, 0, true);
        Step(0, 0, false);
        // The cover reaches 25 units from the centre and the button 100, so x = 80 is past the
        // cover but still on the button.
        Step(80, 0, true);
        Step(80, 0, false);
        // A blocked press and release leave no trace, so the button's list still shows just the
        // one click from before.
        Step(80, 0, true, blocked: true);
        Step(80, 0, false, blocked: true);
        Assert.Equal(new[] { "press", "release", "click" }, cover.Events);
        Assert.Equal(new[] { "press", "release", "click" }, _button.Events);
    }
}
