/*
 * Checks table operations that take a player record or a level: composite sums, buff rates, job
 * tier labels, level-up costs and practice results. Each test opens its own CoreFixture, writes
 * small JSON tables into it, runs Init on the tables and then calls the operation, usually with a
 * player built by Player. The loaded rows sit in shared instances reached through GIC.G and GI, so
 * files must be written before Init, and Init must run before the call under test.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>The table operations that read a player record: composite sums, buff rates, level-up and practice lists.</summary>
public class PlayerFacingTableTests
{
    /// <summary>
    /// Levels are found by idx (0 to 2), not by record key (1 to 3). The exp thresholds 0, 100, 300
    /// drive the level-up cost, and add_sm 0, 20, 60 holds the lifespan years that the realm test
    /// expects.
    /// </summary>
    private static void LoadLadder(CoreFixture fx) => fx.WriteRecords(
        "config_exp.json",
        ("1", new { idx = 0, exp = 0, add_exp = 1, add_sm = 0 }),
        ("2", new { idx = 1, exp = 100, add_exp = 2, add_sm = 20 }),
        ("3", new { idx = 2, exp = 300, add_exp = 3, add_sm = 60 }));

    /// <summary>
    /// The job and practice tables are written empty on purpose: job practices would add their own
    /// rows to the property table and change the sums. Practice is loaded before property because
    /// the property table reads it.
    /// </summary>
    private static PropertyData LoadProperties(CoreFixture fx, params (string id, object record)[] properties)
    {
        LoadLadder(fx);
        GIC.G<ExpData>().Init();
        fx.WriteTable("config_practice.json", """{ "data": {} }""");
        fx.WriteTable("config_game_job_type.json", """{ "data": {} }""");
        JobTypeData.GI().Init();
        GIC.G<PracticeData>().Init();
        fx.WriteRecords("config_property.json", properties);
        GIC.G<PropertyData>().Init();
        return GIC.G<PropertyData>();
    }

    /// <summary>
    /// Values are set after init, so a property the test doesn't name keeps whatever init gives it;
    /// the sum test relies on an unset part counting as zero.
    /// </summary>
    private static MP_Data Player(params (string k, double v)[] values)
    {
        var pd = new MP_Data();
        pd.init();
        foreach (var (k, v) in values)
        {
            pd.SetDicNum(k, v);
        }

        return pd;
    }

    [Fact]
    public void A_nested_composite_stands_as_one_part_of_its_top_and_zero_parts_are_left_out()
    {
        using var fx = new CoreFixture();
        // A = B + C and B = D + E + F, while 空 has an empty part list and G has none. With C 5, D
        // 3, E 4 and F unset, B is 3 + 4 = 7 and A is 7 + 5 = 12.
        var p = LoadProperties(
            fx,
            ("1", new { name = "A", add = new[] { "B", "C" } }),
            ("2", new { name = "B", add = new[] { "D", "E", "F" } }),
            ("3", new { name = "C" }), ("4", new { name = "D" }), ("5", new { name = "E" }), ("6", new { name = "F" }),
            ("7", new { name = "空", add = Array.Empty<string>() }), ("8", new { name = "G" }));
        var parts = new Dictionary<string, List<MP_FromC>>();

        var sums = p.getAddSumV(Player(("C", 5), ("D", 3), ("E", 4), ("G", 9)), parts);

        // Properties with a part list get a sum, even an empty list (空 gives 0). G is missing
        // despite its value of 9, because it has no list.
        Assert.Equal([("A", 12.0), ("B", 7.0), ("空", 0.0)], sums.Select(s => (s.Key, s.Value)));
        // A lists B as a single part worth 7 instead of D and E. F is worth zero, so the parts of
        // B below leave it out.
        Assert.Equal([("A", 7.0, "B"), ("A", 5.0, "C")], parts["A"].Select(f => (f.n, f.num, f.from)));
        Assert.Equal([("B", 3.0, "D"), ("B", 4.0, "E")], parts["B"].Select(f => (f.n, f.num, f.from)));
        Assert.False(parts.ContainsKey("空"));
    }

    [Fact]
    public void The_realm_adds_its_years_to_lifespan_instead_of_its_index()
    {
        using var fx = new CoreFixture();
        var p = LoadProperties(fx, ("1", new { name = "寿命", add = new[] { "境界" } }), ("2", new { name = "境界" }));
        var parts = new Dictionary<string, List<MP_FromC>>();

        // The value 2 of 境界 picks the ladder row with idx 2, whose add_sm is 60. A plain sum would
        // have given 2.
        var sums = p.getAddSumV(Player(("境界", 2)), parts);

        Assert.Equal(60, sums["寿命"]);
        Assert.Equal([("寿命", 60.0, "境界")], parts["寿命"].Select(f => (f.n, f.num, f.from)));
    }

    [Fact]
    public void Carried_buffs_add_percentages_per_level_and_daily_amounts_do_not_count()
    {
        using var fx = new CoreFixture();
        // The add_n, add_rate and add_type lists run in parallel. Type 0 marks a percentage and
        // type 1 a daily amount, so 灵体 raises 魅力 by a rate but only pays 金钱 per day.
        fx.WriteRecords(
            "config_pd_buff.json",
            ("1", new { name = "灵体", add_n = new[] { "魅力", "金钱" }, add_rate = new[] { 10, 5 }, add_type = new[] { 0, 1 }, time = -1 }),
            ("2", new { name = "福缘", add_n = new[] { "魅力" }, add_rate = new[] { 7 }, add_type = new[] { 0 }, time = 30 }));
        GIC.G<PD_Buff>().Init();
        var pd = Player();
        pd.AddBuff("灵体", 3);
        pd.AddBuff("福缘", 1);
        var add_g = new AddPD_NumGo();

        var map = GIC.G<PD_Buff>().getAddBuff(pd, null);
        // 灵体 at level 3 gives 10 × 3 = 30 and 福缘 at level 1 gives 7, so both calls report 37.
        // add_g also collects the share of each buff.
        var rate = GIC.G<PD_Buff>().getAddRate(pd, "魅力", add_g);

        Assert.Equal([("魅力", 37)], map.Select(m => (m.Key, m.Value)));
        Assert.Equal(37, rate);
        // The only 金钱 entry is of type 1, so no rate comes back. The collector may be null when
        // the shares aren't wanted.
        Assert.Equal(0, GIC.G<PD_Buff>().getAddRate(pd, "金钱", null));
        Assert.Equal(["灵体", "福缘"], add_g.dic.Keys);
        // The collector stores fractions, not percentages: 30 becomes 0.3, compared to nine
        // decimals because it is a floating-point value.
        Assert.Equal(0.3, add_g.dic["灵体"].num, 9);
    }

    /// <summary>
    /// job_show_lv 1 picks the high tier and 0 the low one. The label follows the active language,
    /// but the dictionary maps it back to the joined Chinese tags, so the English "Low-tier Job"
    /// still leads to 低阶职业.
    /// </summary>
    [Theory]
    [InlineData(1, LanguageE.简体中文, "高阶职业", "高阶职业")]
    [InlineData(0, LanguageE.英语, "Low-tier Job", "低阶职业")]
    public void The_tier_label_is_composed_in_the_active_language(int showLv, LanguageE lang, string text, string joinedKey)
    {
        using var fx = new CoreFixture();
        fx.WriteRecords(
            "config_multi_language.json",
            ("1", new { tag = "高阶", china = "高阶", english = "High-tier" }),
            ("2", new { tag = "低阶", china = "低阶", english = "Low-tier" }),
            ("3", new { tag = "职业", china = "职业", english = "Job" }));
        MultiLang.GI().initPre();
        MultiLang.GI().m_oE = lang;
        var dic = new Dictionary<string, string>();

        var s = new JobTypeDataOneD { name = "农夫", job_show_lv = showLv }.getJobLV_S(dic);

        Assert.Equal(text, s);
        Assert.Equal(joinedKey, dic[text]);
    }

    /// <summary>
    /// The cost comes to 60, so 50 is refused and exactly 60 is enough: the comparison includes
    /// equality.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(60, false)]
    public void A_level_up_list_scales_with_the_cumulative_curve(double money, bool refused)
    {
        using var fx = new CoreFixture();
        LoadLadder(fx);
        GIC.G<ExpData>().Init();
        // One unit of up_v is 10 and gets multiplied by the curve factor for the level.
        fx.WriteRecords("config_game_job_type.json", ("1", new { name = "农夫", up_k = new[] { "金钱" }, up_v = new[] { 10.0 }, up_type = new[] { 1 } }));
        JobTypeData.GI().Init();
        var pd = Player(("金钱", money));

        var outcome = JobTypeData.GI().getUP_D("农夫", 2).DoAction(2, pd, null, false, false, true);

        // Level 2 of thresholds 0, 100, 300 on the cumulative curve: 2 × 300 / 100 = 6, so the cost is 60.
        Assert.NotNull(outcome?.r_fix_d);
        // check_unPass_cost names the cost that could not be met and is null when the player can
        // pay.
        Assert.Equal(refused, outcome!.check_unPass_cost is not null);
    }

    /// <summary>
    /// The record is built in code, so its lists were never filled. getResult must still hand back
    /// three empty lists, since Assert.Empty also fails on null.
    /// </summary>
    [Fact]
    public void A_practice_without_lists_evaluates_to_nothing()
    {
        using var fx = new CoreFixture();
        LoadLadder(fx);
        GIC.G<ExpData>().Init();

        var ret = new PracticeDataOneD { name = "空" }.getResult(2, true, false);

        Assert.Empty(ret.ask_list);
        Assert.Empty(ret.cost_list);
        Assert.Empty(ret.reward_list);
    }
}
