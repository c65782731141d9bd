/*
 * Checks the links that ExplainMa.toCBString writes into texts and what a click on them opens. A
 * link wraps coloured text in a url tag whose value is a JSON payload; G_Fun.getUrlBaseS takes
 * that payload out again and ExplainMa.ClickExplain turns it into an explanation, or into null
 * when it is not valid. Custom texts pass through encodeExplain first, so that their brackets do
 * not disturb the tag.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class LinkTests
{
    [Fact]
    public void A_property_link_leaves_its_kind_out_and_is_coloured_as_a_link()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);

        var s = ExplainMa.toCBString(ExplianE.属性, "金钱");
        var shown = ExplainMa.toCBString(ExplianE.说明, "等级", "Lv", "等级说明");

        Assert.Equal("[url=" + G_Fun.getUrlBaseS(s) + "][028BD0FF]金钱[-][/url]", s);
        // 属性 is the default kind and is left out of the payload, while 说明 is written as type 3.
        Assert.Equal(["json_type:Orvanta.Core.Expain4CB", "name:金钱"], Members(s));
        Assert.EndsWith("][028BD0FF]Lv[-][/url]", shown);
        Assert.Equal(["explain:等级说明", "json_type:Orvanta.Core.Expain4CB", "name:等级", "type:3"], Members(shown));
    }

    private static string[] Members(string link)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(G_Fun.getUrlBaseS(link));
        // Members are sorted by name, so the order in which the JSON was written does not matter.
        return doc.RootElement.EnumerateObject().Select(p => p.Name + ":" + p.Value.ToString()).Order(StringComparer.Ordinal).ToArray();
    }

    [Fact]
    public void A_link_on_nothing_is_the_plain_text()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);

        // 无 stands for nothing to explain: the shown text is returned bare or, without one, the
        // text of 无.
        Assert.Equal("空手", ExplainMa.toCBString(ExplianE.属性, "无", "空手"));
        Assert.Equal("无", ExplainMa.toCBString(ExplianE.事件, "无"));
    }

    /// <summary>
    /// The kind decides along with the word: 经验 has nothing to show as a property, but stays a link
    /// as a note.
    /// </summary>
    [Theory]
    [InlineData(ExplianE.属性, "经验", false)]
    [InlineData(ExplianE.属性, "金钱", true)]
    [InlineData(ExplianE.说明, "经验", true)]
    public void A_word_whose_box_would_be_empty_is_plain_text_and_others_stay_links(ExplianE kind, string name, bool link)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);

        var s = ExplainMa.toCBString(kind, name);
        Assert.Equal(link, s.StartsWith("[url=", StringComparison.Ordinal));
        if (!link) Assert.Equal(MultiLang.GI().S(name), s);
    }

    [Fact]
    public void A_link_fails_on_a_name_without_text_even_with_a_shown_text()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);

        // The name is looked up even though "x" would be displayed, so a link to a name without
        // text fails when it is built, not when it is clicked.
        var e = Assert.Throws<MissingTextException>(() => ExplainMa.toCBString(ExplianE.属性, "不存在", "x"));
        Assert.Equal("None S 不存在", e.Message);
    }

    /// <summary>
    /// Covers no markup, colour tags, a whole link nested in the text, and line breaks, quotes and
    /// the two reserved characters.
    /// </summary>
    public static TheoryData<string> MarkedTexts => new()
    {
        "plain",
        "[FF0000FF]红[-] and [00FF00]green[-]",
        "outer " + "[url={\"name\":\"x\"}][028BD0FF]x[-][/url]" + " tail",
        "line1\nline2 \"quoted\" {0} $ ^",
    };

    [Theory]
    [MemberData(nameof(MarkedTexts))]
    public void A_custom_text_with_markup_survives_encode_json_and_decode(string text)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var link = ExplainMa.toCBString(ExplianE.自定义, "成功率", "50%", ExplainMa.encodeExplain(text));

        var payload = G_Fun.getUrlBaseS(link);
        var show = ExplainMa.ClickExplain(payload, RulesWorld.Reset());

        // A closing bracket inside the payload would end the url tag too early.
        Assert.DoesNotContain("]", payload.Replace("[url=", ""));
        Assert.NotNull(show);
        // "$" and "^" inside the text itself become brackets: the encoding reserves them.
        Assert.Equal(text.Replace('$', '[').Replace('^', ']'), show!.detail);
        Assert.Equal("成功率", show.baseS);
        Assert.Equal("自定义", show.e_s);
    }

    [Fact]
    public void Encoding_touches_only_the_two_brackets()
    {
        var s = "a[b]c{\"d\"}\n";
        Assert.Equal("a$b^c{\"d\"}\n", ExplainMa.encodeExplain(s));
        // The round trip is exact only because s contains neither $ nor ^, which decoding turns
        // into brackets.
        Assert.Equal(s, ExplainMa.decodeExplain(ExplainMa.encodeExplain(s)));
    }

    /// <summary>
    /// Rows cover empty, malformed and cut-off JSON, payloads of other types, a name without text,
    /// and JSON null. Each must give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"name\":")]
    [InlineData("{\"json_type\":\"Orvanta.Core.MidTextHB_C\",\"name\":\"农夫\",\"type\":\"行动\",\"dic\":{\"金钱\":5}}")]
    [InlineData("{\"json_type\":\"Orvanta.Core.Other\",\"name\":\"金钱\"}")]
    [InlineData("{\"json_type\":\"Orvanta.Core.Expain4CB\",\"name\":\"没有文字\"}")]
    [InlineData("null")]
    public void A_click_on_anything_but_a_valid_explanation_link_opens_nothing(string payload)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);

        Assert.Null(ExplainMa.ClickExplain(payload, RulesWorld.Reset()));
    }

    [Fact]
    public void A_click_on_a_property_link_without_kind_opens_a_property_explanation()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var payload = G_Fun.getUrlBaseS(ExplainMa.toCBString(ExplianE.属性, "金钱"));

        var show = ExplainMa.ClickExplain(payload, RulesWorld.Reset(("金钱", 7)));

        // The payload carries no kind, so the click has to read its absence as 属性, matching what
        // toCBString leaves out.
        Assert.Equal("属性", show!.e_s);
        Assert.Equal("基础 7", show.detail);
    }
}
