/*
 * Builds small scroll views with one draggable row and checks which axis a drag moves, both
 * through M_UIDragScrollView alone and through the router M_UIDSV_ByUser. The first movement of a
 * gesture picks the axis, later movements are reduced to it, and the choice is cleared when the
 * gesture ends. List builds the nodes, the fixture's Drag plays a press with a series of
 * movements, and the offsets are read from the view's Model.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class DragBehaviourTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A scroll view at the screen centre with tall (or wide) content and one draggable row.</summary>
    private (ScrollView View, M_UIDragScrollView Row) List(Node parent, string name, bool horizontal, Vector2 position, Vector2 viewSize)
    {
        var panel = new Node(name, parent) { LocalPosition = position }.AddComponent<ClipPanel>();
        panel.Size = viewSize;
        var view = panel.Node.AddComponent<ScrollView>();
        view.Movement = horizontal ? ScrollMovement.Horizontal : ScrollMovement.Vertical;
        var content = new Node("Content", panel.Node);
        view.Content = content;
        // The content is four times the view along the scrolling axis, 1600 units for a view of
        // 400, and equal to it on the other, so only one direction has room to scroll.
        UiParts.Sprite(content, "Long", UiLook.White, horizontal ? new Vector2(viewSize.X * 4, viewSize.Y) : new Vector2(viewSize.X, viewSize.Y * 4), Vector2.Zero, pivot: Pivot.TopLeft);
        // The row sits in the top-left corner of the content, inside the view at rest.
        var row = UiParts.Sprite(content, "Row", UiLook.White, new Vector2(60, 60), new Vector2(40, -40));
        // Lets the pointer hit the row; the drag has to start on the node that carries the drag
        // component.
        row.RaycastTarget = true;
        var drag = row.Node.AddComponent<M_UIDragScrollView>();
        // The row holds its own axis flag, which must agree with the Movement set on the view
        // above.
        drag.isHorizontal = horizontal;
        return (view, drag);
    }

    /// <summary>
    /// Read anew before each drag, because the row moves along with the scrolled content.
    /// </summary>
    private static Vector2 RowPoint(M_UIDragScrollView row) => row.Node.WorldPosition;

    [Fact]
    public void A_gesture_that_starts_vertical_stays_vertical_through_diagonal_moves()
    {
        var (view, row) = List(_ui.Scene.Root, "List", horizontal: false, Vector2.Zero, new Vector2(400, 400));
        _ui.Step();
        // The first movement is vertical and fixes the axis. The next two are mostly sideways, yet
        // only their vertical parts count: 12 + 20 + 5 = 37, which is above the 30 asked for
        // below.
        _ui.Drag(RowPoint(row), new Vector2(0, 12), new Vector2(30, 20), new Vector2(40, 5));

        Assert.Equal(0f, view.Model.Offset.X);
        Assert.True(view.Model.Offset.Y > 30, $"offset {view.Model.Offset} content {view.Model.ContentSize} view {view.Model.ViewportSize} pressed {_ui.Input.PressedNode?.Path}");
        Assert.Equal("", row.touch_type);
    }

    [Theory]
    [InlineData(10f, 10f, "h")]
    [InlineData(-10f, 10f, "h")]
    [InlineData(3f, -9f, "v")]
    [InlineData(0f, 5f, "v")]
    [InlineData(7f, 0f, "h")]
    public void The_first_movement_picks_the_axis_and_a_tie_is_horizontal(float dx, float dy, string axis)
    {
        // The larger absolute value wins, so (3, -9) gives "v", and the tie (-10, 10) gives "h".
        // Lock then zeroes the other axis and keeps the sign, turning (3, -9) into (0, -9).
        Assert.Equal(axis, DragAxisChoice.Choose(new Vector2(dx, dy)));
        var locked = DragAxisChoice.Lock(new Vector2(dx, dy), axis);
        Assert.Equal(axis == "h" ? new Vector2(dx, 0) : new Vector2(0, dy), locked);
    }

    [Fact]
    public void A_horizontal_swipe_does_not_move_a_vertical_list_but_the_wheel_over_a_row_does()
    {
        var (view, row) = List(_ui.Scene.Root, "List", horizontal: false, Vector2.Zero, new Vector2(400, 400));
        _ui.Step();
        // The gesture starts sideways and stays so; the later -15 movements must not leak into the
        // vertical offset.
        _ui.Drag(RowPoint(row), new Vector2(20, 2), new Vector2(30, -15), new Vector2(30, -15));
        Assert.Equal(Vector2.Zero, view.Model.Offset);

        // A negative wheel delta moves the content forward: -3 gives an offset of plus three wheel
        // steps.
        row.OnScroll(-3);
        Assert.Equal(new Vector2(0, 3 * view.Model.WheelStep), view.Model.Offset);
    }

    [Fact]
    public void A_router_sends_horizontal_swipes_to_the_strips_and_vertical_ones_to_the_list()
    {
        var (outer, _) = List(_ui.Scene.Root, "Outer", horizontal: false, Vector2.Zero, new Vector2(600, 600));
        var router = outer.Node.AddComponent<M_UIDSV_ByUser>();
        router.scrollView = outer;
        var (strip, stripRow) = List(outer.Content!, "Strip", horizontal: true, Vector2.Zero, new Vector2(300, 100));
        // The two lists are filled in step, one flag for each strip, so an entry added to one
        // needs its partner in the other.
        router.m_arryH_SV.Add(strip);
        router.m_arryHorizontal.Add(true);
        // Hands the row's gestures to the router, which then chooses between the strip and the
        // outer list.
        stripRow.uiDragScrollView = router;
        _ui.Step();

        // Moving left raises the strip's offset. The 8 units of vertical movement come after the
        // axis is fixed, so the outer list must stay at zero.
        _ui.Drag(RowPoint(stripRow), new Vector2(-20, 0), new Vector2(-20, 8));
        var stripMoved = strip.Model.Offset.X;
        Assert.True(stripMoved > 0);
        Assert.Equal(0f, outer.Model.Offset.Y);

        _ui.Seconds(1f);
        // The same row now starts a vertical gesture, which shows that the earlier horizontal
        // choice was not kept.
        _ui.Drag(RowPoint(stripRow), new Vector2(0, 20), new Vector2(6, 20));
        Assert.True(outer.Model.Offset.Y > 0);
        Assert.Equal(0f, outer.Model.Offset.X);
        Assert.Equal("", router.touch_type);
    }
}
