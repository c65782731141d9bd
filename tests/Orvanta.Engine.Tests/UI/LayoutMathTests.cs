/*
 * Checks the layout arithmetic for pivots, grids, tables and rectangle unions, using plain values
 * and no scene. The y axis points up and a UnitRect is given by its left and bottom edges, so rows
 * further down have smaller y values. Expected positions are exact, because the inputs are whole
 * numbers.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class LayoutMathTests
{
    /// <summary>
    /// The position is the origin, so the left and bottom edges are minus the pivot's share of the
    /// size. A top pivot puts the whole height below the origin, giving a bottom of -40.
    /// </summary>
    [Theory]
    [InlineData(Pivot.Center, -50, -20)]
    [InlineData(Pivot.TopLeft, 0, -40)]
    [InlineData(Pivot.BottomRight, -100, 0)]
    [InlineData(Pivot.Top, -50, -40)]
    [InlineData(Pivot.Left, 0, -20)]
    public void Pivot_places_the_rectangle_around_the_position(Pivot pivot, float left, float bottom)
    {
        var r = PivotMath.LocalRect(new Vector2(100, 40), pivot);
        Assert.Equal(new UnitRect(left, bottom, 100, 40), r);
    }

    [Fact]
    public void Changing_the_pivot_can_keep_the_rectangle_in_place()
    {
        var size = new Vector2(100, 40);
        // Centred on (10, 10), the rectangle spans x from -40 to 60 and y from -10 to 30, so its
        // top left corner is (-40, 30).
        var moved = PivotMath.MovePivot(new Vector2(10, 10), size, Pivot.Center, Pivot.TopLeft);
        Assert.Equal(new Vector2(-40, 30), moved);
        Assert.Equal(
            PivotMath.LocalRect(size, Pivot.Center).Offset(new Vector2(10, 10)),
            PivotMath.LocalRect(size, Pivot.TopLeft).Offset(moved));
    }

    /// <summary>
    /// With four cells per line, index 5 is column 1 of row 1 when lines are rows. Index 4 starts
    /// the second column when lines are columns. A maximum of 0 means one unbroken line, so index 5
    /// sits at 5 × 30 = 150.
    /// </summary>
    [Theory]
    [InlineData(GridArrangement.Horizontal, 4, 5, 30, -10)]
    [InlineData(GridArrangement.Vertical, 4, 4, 30, 0)]
    [InlineData(GridArrangement.Horizontal, 0, 5, 150, 0)]
    public void Grid_fills_lines_of_cells(GridArrangement arrangement, int maxPerLine, int index, float x, float y)
    {
        var p = GridLayout.Arrange(6, new Vector2(30, 10), maxPerLine, arrangement);
        Assert.Equal(new Vector2(x, y), p[index]);
    }

    [Fact]
    public void Table_columns_take_their_widest_item_and_rows_their_tallest()
    {
        var bounds = new[]
        {
            new UnitRect(-10, -5, 20, 10), // centred 20×10
            new UnitRect(0, -30, 50, 30),  // top-left pivot 50×30
            new UnitRect(-20, 0, 40, 8),   // bottom pivot 40×8
        };
        // Padding goes on both sides of a cell. Column 0 is 40 wide, so column 1's content starts
        // at 2 + 40 + 2 + 2 = 46. Row 0 is 30 tall, so row 1's content starts at -(1 + 30 + 1 + 1)
        // = -33, and the third item, whose top is 8 above its pivot, lands at -41.
        var p = TableLayout.Arrange(bounds, 2, new Vector2(2, 1));
        Assert.Equal(new Vector2(12, -6), p[0]);
        Assert.Equal(new Vector2(46, -1), p[1]);
        Assert.Equal(new Vector2(22, -41), p[2]);
    }

    [Fact]
    public void Union_ignores_empty_rectangles()
    {
        var a = new UnitRect(0, 0, 10, 10);
        Assert.Equal(a, a.Union(default));
        Assert.Equal(new UnitRect(-5, 0, 15, 20), a.Union(new UnitRect(-5, 10, 1, 10)));
    }
}
