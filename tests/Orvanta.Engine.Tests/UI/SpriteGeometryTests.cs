/*
 * Checks how SpriteGeometry cuts a sprite into pieces, each pairing a source rectangle in the
 * texture with a target rectangle on screen. Source y runs down and target y runs up, so the top
 * row of a sprite has the smallest source y but the largest target y. Pieces come row by row from
 * the top left, and the tests pick them by index on that basis.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class SpriteGeometryTests
{
    /// <summary>
    /// The origin is away from zero, so a piece that fails to add it shows up in the comparisons.
    /// </summary>
    private static readonly Rectangle Source = new(100, 200, 30, 20);

    [Fact]
    public void Nine_slice_keeps_corners_and_stretches_the_middle()
    {
        // borders l=10 t=5 r=10 b=5 on a 30×20 sprite, drawn over 100×50 (y up: top row first)
        var pieces = SpriteGeometry.Sliced(new UnitRect(0, 0, 100, 50), Source, 10, 5, 10, 5);
        Assert.Equal(9, pieces.Count);
        Assert.Equal(new SpritePiece(new Rectangle(100, 200, 10, 5), new UnitRect(0, 45, 10, 5)), pieces[0]);
        Assert.Equal(new SpritePiece(new Rectangle(110, 205, 10, 10), new UnitRect(10, 5, 80, 40)), pieces[4]);
        Assert.Equal(new SpritePiece(new Rectangle(120, 215, 10, 5), new UnitRect(90, 0, 10, 5)), pieces[8]);
    }

    /// <summary>
    /// The side borders want 10 + 10 units but only 10 exist, so each is halved to 5. Nothing is
    /// left for the middle column, and the lower limit of 0.1 demands that its empty pieces are
    /// left out.
    /// </summary>
    [Fact]
    public void Borders_shrink_when_the_target_is_smaller_than_they_are()
    {
        var pieces = SpriteGeometry.Sliced(new UnitRect(0, 0, 10, 50), Source, 10, 5, 10, 5);
        Assert.All(pieces, p => Assert.InRange(p.Target.Width, 0.1f, 5f));
        Assert.Equal(10f, pieces.Max(p => p.Target.Right));
    }

    [Fact]
    public void Border_scale_enlarges_the_corners()
    {
        var pieces = SpriteGeometry.Sliced(new UnitRect(0, 0, 100, 50), Source, 10, 5, 10, 5, borderScale: 2f);
        // Doubling turns the 10×5 corner into 20×10, so its bottom edge is at 50 - 10 = 40.
        Assert.Equal(new UnitRect(0, 40, 20, 10), pieces[0].Target);
    }

    [Fact]
    public void Tiles_repeat_from_the_top_left_and_the_last_ones_are_cut()
    {
        // A width of 75 takes tiles of 30, 30 and 15, and a height of 30 takes rows of 20 and 10,
        // six pieces in all. Cut tiles shrink their source by the same amount, so the image is
        // cropped and not squeezed.
        var pieces = SpriteGeometry.Tiled(new UnitRect(0, 0, 75, 30), Source);
        Assert.Equal(6, pieces.Count);
        Assert.Equal(new SpritePiece(Source, new UnitRect(0, 10, 30, 20)), pieces[0]);
        Assert.Equal(new SpritePiece(new Rectangle(100, 200, 15, 20), new UnitRect(60, 10, 15, 20)), pieces[2]);
        Assert.Equal(new SpritePiece(new Rectangle(100, 200, 15, 10), new UnitRect(60, 0, 15, 10)), pieces[5]);
    }

    /// <summary>
    /// The amount is clamped to 0..1 and cuts source and target alike: half gives 15 of 30 texels
    /// over 50 of 100 units.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 15, 50)]
    [InlineData(2f, 30, 100)]
    [InlineData(-1f, 0, 0)]
    public void Filled_shows_the_left_share(float amount, int sourceWidth, float width)
    {
        var p = SpriteGeometry.FilledHorizontal(new UnitRect(0, 0, 100, 20), Source, amount);
        Assert.Equal(sourceWidth, p.Source.Width);
        Assert.Equal(width, p.Target.Width);
    }
}
