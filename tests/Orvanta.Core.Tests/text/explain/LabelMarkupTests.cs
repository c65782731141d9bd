/*
 * Pins the two colour notations of UI_Fun: bracket tags with hex digits, closed by [-], for
 * labels, and color tags with a name for debug output. The rows name their colours as strings,
 * which Colour turns into values.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class LabelMarkupTests
{
    public static TheoryData<string, string> Colours => new()
    {
        { "black", "000000FF" },
        { "red", "FF0000FF" },
        { "green", "00FF00FF" },
        { "yellow", "FFEB04FF" },
        { "link", "028BD0FF" },
        { "half", "FFFFFF7F" },
    };

    /// <summary>
    /// An unlisted name becomes half-transparent white instead of failing, so a new row needs its
    /// own arm here.
    /// </summary>
    private static RgbaColor Colour(string n) => n switch
    {
        "black" => UI_Fun.Black,
        "red" => UI_Fun.Red,
        "green" => UI_Fun.Green,
        "yellow" => UI_Fun.Yellow,
        "link" => G_Fun.getClickCol(),
        _ => new RgbaColor(1f, 1f, 1f, 0.5f),
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Colours_are_written_as_eight_uppercase_hex_digits(string colour, string hex)
    {
        Assert.Equal(hex, UI_Fun.color2String(Colour(colour)));
        Assert.Equal("[" + hex + "]t[-]", UI_Fun.getUILabelString(Colour(colour), "t"));
    }

    [Fact]
    public void White_text_and_plain_lines()
    {
        // White gets no tag, and brackets in the text stay as they are.
        Assert.Equal("白[1]", UI_Fun.getUILabelString(UI_Fun.White, "白[1]"));
        Assert.Equal("[000000]行[-]", UI_Fun.getAddS("行"));
        Assert.Equal("行", G_Fun.StripMarkup(UI_Fun.getAddS("行")));
    }

    /// <summary>
    /// Black and link colour have no debug name and come out as white.
    /// </summary>
    [Theory]
    [InlineData("green", "green")]
    [InlineData("red", "red")]
    [InlineData("yellow", "yellow")]
    [InlineData("black", "white")]
    [InlineData("link", "white")]
    public void Debug_colours_name_only_the_three_signal_colours(string colour, string name)
    {
        Assert.Equal("<color=" + name + ">x</color>", UI_Fun.getColorL4Debug(Colour(colour), "x"));
    }
}
