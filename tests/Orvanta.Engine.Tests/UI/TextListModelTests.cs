/*
 * Checks TextListModel, a scrolling list of marked-up paragraphs. Paragraphs are added first, then
 * Prepare lays them out for a measurer and settings, and the height, visible range, scrolling and
 * link tests rely on that layout. ScrollValue runs from 0 at the oldest lines to 1 at the newest.
 * Layouts are kept between calls to Prepare, which the tests prove by counting the characters
 * measured.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class TextListModelTests
{
    private static readonly TextLayoutSettings Width100 = new(100);

    [Fact]
    public void Keeps_at_most_its_paragraphs_dropping_the_oldest()
    {
        var list = new TextListModel { MaxParagraphs = 3 };
        foreach (var s in new[] { "a", "b", "c", "d" }) list.Add(s);
        Assert.Equal(new[] { "b", "c", "d" }, list.Paragraphs);
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Scroll_value_one_shows_the_newest_lines_at_the_bottom()
    {
        var list = new TextListModel { ParagraphSpacing = 0 };
        for (var i = 0; i < 10; i++) list.Add($"line{i}");
        list.Prepare(FixedMeasurer.Instance, Width100);
        Assert.Equal(240, list.ContentHeight);
        // The content is 240 high and the view 48, so a value of 1 hides the top 192, which is
        // eight lines. Top is relative to the view, so line8 starts at 0.
        list.ScrollValue = 1;
        var visible = list.Visible(48).ToList();
        Assert.Equal(new[] { "line8", "line9" }, visible.Select(v => v.Layout.PlainText));
        Assert.Equal(0f, visible[0].Top);
        list.ScrollValue = 0;
        Assert.Equal("line0", list.Visible(48).First().Layout.PlainText);
    }

    [Fact]
    public void Links_are_found_in_the_paragraph_under_the_point()
    {
        var list = new TextListModel { ParagraphSpacing = 0 };
        list.Add("plain");
        list.Add("[url=second]link[/url]");
        list.Prepare(FixedMeasurer.Instance, Width100);
        // The first paragraph covers y 0 to 24, so 30 falls 6 units into the second.
        Assert.Equal("second", list.LinkAt(new Vector2(5, 30), 100));
        Assert.Null(list.LinkAt(new Vector2(5, 10), 100));
    }

    [Fact]
    public void Only_new_paragraphs_are_laid_out_and_a_new_width_lays_out_all()
    {
        var counting = new CountingMeasurer();
        var list = new TextListModel();
        list.Add("abc");
        list.Prepare(counting, Width100);
        var first = counting.Calls;
        list.Add("de");
        list.Prepare(counting, Width100);
        // Only the two characters of "de" are measured again. A new width makes old line breaks
        // invalid, so the next Prepare measures all five.
        Assert.Equal(first + 2, counting.Calls);
        list.Prepare(counting, new TextLayoutSettings(50));
        Assert.Equal(first + 2 + 5, counting.Calls);
    }

    [Fact]
    public void Rewriting_the_list_with_the_same_lines_reuses_their_layouts()
    {
        var counting = new CountingMeasurer();
        var list = new TextListModel();
        list.SetAll(["abc", "de"]);
        list.Prepare(counting, Width100);
        var first = counting.Calls;
        list.Clear();
        list.Add("de");
        list.Add("abc");
        list.Add("f");
        // Kept layouts are found by their text and not their position, and they outlive Clear.
        // Though the order changed, only "f" is measured.
        list.Prepare(counting, Width100);
        Assert.Equal(first + 1, counting.Calls);
        Assert.Equal(new[] { "de", "abc", "f" }, list.Paragraphs);
    }

    [Fact]
    public void Scroll_by_moves_the_value_over_the_hidden_height()
    {
        var list = new TextListModel { ParagraphSpacing = 0 };
        for (var i = 0; i < 5; i++) list.Add("x");
        list.Prepare(FixedMeasurer.Instance, Width100);
        // Five lines make 120, of which 48 are hidden behind a view of 72. Moving 24 is therefore
        // 24 / 48 = 0.5, and a larger move stops at 1.
        list.ScrollBy(24, 72);
        Assert.Equal(0.5f, list.ScrollValue, 3);
        list.ScrollBy(1000, 72);
        Assert.Equal(1f, list.ScrollValue);
    }

    /// <summary>
    /// Counts one call per measured character, which makes layout work visible to the tests. Its
    /// constant sizes keep the layouts predictable.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls { get; private set; }

        public float LineHeight => 24;

        public float Advance(int codePoint)
        {
            Calls++;
            return 10;
        }
    }
}
