/*
 * Checks where an explanation box lands around the rectangle it explains, that it stays on screen
 * and that two boxes can be open together. The tests build a GameFixture, open boxes through Open
 * and read placement, size and depth from the WinClickShow it returns. CloseCB and winNum are
 * static on WinClickShow, so boxes share them, and putting the class in FlowCollection keeps it
 * from running in parallel with that collection's other tests.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public class ExplainPopupTests
{
    /// <summary>
    /// Boxes under the same parent share the name ExplainWin, so Last takes the one latest in child
    /// order. With First, a second call would hand back the earlier box.
    /// </summary>
    private static WinClickShow Open(GameFixture f, Vector2 pos, Vector2 size, string body = "short")
    {
        f.UI.ShowExplain4Pos(size, pos, "Title", body, "Kind", null, "");
        var box = f.UI.m_oParent!.Children.Last(n => n.Name == "ExplainWin");
        return box.Find("弹窗")!.GetComponent<WinClickShow>()!;
    }

    /// <summary>
    /// The pivot names the point of the box that is held against the target: Left means the box's
    /// left edge, so the box stands to the target's right. A target 720 wide exceeds the 708 units
    /// of the allowed area, which rules out both sides.
    /// </summary>
    public static TheoryData<float, float, float, float, Pivot> Placements => new()
    {
        { -250, 0, 100, 30, Pivot.Left },          // room on the right
        { 250, 0, 100, 30, Pivot.Right },          // none on the right, some on the left
        { 0, 0, 720, 30, Pivot.Top },              // neither side: below
        { 0, -400, 720, 30, Pivot.Bottom },        // nor below: above
        { -250, 500, 100, 30, Pivot.TopLeft },     // beside sticks out at the top: from the top-right corner down
        { 250, -500, 100, 30, Pivot.BottomRight }, // only from the bottom-left corner up
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_box_takes_the_first_of_the_eight_placements_that_fits_on_screen(float x, float y, float w, float h, Pivot expected)
    {
        using var f = new GameFixture();
        var box = Open(f, new Vector2(x, y), new Vector2(w, h));
        Assert.Equal(expected, box.contentRect.Pivot);
        // The allowed area is centred on the origin: x runs from -354 to 354 and y from -634 to
        // 634.
        Assert.True(WinClickShow.Inside(new UnitRect(-354, -634, 708, 1268), box.mBounds), box.mBounds.ToString());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(12, false)]
    [InlineData(60, true)]
    [InlineData(200, true)]
    public void A_box_never_leaves_the_screen_and_a_body_too_long_for_it_scrolls_inside(int lines, bool scrolls)
    {
        using var f = new GameFixture();
        var box = Open(f, new Vector2(-250, 0), new Vector2(100, 30), string.Join("\n", Enumerable.Repeat("line", lines)));
        f.Step(0.3f);
        Assert.True(WinClickShow.Inside(new UnitRect(-354, -634, 708, 1268), box.mBounds), box.mBounds.ToString());
        Assert.True(WinClickShow.Inside(box.BGSprite.WorldBounds, box.BodyScroll!.Panel!.WorldBounds), "the body's area leaves the box");
        Assert.Equal(scrolls, box.BodyScrolls);
        Assert.Equal(scrolls, box.BodyScroll.Bar!.Node.ActiveSelf);
        if (lines == 1) Assert.Equal(WinClickShow.MinHeight, box.BGSprite.Height);

        // The wheel over the body moves it, as it moves the log; drag works as well.
        var hit = Raycaster.Raycast(f.Scene.Root, box.BodyScroll.Panel.WorldBounds.Center);
        var wheel = InputSystem.WheelTarget(hit?.Node);
        Assert.NotNull(wheel);
        // A negative step scrolls towards the end of the body. The offset may grow only when the
        // body overflows, so the 1 and 12 line cases must stay at 0.
        wheel!.GetComponents<IScrollHandler>().First().OnScroll(-2);
        Assert.Equal(scrolls, box.BodyScroll.Model.Offset.Y > 0);
    }

    [Fact]
    public void A_newer_box_stands_above_and_closing_it_twice_closes_it_once()
    {
        using var f = new GameFixture();
        var closes = 0;
        WinClickShow.CloseCB = () => closes++;
        var first = Open(f, new Vector2(-250, 0), new Vector2(100, 30));
        var second = Open(f, new Vector2(-250, 100), new Vector2(100, 30));
        Assert.True(second.target.Parent!.GetComponent<Widget>()!.Depth > first.target.Parent!.GetComponent<Widget>()!.Depth);
        Assert.Equal(2, WinClickShow.winNum);

        // Both calls come before the fixture steps, yet the callback must run once and winNum must
        // drop by one, from 2 to 1.
        second.Close();
        second.Close();
        f.Step(0.4f);
        Assert.Equal(1, closes);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, WinClickShow.winNum);
    }
}
