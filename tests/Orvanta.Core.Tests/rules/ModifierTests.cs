/*
 * Tests effects: lists of gains, costs and comparisons that are resolved for a level and then
 * judged or applied to a player. Effect builds an R_FixD, getResult turns it into reward, cost and
 * requirement lists, and DoAction checks these and, if told to apply, changes the player. DoAction
 * returns null when nothing stands in the way, otherwise a verdict naming the unmet item. The
 * later tests cover random outcomes, whose chance is computed by Calculate and whose result is
 * kept in the save.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ModifierTests
{
    private static CoreFixture Start()
    {
        var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        return fx;
    }

    /// <summary>
    /// Type 0 is a gain and 1 a cost; the comparisons are 2 for &gt;=, 3 for =, 4 for &lt;, 5 for
    /// &gt; and 6 for &lt;=. An unlv of 1 keeps the amount fixed, and 0 lets it grow with the level
    /// passed to getResult.
    /// </summary>
    private static R_FixD Effect(params (string k, double v, int type, int unlv)[] items) =>
        R_FixD.getFixD(items.Select(i => i.k).ToList(), items.Select(i => i.v).ToList(), items.Select(i => i.type).ToList(),
            items.Select(i => i.unlv).ToList(), null, null);

    // Gain 10 body, cost 5 money, require realm >= 2.
    private static readonly (string, double, int, int)[] Sample = [("体魄", 10, 0, 1), ("金钱", 5, 1, 1), ("境界", 2, 2, 1)];

    /// <summary>
    /// Realm 1 fails the requirement, and 境界 is named although the cost comes earlier in Sample.
    /// With realm 2, 3 money cannot pay 5 and stays 3, while 6 money pays and leaves 1. The body
    /// gain is then 15, not 10, because 悟性 150 multiplies it by 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "境界", 10, 0)]
    [InlineData(2, 3, "金钱", 3, 0)]
    [InlineData(2, 6, null, 1, 15)]
    public void Requirements_and_costs_are_judged_before_anything_is_applied(int realm, double money, string? unmet,
        double moneyAfter, double bodyAfter)
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("境界", realm), ("金钱", money), ("悟性", 150));
        var can = new CanDoS_C();

        var verdict = Effect(Sample).getResult(true, false, 0).DoAction(pd, true, false, "试", can, null);

        Assert.Equal(unmet, verdict?.check_unPass_cost?.n);
        Assert.Equal(moneyAfter, pd.getDicNum("金钱", false, false));
        Assert.Equal(bodyAfter, pd.getDicNum("体魄", false, false));
        Assert.Equal(["境界", "金钱"], can.l_ck.Select(c => c.n));
    }

    [Fact]
    public void Of_two_costs_the_first_unaffordable_is_named_and_nothing_is_charged()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", 5), ("战力", 1));

        var verdict = Effect(("战力", 3, 1, 1), ("金钱", 5, 1, 1)).getResult(true, false, 0).DoAction(pd, true, false, "试", null, null);

        // Costs are judged together before any is taken: 金钱 could be paid in full, but the missing
        // 战力 keeps it untouched.
        Assert.Equal("战力", verdict!.check_unPass_cost!.n);
        Assert.Equal(5, pd.getDicNum("金钱", false, false));
        Assert.Equal(1, pd.getDicNum("战力", false, false));
    }

    [Fact]
    public void Every_comparison_of_an_effect_hangs_in_one_chain_and_all_are_judged()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("境界", 1), ("金钱", 5), ("战力", 9), ("人脉", 2));
        var can = new CanDoS_C();

        var items = Effect(("境界", 1, 3, 1), ("金钱", 9, 4, 1), ("战力", 9, 6, 1), ("人脉", 1, 5, 1), ("机缘", 0, 2, 1)).getResult(true, false, 0);
        var verdict = items.DoAction(pd, false, false, "试", can, null);

        var chain = new List<ZX_PD_CostOne>();
        Assert.Single(items.ask_list);
        // ask_list holds only the head of the chain; getAndList walks it and collects the five
        // comparisons in the order they were given.
        items.ask_list[0].getAndList(chain);
        Assert.Equal(["=", "<", "<=", ">", ">="], chain.Select(c => Cal_Reward.GetJudgment(c.s1)));
        Assert.Equal(5, can.l_ck.Count);
        Assert.Null(verdict);

        // 人脉 must be > 1, so lowering it from 2 to 1 breaks just this link, the fourth, which
        // shows that judging goes on past the head.
        pd.SetDicNum("人脉", 1);
        Assert.Equal("人脉", items.DoAction(pd, false, false, "试", null, null)!.check_unPass_cost!.n);
    }

    [Fact]
    public void For_worse_gains_become_costs_and_costs_are_dropped()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("体魄", 4), ("金钱", 50));

        // A first argument of false asks for the worse outcome: the gain of 10 body becomes a cost
        // of 10, which a player with 4 cannot pay, and the money cost disappears.
        var items = Effect(("体魄", 10, 0, 1), ("金钱", 5, 1, 1)).getResult(false, false, 0);
        var verdict = items.DoAction(pd, true, false, "试", null, null);

        Assert.Empty(items.reward_list);
        Assert.Equal(["体魄"], items.cost_list.Select(c => c.n));
        Assert.Equal("体魄", verdict!.check_unPass_cost!.n);
        Assert.Equal(50, pd.getDicNum("金钱", false, false));
        Assert.Equal(4, pd.getDicNum("体魄", false, false));
    }

    /// <summary>
    /// With sum 0 the amount follows the gain per completion: level 2 gives 10 * 2.5 = 25, the
    /// ratio of add_exp 5 to 2. With sum 1 it grows faster, to 20 at level 1 and 120 at level 3. An
    /// unlv of 1 ignores both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10.0)]
    [InlineData(0, 1, 1, 20.0)]
    [InlineData(0, 1, 3, 120.0)]
    [InlineData(0, 0, 2, 25.0)]
    [InlineData(1, 1, 3, 10.0)]
    public void Amounts_scale_with_the_level_unless_flagged(int unlv, int sum, int lv, double amount)
    {
        using var fx = Start();
        var fix = Effect(("金钱", 10, 0, unlv));
        fix.fix_4UnLvSum = [sum];

        Assert.Equal(amount, fix.getResult(true, false, lv).reward_list[0].num, 10);
    }

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    public void Applied_amounts_round_halves_to_even(double amount, double change)
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", 10));

        Effect(("金钱", amount, 0, 1)).getResult(true, false, 0).DoAction(pd, true, false, "试", null, null);

        Assert.Equal(10 + change, pd.getDicNum("金钱", false, false));
    }

    /// <summary>
    /// For ordinary numbers the chance is held / asked in percent, capped at 100: 30 of 60 gives
    /// 50. Asking for 0 gives 100 if something is held and 0 if not. 无 tests no number, so the
    /// asked value is itself the chance. Combat power does not use the ratio: 0 against 50 still
    /// gives 20.
    /// </summary>
    [Theory]
    [InlineData("战力", 0, 50, 20)]
    [InlineData("战力", 0, 100, 11)]
    [InlineData("战力", 0, 600, 0)]
    [InlineData("战力", 100, 50, 100)]
    [InlineData("金钱", 30, 60, 50)]
    [InlineData("金钱", 90, 60, 100)]
    [InlineData("无", 0, 37, 37)]
    [InlineData("金钱", 0, 0, 0)]
    [InlineData("金钱", 5, 0, 100)]
    public void Random_chance_uses_realm_suppression_for_combat_power(string key, double have, double asked, int chance)
    {
        using var fx = Start();
        var pd = RulesWorld.Reset((key == "无" ? "机缘" : key, have));
        var pass = new EventPassD();

        Assert.Equal(chance, Calculate.getEventRandRate(key, asked, pd, true, 0, pass, null, 0));
    }

    [Fact]
    public void A_random_outcome_is_rolled_once_a_day_and_survives_a_reload()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", 50));
        var first = Calculate.getIsEventA_Rand("路遇", "帮忙", "金钱", "100", "1", 0, null, true, 0, null, null);
        SaveData.Save(null, null, true);
        SaveData.FlushSaves();

        var outcomes = new List<bool>();
        for (var seed = 1; seed <= 8; seed++)
        {
            // A new seed before each reload means that a second roll could come out differently;
            // equal outcomes show that the answer is read from the save.
            CoreServices.Random = new SeededRandomSource(seed);
            Assert.NotNull(SaveData.LoadAndInit(true));
            outcomes.Add(Calculate.getIsEventA_Rand("路遇", "帮忙", "金钱", "100", "1", 0, null, true, 0, null, null));
        }

        Assert.All(outcomes, o => Assert.Equal(first, o));
        // The save keeps 1 for success and -1 for failure under event_action; 0 means nothing was
        // rolled, as the preview test expects.
        Assert.Equal(first ? 1 : -1, SaveData.GI()!.isHaveRandE_Save("路遇_帮忙"));
    }

    [Fact]
    public void A_preview_rolls_without_remembering()
    {
        using var fx = Start();
        RulesWorld.Reset(("金钱", 50));

        Calculate.getIsEventA_Rand("路遇", "帮忙", "金钱", "100", "1", 0, null, false, 0, null, null);

        Assert.Equal(0, SaveData.GI()!.isHaveRandE_Save("路遇_帮忙"));
    }
}
