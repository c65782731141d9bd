/*
 * Checks the mapping between window pixels and layout units, and the rectangles used with it. The
 * tests build a UnitSpace from a window size and compare its scale, shape and conversions with
 * values worked out by hand. Units start at the window's centre with y up, while pixels start at
 * the top left with y down.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.Tests;

public class UnitSpaceTests
{
    [Theory]
    [InlineData(1080, 1920, 1.5f, 720f, 1280f, 0f)]
    [InlineData(1080, 2340, 1.5f, 720f, 1560f, 140f)]
    [InlineData(540, 960, 0.75f, 720f, 1280f, 0f)]
    [InlineData(1280, 1280, 1f, 1280f, 1280f, 0f)]
    [InlineData(720, 1600, 1f, 720f, 1600f, 160f)]
    public void Layout_always_fits_and_a_tall_window_gains_the_height_fix(int w, int h, float ppu, float width, float height, float fix)
    {
        // For 1080 × 2340 the smaller of 1080/720 = 1.5 and 2340/1280 = 1.83 wins. The height is
        // then 2340/1.5 = 1560 units, 280 above 1280, and the fix is half of that, 140.
        var u = new UnitSpace(w, h);
        Assert.Equal(ppu, u.PixelsPerUnit, 4);
        Assert.Equal(width, u.Width, 2);
        Assert.Equal(height, u.Height, 2);
        Assert.Equal(fix, u.HeightFix, 2);
    }

    [Theory]
    [InlineData(540, 960, ScreenShape.Portrait)]
    [InlineData(405, 720, ScreenShape.Portrait)]
    [InlineData(1080, 2340, ScreenShape.Portrait)]
    [InlineData(1000, 1000, ScreenShape.Portrait)]
    [InlineData(1001, 1000, ScreenShape.Landscape)]
    [InlineData(1280, 720, ScreenShape.Landscape)]
    [InlineData(1366, 768, ScreenShape.Landscape)]
    [InlineData(1920, 1080, ScreenShape.Landscape)]
    [InlineData(2560, 1440, ScreenShape.Landscape)]
    [InlineData(1280, 1024, ScreenShape.Landscape)]
    public void A_window_wider_than_tall_gets_the_wide_layout_and_any_other_the_portrait_one(int w, int h, ScreenShape shape)
    {
        // A square window counts as portrait; one pixel more in width, 1001 × 1000, makes it
        // landscape.
        var u = new UnitSpace(w, h);
        Assert.Equal(shape, u.Shape);
        Assert.Equal(shape, UnitSpace.ShapeOf(w, h));
        // A wide window always shows the layout's whole height: the columns reach from top to bottom.
        if (shape == ScreenShape.Landscape) Assert.Equal(UnitSpace.DesignHeight, u.Height, 2);
    }

    [Fact]
    public void Origin_is_the_centre_and_y_points_up()
    {
        var u = new UnitSpace(540, 960);
        Assert.Equal(new Vector2(270, 480), u.ToPixels(Vector2.Zero));
        Assert.Equal(new Vector2(0, 0), u.ToPixels(new Vector2(-360, 640)));
        Assert.Equal(new Vector2(540, 960), u.ToPixels(new Vector2(360, -640)));
        Assert.Equal(new Vector2(100, -200), u.ToUnits(u.ToPixels(new Vector2(100, -200))));
        // A delta is scaled and flipped but not moved by the origin: 3 pixels at 0.75 pixels a
        // unit are 4 units.
        Assert.Equal(new Vector2(4, -4), u.DeltaToUnits(new Vector2(3, 3)));
    }

    [Fact]
    public void Pixel_rectangle_covers_the_unit_rectangle()
    {
        var u = new UnitSpace(540, 960);
        var r = u.ToPixelRect(UnitRect.FromEdges(-100, -50, 100.5f, 50));
        // Edges round outwards: x runs from 195 to 345.375, so to 346, and y from 442.5 to 517.5,
        // so 442 to 518.
        Assert.Equal(new Rectangle(195, 442, 151, 76), r);
    }

    [Fact]
    public void Rectangles_intersect_and_contain_their_edges()
    {
        var a = UnitRect.FromCenter(Vector2.Zero, new Vector2(100, 100));
        var b = new UnitRect(0, 0, 100, 100);
        Assert.Equal(new UnitRect(0, 0, 50, 50), a.Intersect(b));
        Assert.True(a.Intersect(new UnitRect(200, 200, 10, 10)).IsEmpty);
        // A corner point counts as inside, and 0.01 beyond the edge does not.
        Assert.True(a.Contains(new Vector2(50, -50)));
        Assert.False(a.Contains(new Vector2(50.01f, 0)));
    }
}
