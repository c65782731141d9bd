/*
 * Checks how atlas JSON is parsed into named sprites with a source rectangle, optional nine-slice
 * borders and a page number, and how bad input is reported.
 */
namespace Orvanta.Engine.Tests;

public class AtlasIndexTests
{
    [Fact]
    public void Reads_rectangles_and_nine_slice_borders()
    {
        var index = AtlasIndex.Parse("""
            { "sprites": {
                "btn": { "x": 1, "y": 2, "w": 30, "h": 40, "border": [5, 6, 7, 8] },
                "dot": { "x": 0, "y": 0, "w": 4, "h": 4 } } }
            """);
        var btn = index.Get("btn")!;
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(1, 2, 30, 40), btn.Source);
        // The four border numbers are read in the order left, top, right, bottom; a sprite without
        // them is not sliced.
        Assert.Equal((5, 6, 7, 8), (btn.BorderLeft, btn.BorderTop, btn.BorderRight, btn.BorderBottom));
        Assert.True(btn.IsSliced);
        Assert.False(index.Get("dot")!.IsSliced);
        Assert.Null(index.Get("none"));
        Assert.Equal(0, btn.Page);
        // The page comes from the caller, not the JSON, and is 0 when left out.
        Assert.Equal(2, AtlasIndex.Parse("{ \"sprites\": { \"p\": { \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1 } } }", page: 2).Get("p")!.Page);
    }

    /// <summary>
    /// The rows fail at successive stages: broken JSON, no sprite table, a missing h, and a border
    /// with 2 numbers instead of 4.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("{}", "no \"sprites\"")]
    [InlineData("""{ "sprites": { "a": { "x": 1, "y": 2, "w": 3 } } }""", "sprite \"a\", field \"h\"")]
    [InlineData("""{ "sprites": { "a": { "x": 1, "y": 2, "w": 3, "h": 4, "border": [1, 2] } } }""", "field \"border\"")]
    public void Errors_name_the_file_sprite_and_field(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => AtlasIndex.Parse(json, "atlas.json"));
        Assert.StartsWith("atlas.json:", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
