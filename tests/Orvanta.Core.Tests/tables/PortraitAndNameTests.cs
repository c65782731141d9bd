/*
 * Checks how a portrait is chosen by charm, sex and age, and how random names are put together in
 * Chinese and English. The portrait tests write a three-row table and query the shared TouXiangD
 * instance after Init. The name tests set the active language on MultiLang first, because RandName
 * picks its name lists and the order of the parts from it.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class PortraitAndNameTests
{
    /// <summary>
    /// The ranges include min and exclude max, so the two male rows meet at 50 without overlapping,
    /// and max 101 is what lets a charm of 100 match.
    /// </summary>
    private static void WritePortraits(CoreFixture fx) => fx.WriteRecords(
        "config_touxiang.json",
        ("1", new { min = 25, max = 50, is_male = true, list_tx_n = new[] { "男甲" } }),
        ("2", new { min = 50, max = 101, is_male = true, list_tx_n = new[] { "男乙" } }),
        ("3", new { min = 25, max = 101, is_male = false, list_tx_n = new[] { "女甲" } }));

    /// <summary>
    /// Charm 49 falls in the first male row and 50 in the second. 101 and 24 lie outside the rows
    /// for their sex and give null, not the nearest portrait.
    /// </summary>
    [Theory]
    [InlineData(49, true, "男甲")]
    [InlineData(50, true, "男乙")]
    [InlineData(100, true, "男乙")]
    [InlineData(50, false, "女甲")]
    [InlineData(101, true, null)]
    [InlineData(24, false, null)]
    public void The_first_row_covering_the_charm_for_that_sex_gives_the_portrait(int charm, bool male, string? expected)
    {
        using var fx = new CoreFixture();
        WritePortraits(fx);
        TouXiangD.GI().Init();

        Assert.Equal(expected, TouXiangD.GI().getPD_TX_N(charm, male));
    }

    /// <summary>
    /// The suffix changes from -1 to -2 at exactly 18. No table is loaded, so the result rests on
    /// the arguments alone.
    /// </summary>
    [Theory]
    [InlineData(5, "男甲-1")]
    [InlineData(17, "男甲-1")]
    [InlineData(18, "男甲-2")]
    [InlineData(80, "男甲-2")]
    public void The_picture_follows_the_age(int age, string expected)
    {
        using var fx = new CoreFixture();

        Assert.Equal(expected, TouXiangD.GI().getPD_TX4Age("男甲", age, age + 40));
    }

    [Fact]
    public void Portraits_are_read_once_per_run()
    {
        using var fx = new CoreFixture();
        WritePortraits(fx);
        TouXiangD.GI().Init();
        // With the file gone, a second Init that tried to read it would throw, so passing shows
        // that the rows already loaded are kept.
        File.Delete(Path.Combine(fx.ContentRoot, "General", "config_touxiang.json"));

        TouXiangD.GI().Init();

        Assert.Equal(3, TouXiangD.GI().getD().Count);
    }

    [Fact]
    public void A_chinese_name_is_surname_then_given_name()
    {
        using var fx = new CoreFixture();
        MultiLang.GI().m_oE = LanguageE.简体中文;

        // Draws are random, so the test takes 50 and checks list membership instead of fixed
        // names. The flag false asks for male names.
        foreach (var n in RandName.Name(50, false))
        {
            Assert.Contains(n.SurName, RandName.sSurnames);
            Assert.Contains(n.Name, RandName.sMaleNames);
            Assert.Equal(n.SurName + n.Name, n.fullName);
            Assert.False(n.isFeMale);
        }
    }

    [Fact]
    public void An_english_name_is_given_name_a_space_and_surname()
    {
        using var fx = new CoreFixture();
        MultiLang.GI().m_oE = LanguageE.英语;

        foreach (var n in RandName.Name(50, true))
        {
            // In English the two fields swap roles: SurName holds the given name with its trailing
            // space, and Name holds the family name.
            Assert.EndsWith(" ", n.SurName);
            Assert.Contains(n.SurName.TrimEnd(), RandName.e_sFemaleNames);
            Assert.Contains(n.Name, RandName.e_sSurnames);
            Assert.True(n.isFeMale);
        }
    }

    [Fact]
    public void A_name_in_the_exclusion_list_is_drawn_again()
    {
        using var fx = new CoreFixture();
        MultiLang.GI().m_oE = LanguageE.简体中文;
        // Excludes each surname joined with each female given name except the first: 57 × 71 =
        // 4047 full names. Only names ending in sFemaleNames[0] remain, so almost any draw must be
        // repeated.
        var taken = RandName.sSurnames.SelectMany(s => RandName.sFemaleNames.Skip(1).Select(g => s + g)).ToList();

        var n = RandName.Name(true, taken);

        Assert.Equal(RandName.sFemaleNames[0], n.Name);
    }

    /// <summary>
    /// The title counts from one, while the indexes 21 and 58 count from zero. The list lengths are
    /// pinned too, so adding, dropping or merging an entry fails here.
    /// </summary>
    [Fact]
    public void The_doubled_female_name_stands_at_22_and_59()
    {
        Assert.Equal([21, 58], RandName.sFemaleNames.Select((n, i) => (n, i)).Where(p => p.n == "雪娴").Select(p => p.i));
        Assert.Equal((57, 70, 72, 16, 22, 23), (RandName.sSurnames.Length, RandName.sMaleNames.Length, RandName.sFemaleNames.Length,
            RandName.e_sFemaleNames.Length, RandName.e_sMaleNames.Length, RandName.e_sSurnames.Length));
    }
}
