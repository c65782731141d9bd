/*
 * Checks that English texts with a count read correctly for one, using the shipped language table
 * instead of a small written one. A text with a counted noun has a second entry under its tag plus
 * MultiLang.SingularSuffix, and S is expected to use it when the count is 1. The first tests look
 * up real sentences, and the last one searches the whole table for counted texts that lack the
 * second entry.
 */
using System.Text.RegularExpressions;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public partial class PluralTests
{
    /// <summary>
    /// Call it only while a fixture on the shipped content is open, since initPre loads the table
    /// from there.
    /// </summary>
    private static MultiLang Shipped(CoreFixture fx, LanguageE e)
    {
        var lang = MultiLang.GI();
        lang.initPre();
        lang.m_oE = e;
        return lang;
    }

    /// <summary>
    /// Only 1 takes the singular; 0 reads as a plural ("0 points").
    /// </summary>
    [Theory]
    [InlineData("游戏开始对白", 1, "You come into the world with 1 year of life ahead.")]
    [InlineData("游戏开始对白", 19, "You come into the world with 19 years of life ahead.")]
    [InlineData("游戏继续对白", 1, "Your life goes on, with 1 year of it ahead.")]
    [InlineData("游戏结束重生点", 1, "This life is worth 1 rebirth point. Reset the game from the menu to live again.")]
    [InlineData("游戏结束重生点", 2, "This life is worth 2 rebirth points. Reset the game from the menu to live again.")]
    [InlineData("角色重生", 1, "Begin this life? It costs 1 point.")]
    [InlineData("获得积分", 1, "You received 1 point")]
    [InlineData("获得积分", 0, "You received 0 points")]
    public void English_counts_of_one_read_in_the_singular(string key, int n, string expected)
    {
        using var fx = new CoreFixture(contentRoot: ContentPaths.Shipped);

        Assert.Equal(expected, Shipped(fx, LanguageE.英语).S(key, n));
    }

    /// <summary>
    /// The talent name comes first in the arguments but is a string, so S passes over it and
    /// chooses by n. The Chinese row shows its usual sentence for 1.
    /// </summary>
    [Theory]
    [InlineData(LanguageE.英语, 1, "Take the talent \"Quick\" for 1 point, charged when the game starts?")]
    [InlineData(LanguageE.英语, 2, "Take the talent \"Quick\" for 2 points, charged when the game starts?")]
    [InlineData(LanguageE.简体中文, 1, "选择天赋“Quick”需1点数，开局时扣除。确定吗？")]
    public void The_count_is_the_first_number_argument(LanguageE e, int n, string expected)
    {
        using var fx = new CoreFixture(contentRoot: ContentPaths.Shipped);

        Assert.Equal(expected, Shipped(fx, e).S("选择天赋窗口", "Quick", n));
    }

    [Theory]
    [InlineData(1, "1 day")]
    [InlineData(3, "3 days")]
    public void A_duration_of_one_day_is_one_day(int days, string expected)
    {
        using var fx = new CoreFixture(contentRoot: ContentPaths.Shipped);
        var lang = Shipped(fx, LanguageE.英语);

        // The number piece is literal text, so the count is handed to the unit piece again as its
        // argument. Without it, 天-复数 has nothing to choose by and stays "days".
        Assert.Equal(expected, lang.HB_S([new MultiLangHB_D(days.ToString()) { isUnToS = true }, new MultiLangHB_D("天-复数", [days])]));
    }

    [Fact]
    public void Every_shipped_english_count_of_years_points_or_days_has_its_singular()
    {
        using var fx = new CoreFixture(contentRoot: ContentPaths.Shipped);
        Shipped(fx, LanguageE.英语);
        var data = MultiLang.GI().m_oData.name_data;

        // Singular entries are skipped, as they need no singular of their own. What remains is
        // listed with its English text, so a failure shows which entries to add.
        var lacking = data.Values
            .Where(d => CountedNoun().IsMatch(d.english ?? "") && !d.tag.EndsWith(MultiLang.SingularSuffix, StringComparison.Ordinal))
            .Where(d => !data.ContainsKey(d.tag + MultiLang.SingularSuffix))
            .Select(d => d.tag + ": " + d.english);

        Assert.Empty(lacking);
    }

    /// <summary>
    /// Matches a one-digit placeholder directly followed by the noun, such as "{0} years" or "{1}
    /// rebirth points". A text counting another noun escapes the check until that noun is added
    /// here.
    /// </summary>
    [GeneratedRegex(@"\{\d\} (?:rebirth )?(?:years|points|days)\b")]
    private static partial Regex CountedNoun();
}
