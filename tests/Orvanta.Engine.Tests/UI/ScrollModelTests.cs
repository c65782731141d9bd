/*
 * Checks ScrollModel without any input device or drawing: Press, Drag and Release play the part of
 * a finger, Scroll that of a wheel, and Update lets time pass. Offset grows towards the end of the
 * content, so dragging up raises its y while dragging left raises its x. The usual fixture shows
 * 200 units of a 1000 unit list, which leaves an offset range of 0 to 800. DragAxisLock is also
 * tested alone, as it decides which axis a locked gesture follows.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class ScrollModelTests
{
    private static ScrollModel Vertical() => new()
    {
        ViewportSize = new Vector2(100, 200),
        ContentSize = new Vector2(100, 1000),
    };

    private static void Run(ScrollModel m, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f) m.Update(1f / 60f);
    }

    [Fact]
    public void Dragging_up_moves_a_vertical_list_towards_its_end_and_ignores_sideways_movement()
    {
        var m = Vertical();
        m.Press();
        m.Drag(new Vector2(30, 50));
        Assert.Equal(new Vector2(0, 50), m.Offset);
    }

    /// <summary>
    /// Velocity must become exactly zero, not just small, or IsMoving would stay true after the
    /// list has come to rest.
    /// </summary>
    [Fact]
    public void Momentum_carries_on_after_release_and_dies_away()
    {
        var m = Vertical();
        m.Press();
        for (var i = 0; i < 5; i++) m.Drag(new Vector2(0, 10));
        m.Release();
        var atRelease = m.Offset.Y;
        Run(m, 0.2f);
        Assert.True(m.Offset.Y > atRelease + 5);
        Run(m, 5f);
        Assert.Equal(Vector2.Zero, m.Velocity);
        Assert.False(m.IsMoving);
    }

    [Fact]
    public void Over_dragging_resists_and_springs_back_inside_the_bounds()
    {
        var m = Vertical();
        m.Press();
        m.Drag(new Vector2(0, -100));
        // Past the bound only 35 % of the movement counts, so 100 units of drag give -35.
        Assert.Equal(-35f, m.Offset.Y, 3);
        m.Release();
        Run(m, 2f);
        Assert.Equal(0f, m.Offset.Y);
    }

    /// <summary>
    /// One wheel step is 60 units and a negative value moves towards the end. Two steps give 120, a
    /// hundred more are clamped at 800, and one step back gives 740.
    /// </summary>
    [Fact]
    public void Wheel_scrolls_in_steps_and_stops_at_the_end()
    {
        var m = Vertical();
        m.Scroll(-2);
        Assert.Equal(120f, m.Offset.Y);
        m.Scroll(-100);
        Assert.Equal(800f, m.Offset.Y);
        m.Scroll(1);
        Assert.Equal(740f, m.Offset.Y);
    }

    [Fact]
    public void Bar_value_maps_the_offset_to_zero_one_and_back()
    {
        var m = Vertical();
        // Half of the hidden 800 is 400. The visible fraction is measured against the whole
        // content instead, 200 / 1000 = 0.2.
        m.SetBarValue(DragAxis.Vertical, 0.5f);
        Assert.Equal(400f, m.Offset.Y);
        Assert.Equal(0.5f, m.GetBarValue(DragAxis.Vertical));
        Assert.Equal(0.2f, m.GetVisibleFraction(DragAxis.Vertical));
        m.ResetPosition();
        Assert.Equal(0f, m.GetBarValue(DragAxis.Vertical));
    }

    [Fact]
    public void Content_that_fits_cannot_be_dragged()
    {
        var m = Vertical();
        m.ContentSize = new Vector2(100, 150);
        m.Press();
        m.Drag(new Vector2(0, 80));
        m.Scroll(-1);
        Assert.Equal(Vector2.Zero, m.Offset);
    }

    /// <summary>
    /// The larger absolute movement wins, and a tie goes to the horizontal axis whatever the signs.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, DragAxis.Vertical)]
    [InlineData(5f, 0f, DragAxis.Horizontal)]
    [InlineData(4f, 4f, DragAxis.Horizontal)]
    [InlineData(-4f, 4f, DragAxis.Horizontal)]
    [InlineData(3f, -4f, DragAxis.Vertical)]
    public void The_first_movement_chooses_the_axis(float dx, float dy, DragAxis axis)
    {
        var l = new DragAxisLock();
        l.Lock(new Vector2(dx, dy));
        Assert.Equal(axis, l.Axis);
    }

    [Fact]
    public void An_axis_locked_gesture_stays_on_its_axis_until_release()
    {
        var m = new ScrollModel
        {
            Movement = ScrollMovement.Both,
            LockAxisPerDrag = true,
            ViewportSize = new Vector2(100, 100),
            ContentSize = new Vector2(1000, 1000),
        };
        m.Press();
        m.Drag(new Vector2(0, 10));
        // The lock is already vertical, so the larger sideways part is dropped and only 5 is added
        // to the 10. After the release the next press is free to lock horizontally, adding 20 + 10
        // to x.
        m.Drag(new Vector2(-40, 5));
        Assert.Equal(new Vector2(0, 15), m.Offset);
        m.Release();
        m.Press();
        m.Drag(new Vector2(-20, 0));
        m.Drag(new Vector2(-10, 30));
        Assert.Equal(new Vector2(30, 15), m.Offset);
    }
}
