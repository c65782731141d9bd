/*
 * Keeps LangKeys.All, the list of keys the code looks up, in step with the language table:
 * FindMissing must report nothing for the shipped table and exactly the gaps of a damaged one.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class LangKeysTests
{
    [Fact]
    public void The_shipped_language_table_has_every_key_the_code_looks_up_in_both_languages()
    {
        using var fx = CoreFixture.WithShippedContent();
        MultiLang.GI().initPre();

        Assert.Empty(LangKeys.FindMissing(MultiLang.GI()));
    }

    [Fact]
    public void A_missing_key_and_an_empty_text_are_reported()
    {
        using var fx = new CoreFixture();
        // Builds a complete table with two gaps: 简介 has no record, and 等级 has an empty English
        // text.
        var rows = LangKeys.All.Where(k => k != "简介").Select((k, i) => $"\"{i + 1}\":{{\"tag\":\"{k}\",\"china\":\"{k}\",\"english\":\"{(k == "等级" ? "" : k)}\"}}");
        fx.WriteTable("config_multi_language.json", "{\"data\":{" + string.Join(",", rows) + "}}");
        MultiLang.GI().initPre();

        // Ordinal sorting fixes the order of the two reports regardless of the machine's culture.
        Assert.Equal([("等级", "empty English text"), ("简介", "no entry")], LangKeys.FindMissing(MultiLang.GI()).OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Fact]
    public void Every_kind_of_explanation_has_its_key_listed()
    {
        Assert.All(Enum.GetNames<ExplianE>(), n => Assert.Contains(n, LangKeys.All));
    }
}
