/*
 * Checks how Markup.Parse turns bracketed text into runs that carry a colour and a link, and how
 * Markup.Strip leaves only the visible text. Colours and links nest independently: a closing tag
 * returns to the enclosing value. Brackets that form no known tag stay in the text. Link payloads
 * may be JSON, so the bracket that ends the tag need not be the first one.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class MarkupTests
{
    /// <summary>
    /// Flattens runs to text:colour:link joined by bars, with a dash for a missing colour or link,
    /// so one string compares the run boundaries as well as the contents.
    /// </summary>
    private static string Describe(IReadOnlyList<MarkupRun> runs) =>
        string.Join(" | ", runs.Select(r => $"{r.Text}:{(r.Color is { } c ? Markup.ToHex(c) : "-")}:{r.Link ?? "-"}"));

    /// <summary>
    /// A six-digit colour gets alpha FF, and eight digits supply their own. A surplus [-] vanishes
    /// without splitting the run, so x and y come out as the single run xy. GG0000 is not
    /// hexadecimal and 12345 has five digits, so both remain text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain:-:-")]
    [InlineData("[FF0000]red[-] back", "red:FF0000FF:- |  back:-:-")]
    [InlineData("[FF0000]a[00FF00]b[-]c[-]d", "a:FF0000FF:- | b:00FF00FF:- | c:FF0000FF:- | d:-:-")]
    [InlineData("[028BD080]half[-]", "half:028BD080:-")]
    [InlineData("[ff0000]lower[-]", "lower:FF0000FF:-")]
    [InlineData("x[-][-]y", "xy:-:-")]
    [InlineData("[url=k]name[/url]!", "name:-:k | !:-:-")]
    [InlineData("[url=k][028BD0]name[-][/url]", "name:028BD0FF:k")]
    [InlineData("[url=outer]a [url=inner]b[/url] c[/url]", "a :-:outer | b:-:inner |  c:-:outer")]
    [InlineData("[GG0000]not a colour[12345]", "[GG0000]not a colour[12345]:-:-")]
    [InlineData("[url=open without close", "[url=open without close:-:-")]
    [InlineData("[b]bold stays text[/b]", "[b]bold stays text[/b]:-:-")]
    public void Parses_colours_links_and_leaves_other_brackets_as_text(string text, string expected)
    {
        Assert.Equal(expected, Describe(Markup.Parse(text)));
    }

    /// <summary>
    /// The end of a JSON payload is found by skipping quoted strings, escaped quotes included, and
    /// by matching nested brackets. Stopping at the first ] would cut the first payload after "a.
    /// </summary>
    [Theory]
    [InlineData("[url={\"name\":\"a]b\",\"v\":[1,2]}]shown[/url]", "{\"name\":\"a]b\",\"v\":[1,2]}")]
    [InlineData("[url={\"t\":\"say \\\"]\\\" ok\"}]shown[/url]", "{\"t\":\"say \\\"]\\\" ok\"}")]
    [InlineData("[url=[\"x]\",[3]]]shown[/url]", "[\"x]\",[3]]")]
    [InlineData("[url={\"dic\":{\"金钱\":3}}][000000]shown[-][/url]", "{\"dic\":{\"金钱\":3}}")]
    public void Json_payloads_keep_brackets_inside_strings_and_nesting(string text, string payload)
    {
        var runs = Markup.Parse(text);
        Assert.All(runs, r => Assert.Equal(payload, r.Link));
        Assert.Equal("shown", Markup.Strip(text));
    }

    [Fact]
    public void Broken_json_payload_falls_back_to_the_first_bracket()
    {
        // The brace never closes, so no JSON end exists and the payload runs to the first ],
        // leaving it incomplete but the visible text intact.
        var runs = Markup.Parse("[url={\"a\":1]shown[/url]");
        Assert.Equal("{\"a\":1", runs[0].Link);
        Assert.Equal("shown", runs[0].Text);
    }

    [Fact]
    public void A_summary_line_keeps_inner_links_inside_its_outer_link()
    {
        var line = "[url={\"name\":\"砍柴\",\"dic\":{\"金钱\":5}}][000000]砍柴：[url={\"k\":\"金钱\"}][028BD0]金钱[-][/url] + 5[-][/url]";
        var runs = Markup.Parse(line);
        Assert.Equal("砍柴：金钱 + 5", Markup.Strip(line));
        var money = runs.Single(r => r.Text == "金钱");
        Assert.Equal("{\"k\":\"金钱\"}", money.Link);
        Assert.Equal(new Color(0x02, 0x8B, 0xD0), money.Color);
        Assert.Equal(Color.Black, runs[0].Color);
        // The last run follows the inner [/url], so it must have returned to the outer payload.
        Assert.StartsWith("{\"name\"", runs[^1].Link);
    }

    [Fact]
    public void Empty_and_null_give_no_runs()
    {
        Assert.Empty(Markup.Parse(null));
        Assert.Empty(Markup.Parse(""));
        Assert.Equal("", Markup.Strip("[FF0000][-]"));
    }
}
