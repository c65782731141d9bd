/*
 * Checks how TextLayoutEngine breaks marked-up text into lines, places its segments and finds
 * links. FixedMeasurer makes the widths countable: 10 units for a Latin character, 20 for a CJK
 * one, 24 for a line's height. The line-breaking tests go through Lines, which returns the text of
 * each line; the others read the layout's positions and sizes directly.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// Cuts each line's range out of the plain text, so colour tags do not appear in the expected
    /// strings. A width of 0 means no wrapping.
    /// </summary>
    private static string[] Lines(string markup, float width)
    {
        var layout = TextLayoutEngine.Layout(markup, FixedMeasurer.Instance, new TextLayoutSettings(width));
        return layout.Lines.Select(l => layout.PlainText[l.Start..l.End]).ToArray();
    }

    [Theory]
    [InlineData("the quick brown fox", 100, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 0, new[] { "the quick brown fox" })]
    [InlineData("supercalifragilistic", 100, new[] { "supercalif", "ragilistic" })]
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]
    [InlineData("word    next", 60, new[] { "word", "next" })]
    [InlineData("[FF0000]the qu[-]ick brown", 100, new[] { "the quick", "brown" })]
    public void English_breaks_between_words(string text, float width, string[] expected)
    {
        // "the quick" is 90 units and fits in 100. The spaces at a break are dropped, an empty
        // line is kept, and a word wider than the line is cut at ten letters.
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    [InlineData("一二三四五六七", 100, new[] { "一二三四五", "六七" })]
    [InlineData("一二三四五。六", 100, new[] { "一二三四", "五。六" })]
    [InlineData("一二三四五，！六", 100, new[] { "一二三四", "五，！六" })]
    [InlineData("一二三四《五》", 100, new[] { "一二三四", "《五》" })]
    [InlineData("一二三「四五六", 80, new[] { "一二三", "「四五六" })]
    [InlineData("金钱gold加成", 90, new[] { "金钱gold", "加成" })]
    [InlineData("你好 hello world", 100, new[] { "你好 hello", "world" })]
    public void Cjk_breaks_anywhere_except_before_closing_or_after_opening_punctuation(string text, float width, string[] expected)
    {
        // Five characters fill 100 units, but "。" may not start a line, so "五" moves down with it.
        // A line of exactly the full width still fits: "你好 hello" is 40 + 10 + 50.
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    [InlineData("default.data.before-import-20270103", 150, new[] { "default.data.", "before-import-", "20270103" })]
    [InlineData("kept as /tmp/orvanta/exports/life_01.txt", 150, new[] { "kept as /tmp/", "orvanta/", "exports/life_", "01.txt" })]
    [InlineData("gold -30 x", 60, new[] { "gold", "-30 x" })]
    [InlineData("ab 12.3456789", 60, new[] { "ab", "12.345", "6789" })]
    public void A_long_name_breaks_at_its_joints_and_a_number_stays_whole_where_it_can(string text, float width, string[] expected)
    {
        // A joint stays at the end of its line: "default.data." is 130 of 150 units. The minus of
        // "-30" is no joint, and a number too long for any line is cut after six characters.
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void A_line_of_closing_punctuation_only_hangs_instead_of_starting_the_next_line()
    {
        // "。" after a word that fills the line: nowhere earlier to break, so it stays on the line.
        Assert.Equal(new[] { "abcdefghij。", "k" }, Lines("abcdefghij。k", 100));
    }

    [Fact]
    public void Measured_size_is_the_widest_line_and_all_lines()
    {
        // Spacing goes between lines and not after the last, so the second line starts at 24 + 6 =
        // 30.
        var layout = TextLayoutEngine.Layout("ab\nabcd", FixedMeasurer.Instance, new TextLayoutSettings(LineSpacing: 6));
        Assert.Equal(new Vector2(40, 24 + 6 + 24), layout.Size);
        Assert.Equal(30, layout.Lines[1].Y);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0)]
    [InlineData(TextAlignment.Center, 30)]
    [InlineData(TextAlignment.Right, 60)]
    public void Alignment_shifts_each_line_within_the_wrap_width(TextAlignment alignment, float x)
    {
        // The text is 40 units wide, which leaves 60 free: half of it goes before a centred line
        // and all of it before a right-aligned one.
        var layout = TextLayoutEngine.Layout("abcd", FixedMeasurer.Instance, new TextLayoutSettings(100, alignment));
        Assert.Equal(x, layout.Segments[0].X);
    }

    [Fact]
    public void Segments_split_at_colour_changes_and_carry_colour_and_link()
    {
        var layout = TextLayoutEngine.Layout("ab[FF0000]cd[-][url=p]ef[/url]", FixedMeasurer.Instance);
        Assert.Equal(new[] { "ab", "cd", "ef" }, layout.Segments.Select(s => s.Text));
        Assert.Equal(new[] { 0f, 20f, 40f }, layout.Segments.Select(s => s.X));
        Assert.Equal(Color.Red, layout.Segments[1].Color);
        Assert.Equal("p", layout.Segments[2].Link);
    }

    [Fact]
    public void Max_lines_drops_the_rest()
    {
        // One letter fills each line, so the text needs four lines; the height counts just the two
        // kept.
        var layout = TextLayoutEngine.Layout("a b c d", FixedMeasurer.Instance, new TextLayoutSettings(10, MaxLines: 2));
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(48, layout.Size.Y);
    }

    [Fact]
    public void Surrogate_pairs_stay_together()
    {
        // Each character is two UTF-16 units but one code point 20 units wide, so five fill the
        // line. A cut by char index could split a pair.
        var lines = Lines("𠀀𠀀𠀀𠀀𠀀𠀀", 100);
        Assert.Equal(new[] { "𠀀𠀀𠀀𠀀𠀀", "𠀀" }, lines);
    }

    [Theory]
    [InlineData(5, 12, "k1")]
    [InlineData(35, 12, null)]
    [InlineData(65, 12, "k2")]
    [InlineData(15, 36, "{\"a\":\"]\"}")]
    [InlineData(15, 60, null)]
    [InlineData(-1, 12, null)]
    public void Link_under_a_point(float x, float y, string? payload)
    {
        // line 1: "ab" link k1, "cd " plain, "ef" link k2; line 2 (wrapped): "gh" JSON link
        var text = "[url=k1]ab[/url]cd [url=k2]ef[/url] [url={\"a\":\"]\"}]gh[/url]";
        // "ab" covers 0 to 20, "cd " up to 50 and "ef" up to 70; "gh" would end at 100, past 80,
        // so it wraps to y 24 to 48. The "]" inside the JSON quotes must not end the tag.
        var layout = TextLayoutEngine.Layout(text, FixedMeasurer.Instance, new TextLayoutSettings(80));
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(payload, layout.LinkAt(new Vector2(x, y)));
    }
}
