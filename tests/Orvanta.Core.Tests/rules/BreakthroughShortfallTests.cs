using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// A breakthrough out of reach says what is short — the combat power against the realm's need and
/// the part furthest below the ceiling — in the breakthrough's explanation and the combat power's own.
/// </summary>
public class BreakthroughShortfallTests
{
    public static TheoryData<int, int, int, int, int, string?, string?> States => new()
    {
        // realm, cultivation, martial arts, spirit sense, treasures → the English and Chinese hint (none when nothing is short).
        { 0, 500, 100, 300, 0, "Combat Power 900 / 3.30K — Martial Arts is the furthest behind.", "战力 900 / 3.30K，武艺最为欠缺。" },
        { 1, 11899, 11899, 0, 0, "Combat Power 23.7K / 26.2K — Spirit Sense is the furthest behind.", "战力 23.7K / 26.2K，神识最为欠缺。" },
        { 1, 2000, 9000, 9000, 4000, "Combat Power 24.0K / 26.2K — Cultivation is the furthest behind.", "战力 24.0K / 26.2K，修为最为欠缺。" },
        { 1, 11899, 11899, 2402, 0, null, null },
        { 11, 0, 0, 0, 0, null, null },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_breakthrough_out_of_reach_names_what_is_short(int realm, int cultivation, int martial, int sense, int treasures,
        string? english, string? chinese)
    {
        using var f = CoreFixture.WithShippedContent(3);
        Manage.GI().init();
        var pd = SaveData.GI()!.m_oPlayer;
        pd.SetDicNum("境界", realm);
        pd.SetDicNum("修为", cultivation);
        pd.SetDicNum("武艺", martial);
        pd.SetDicNum("神识", sense);
        pd.SetDicNum("法宝", treasures);

        foreach (var (language, hint) in new[] { (LanguageE.英语, english), (LanguageE.简体中文, chinese) })
        {
            MultiLang.GI().m_oE = language;
            Assert.Equal(hint, BreakthroughShortfall.Of(pd)?.Text());
            var practice = ExplainMa.GetShowE4Practice("突破", ExplianE.行动, pd, "");
            var power = ExplainMa.GetShowE4Pro("战力", ExplianE.行动, pd, "");
            if (hint == null)
            {
                Assert.DoesNotContain("furthest behind", practice);
                Assert.DoesNotContain("最为欠缺", practice);
            }
            else
            {
                Assert.Contains(hint, practice);
                Assert.StartsWith(hint, power);
            }
        }
    }

    [Fact]
    public void With_every_capped_part_at_the_ceiling_the_uncapped_part_is_furthest_behind()
    {
        using var f = CoreFixture.WithShippedContent(3);
        Manage.GI().init();
        var pd = SaveData.GI()!.m_oPlayer;
        foreach (var k in new[] { "修为", "武艺", "神识" })
            pd.SetDicNum(k, 1000);
        Assert.Equal("法宝", BreakthroughShortfall.FurthestPart(pd, 1000));
        pd.SetDicNum("神识", 999);
        Assert.Equal("神识", BreakthroughShortfall.FurthestPart(pd, 1000));
    }
}
