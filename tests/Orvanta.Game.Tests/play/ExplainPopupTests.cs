/*
 * Opens explanation boxes beside an area of given position and size, and checks where they land,
 * how high they are and how they stack and close. Open goes through the UI's ShowExplain4Pos and
 * returns the WinClickShow of the newest box, whose pivot, bounds and depth the tests read.
 * WinClickShow keeps its close callback and its count of open boxes in statics, so both span
 * several boxes.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public class ExplainPopupTests
{
    /// <summary>
    /// Takes position before size, while ShowExplain4Pos wants size first. Last picks the newest
    /// box when several with the same name are open.
    /// </summary>
    private static WinClickShow Open(GameFixture f, Vector2 pos, Vector2 size, string body = "short")
    {
        f.UI.ShowExplain4Pos(size, pos, "Title", body, "Kind", null, "");
        var box = f.UI.m_oParent!.Children.Last(n => n.Name == "ExplainWin");
        return box.Find("弹窗")!.GetComponent<WinClickShow>()!;
    }

    /// <summary>
    /// Columns are x, y, width and height of the area, then the pivot the box should end up with.
    /// The width of 720 is larger than the 708 units of screen the test allows, which rules out
    /// both sides and forces a place below or above.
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
        // The allowed area runs from -354 to 354 across and from -634 to 634 upwards, centred on
        // the origin.
        Assert.True(WinClickShow.Inside(new UnitRect(-354, -634, 708, 1268), box.mBounds), box.mBounds.ToString());
    }

    [Fact]
    public void A_box_too_tall_for_any_placement_is_centred_and_a_short_one_is_still_450_high()
    {
        using var f = new GameFixture();
        // Sixty lines make the box higher than the screen, so no placement can fit and it falls
        // back to the centre.
        var tall = Open(f, new Vector2(-250, 0), new Vector2(100, 30), string.Join("\n", Enumerable.Repeat("line", 60)));
        Assert.Equal(Pivot.Center, tall.contentRect.Pivot);
        Assert.Equal(Vector2.Zero, tall.target.LocalPosition);
        var small = Open(f, new Vector2(-250, 0), new Vector2(100, 30));
        Assert.Equal(WinClickShow.MinHeight, small.BGSprite.Height);
    }

    [Fact]
    public void A_newer_box_stands_above_and_closing_it_twice_closes_it_once()
    {
        using var f = new GameFixture();
        var closes = 0;
        // Counts finished closings; both boxes would report to this one static callback.
        WinClickShow.CloseCB = () => closes++;
        var first = Open(f, new Vector2(-250, 0), new Vector2(100, 30));
        var second = Open(f, new Vector2(-250, 100), new Vector2(100, 30));
        Assert.True(second.target.Parent!.GetComponent<Widget>()!.Depth > first.target.Parent!.GetComponent<Widget>()!.Depth);
        Assert.Equal(2, WinClickShow.winNum);

        second.Close();
        // The second call arrives before any frame has run, while the first closing is still under
        // way. The 0.4 seconds let it finish, and the callback and the box count must each have
        // changed by one only.
        second.Close();
        f.Step(0.4f);
        Assert.Equal(1, closes);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, WinClickShow.winNum);
    }
}
