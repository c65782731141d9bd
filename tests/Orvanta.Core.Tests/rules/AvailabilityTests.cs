/*
 * Tests which actions a player may do, why one is refused, and how the answer is shown. Verdicts
 * come from Calculate.CheckCanDoS and the grouped menu from getCanDoList4Show. The display tests
 * run an effect through DoAction without applying it, which fills a CanDoS_C that is then turned
 * into text. Two further tests compare player snapshots taken before and after changes. Each test
 * starts the rules world first and then resets the player, because the save and the tables are
 * shared through static accessors.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class AvailabilityTests
{
    private static CoreFixture Start()
    {
        var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        return fx;
    }

    /// <summary>
    /// Level 0 is full at 99 experience, one short of the 100 that 炼气 asks, and the upgrade costs
    /// 10 money. With isFlush the price is taken at once (20 becomes 10), while a refusal leaves
    /// the money alone. At 98 experience the shortage is reported only if isFlush or isForce is
    /// set; with both false the check passes.
    /// </summary>
    [Theory]
    [InlineData(99, 20, true, false, null, 10)]
    [InlineData(98, 20, true, false, "经验不足", 20)]
    [InlineData(98, 20, false, false, null, 20)]
    [InlineData(98, 20, false, true, "经验不足", 20)]
    [InlineData(99, 5, true, false, "需要数量不足", 5)]
    public void An_upgrade_needs_a_full_level_and_pays_its_list_when_started(int exp, double money, bool isFlush,
        bool isForce, string? type, double moneyAfter)
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", money));
        pd.getJob("农夫", true).exp = exp;

        var can = Calculate.CheckCanDoS(pd, "农夫升级", isFlush, false, isForce);

        Assert.Equal(type, can.type);
        Assert.Equal(type == null, can.isCanDo());
        Assert.Equal(moneyAfter, pd.getDicNum("金钱", false, false));
    }

    [Fact]
    public void A_job_at_its_highest_level_refuses_its_upgrade_from_the_day_loop_check()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("战力", 60));
        // 300 experience is level 2, the max_lv of 侠客, and 60 combat power meets its requirement
        // of 50, so only the level cap can cause the refusal.
        pd.getJob("侠客", true).exp = 300;

        Assert.Equal("职业满级", Calculate.CheckCanDoS(pd, "侠客升级", false, false, true).type);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(40, false)]
    public void A_job_with_requirements_checks_them_through_its_own_name(double power, bool can)
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("战力", power));

        var verdict = Calculate.CheckCanDoS(pd, "侠客", false, false, false);

        Assert.Equal(can, verdict.isCanDo());
        if (!can)
        {
            Assert.Equal("职业要求无法达到", verdict.type);
            Assert.Equal("侠客要求无法达到", verdict.can_s);
        }
    }

    [Fact]
    public void The_menu_starts_with_the_followed_group_and_lists_followed_actions_twice()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("战力", 0));

        // The followed group is present and first even when nothing is followed, so callers can
        // read it without a key check.
        var empty = Calculate.getCanDoList4Show(pd, false, "all", null, null);
        Assert.Equal("关注行动", empty.Keys.First());
        Assert.Empty(empty["关注行动"]);

        pd.AddGZ_A("打坐");
        var toS = new Dictionary<string, string>();
        var menu = Calculate.getCanDoList4Show(pd, false, "all", null, toS);
        Assert.Equal(["打坐"], menu["关注行动"].Select(s => s.name));
        Assert.Contains(menu["修炼"], s => s.name == "打坐" && s.type == "可执行");
        // The heading for a job is its level text, not its type, so the test asks the job table
        // for it. toS maps such a heading back to its group, here 高阶职业.
        var high = JobTypeData.GI().getD4Name("侠客")!.getJobLV_S(null);
        Assert.Contains(menu[high], s => s.name == "侠客" && s.failed == "侠客要求无法达到");
        Assert.Equal("修炼", toS["修炼"]);
        Assert.Equal("高阶职业", toS[high]);
        Assert.Equal("突破", Calculate.getShowPractice("突破", menu)!.name);
    }

    [Fact]
    public void Within_a_group_doable_entries_stay_together_in_table_order()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("战力", 0));

        var menu = Calculate.getCanDoList4Show(pd, false, "all", null, null);

        // 突破 fails (combat power), so it follows the doable one.
        Assert.Equal(["打坐", "突破"], menu["修炼"].Select(s => s.name));
        Assert.Equal("可执行", menu["修炼"][0].type);
        Assert.Equal("需要数量不足", menu["修炼"][1].type);
    }

    [Fact]
    public void The_check_list_heads_each_kind_once()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("境界", 1), ("金钱", 3));
        // Types 2 and 1 make two requirements and one cost. The number in brackets is what the
        // player holds: 战力>=5(0) means 5 asked and none held.
        var fix = R_FixD.getFixD(["境界", "战力", "金钱"], [2, 5, 5], [2, 2, 1], [1, 1, 1], null, null);
        var can = new CanDoS_C();
        fix.getResult(true, false, 0).DoAction(pd, false, false, "试", can, null);

        Assert.Equal("要求:\n    境界>=2(1)\n    战力>=5(0)\n消耗:\n    金钱x5(3)", can.getCK_ShowS(false, "", ""));
    }

    [Fact]
    public void A_reward_of_the_other_outcome_is_shown_as_a_failure_with_its_chance()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset();
        // The list gives an outcome per item and the dictionary a chance per item index. With
        // isSuc true, item 1 (体魄, marked 1) belongs to the failure side at 40%, and item 2 (无)
        // stays a reward at 50%. Headings follow changes of kind, so 奖励 appears again after 失败.
        var pass = new R_FixD_PassD(null, null, null, [0, 1, 0], new Dictionary<string, double> { ["1"] = 40, ["2"] = 50 }) { isSuc = true };
        var fix = R_FixD.getFixD(["金钱", "体魄", "无"], [5, 2, 0], [0, 0, 0], [1, 1, 1], pass, null);
        var can = new CanDoS_C();
        fix.getResult(true, false, 0).DoAction(pd, false, false, "试", can, new CalRewardPassD { isLC_AddReward = true });

        // "无" has no amount but keeps its chance.
        Assert.Equal("奖励:\n    金钱+5\n失败:\n    体魄+2(40%)\n奖励:\n    无(50%)", can.getCK_ShowS(false, "", ""));
    }

    [Fact]
    public void The_success_rate_of_a_combat_check_one_realm_up_shows_the_suppression_formula()
    {
        using var fx = Start();
        RulesWorld.Reset(("战力", 0));

        // 100 combat power is the threshold of level 1 and the player stands at 0, hence one realm
        // up: 100/(1+8) = 11.1, shown as 11%.
        var s = CanDoS_C.ToRandClickS(new ZX_PD_RandOne { r_k = "战力", r_v = 100, isUnLV = true });

        Assert.StartsWith("成功率:[url=", s);
        Assert.EndsWith("[028BD0FF]11%[-][/url]", s);
        Assert.Contains("成功率:11%=100%/(1+8)", s);
        Assert.Contains("境界压制", s);
        // The explanation travels inside the [url=...] tag, so it must hold no opening bracket of
        // its own. The slice runs from the explain key to the last colour tag.
        Assert.DoesNotContain("[", s[(s.IndexOf("\"explain\"", StringComparison.Ordinal))..s.LastIndexOf("[028BD0FF]", StringComparison.Ordinal)].TrimEnd(']', '}', '"'));
    }

    [Theory]
    [InlineData("战力", 350, "Needs:Combat power350(100)")]
    [InlineData("金钱", 20, "Needs:Money20(100)")]
    public void The_success_rate_explanation_names_the_tested_number_in_the_players_language(string key, double asked, string line)
    {
        using var fx = new CoreFixture();
        var world = new RulesWorld();
        // Texts must be changed before Start, which writes the language table from them.
        world.Texts["战力"] = "Combat power";
        world.Texts["金钱"] = "Money";
        world.Texts["要求"] = "Needs";
        world.Start(fx);
        RulesWorld.Reset(("战力", 100), ("金钱", 100));

        var s = CanDoS_C.ToRandClickS(new ZX_PD_RandOne { r_k = key, r_v = asked });
        var link = ExplainMa.ReadPayload(G_Fun.getUrlBaseS(s[s.IndexOf("[url=", StringComparison.Ordinal)..]));

        Assert.StartsWith(line + "\n", ExplainMa.decodeExplain(link!.explain!));
    }

    [Fact]
    public void A_snapshot_difference_lists_only_what_changed()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", 10), ("战力", 3));
        pd.AddBuff("魔族入侵", 1);
        var before = PD_CompareC.getCD(pd);

        pd.AddDicNum("金钱", 5, null);
        pd.RemoveBuff("魔族入侵");
        var diff = PD_CompareC.getCD(pd).getCompareResult(before);

        // 战力 stayed at 3 and is left out. A removed buff counts as its level going down, so 魔族入侵
        // at level 1 gives -1.
        Assert.Equal(new Dictionary<string, double> { ["金钱"] = 5, ["魔族入侵"] = -1 }, diff);
    }

    [Fact]
    public void A_snapshot_difference_keeps_the_order_in_which_the_player_got_each_number()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", 1));
        var before = PD_CompareC.getCD(pd);

        pd.AddDicNum("修为", 5, null);
        pd.AddDicNum("金钱", 2, null);
        var diff = PD_CompareC.getCD(pd).getCompareResult(before);

        // 修为 changed first, but 金钱 was held first and so leads.
        Assert.Equal(["金钱", "修为"], diff.Keys);
    }
}
