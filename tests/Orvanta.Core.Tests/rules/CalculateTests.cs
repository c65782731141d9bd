/*
 * Tests the Calculate rules on the small tables of RulesWorld: buff and attribute factors, levels,
 * job completions, buff endings and special keys. Most tests get a fixture and a fresh player from
 * World, change a few numbers, call one rule and read the player or the save back. The player, the
 * save and the tables are reached through global accessors, so the fixture has to stay alive until
 * the last assertion. Expected figures follow from the records in RulesWorld and change with them.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class CalculateTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do with a using
    /// declaration. Tables are started before the player is reset.
    /// </summary>
    private static (CoreFixture fx, MP_Data pd) World(params (string k, double v)[] numbers)
    {
        var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        return (fx, RulesWorld.Reset(numbers));
    }

    /// <summary>
    /// The factor is 1 + rate × level / 100, so 人脉加成 with rate 10 at level 5 gives 1.5. At level 1
    /// the expected value is the float 1.1 widened to double. 福星 gives 1.0 for 机缘, whose add_type
    /// is 1, and for 战力, which it does not list.
    /// </summary>
    public static TheoryData<string, int, string, double> BuffFactors => new()
    {
        { "人脉加成", 5, "金钱", 1.5 },
        { "人脉加成", 1, "金钱", 1.10000002384185791015625 },
        { "福星", 3, "金钱", (double)1.3f },
        { "福星", 3, "机缘", 1.0 },
        { "福星", 3, "战力", 1.0 },
    };

    [Theory]
    [MemberData(nameof(BuffFactors))]
    public void Buff_factor_is_computed_in_single_precision_and_ignores_daily_entries(string buff, int lv, string key, double factor)
    {
        var (fx, pd) = World();
        using var _ = fx;
        pd.AddBuff(buff, lv);

        Assert.Equal(factor, Calculate.getBuffFix(pd, key, null));
    }

    /// <summary>A carried buff keeps its table record; the tables read again (a new game scene) must give the new one.</summary>
    [Fact]
    public void A_carried_buff_follows_its_table_when_the_tables_are_read_again()
    {
        // Index 2 of Buffs is 福星. The second Start runs without a Reset, so the same player still
        // holds the buff while its rate goes from 10 to 50, and the factor from 1.1 to 1.5.
        using var fx = new CoreFixture();
        var world = new RulesWorld();
        world.Start(fx);
        var pd = RulesWorld.Reset();
        pd.AddBuff("福星", 1);
        Assert.Equal((double)1.1f, Calculate.getBuffFix(pd, "金钱", null));

        world.Buffs[2] = new { name = "福星", add_n = new[] { "金钱" }, add_rate = new[] { 50 }, add_type = new[] { 0 }, time = 3 };
        world.Start(fx);

        Assert.Equal((double)1.5f, Calculate.getBuffFix(pd, "金钱", null));
    }

    /// <summary>
    /// 体魄 is governed by 悟性: 150 gives 1.5, 500 would give 5 but stops at 3, and 10 would give 0.1
    /// but is raised to 0.3. 金钱 has no governing attribute, so its factor stays 1.
    /// </summary>
    [Theory]
    [InlineData("体魄", 500, 3.0)]
    [InlineData("体魄", 10, 0.3)]
    [InlineData("体魄", 150, 1.5)]
    [InlineData("金钱", 500, 1.0)]
    public void Attribute_factor_is_the_governing_value_in_percent_clamped(string prop, double wuxing, double factor)
    {
        var (fx, pd) = World(("悟性", wuxing));
        using var _ = fx;

        Assert.Equal(factor, Calculate.getFixAddExpRate(GIC.G<PropertyData>().getD4Name(prop)!, pd, null), 10);
    }

    [Fact]
    public void A_dry_run_reports_the_modifiers_and_changes_nothing()
    {
        // Passing an AddPD_NumGo makes the call collect modifiers instead of storing the gain.
        // Each is the part above 1, so 悟性 at 150 reports 0.5.
        var (fx, pd) = World(("悟性", 150), ("金钱", 7));
        using var _ = fx;
        pd.AddBuff("人脉加成", 5);

        var body = new AddPD_NumGo();
        Calculate.AddPD_Num(pd, "体魄", 10, null, body);
        var money = new AddPD_NumGo();
        Calculate.AddPD_Num(pd, "金钱", 10, null, money);

        Assert.Equal(0.5, body.dic["悟性"].num, 6);
        Assert.Equal(["人脉加成"], money.dic.Keys);
        Assert.Equal(0.5, money.dic["人脉加成"].num, 6);
        Assert.Equal(0, pd.getDicNum("体魄", false, false));
        Assert.Equal(7, pd.getDicNum("金钱", false, false));
    }

    [Fact]
    public void A_loss_of_connections_never_lowers_their_level()
    {
        // 700 is level 3 and the remaining 200 is only level 1 by the Exp thresholds, yet getPD_LV
        // still answers 3.
        var (fx, pd) = World(("人脉", 700));
        using var _ = fx;

        pd.AddDicNum("人脉", -500, null);

        Assert.Equal(1, GIC.G<ExpData>().getLV(pd.getDicNum("人脉", false, false)));
        Assert.Equal(3, Calculate.getPD_LV(pd, "人脉", 0, null));
    }

    /// <summary>
    /// The rows fit 1 + year / 15 in whole numbers with a cap of 6: year 14 gives 1, year 15 gives
    /// 2 and year 75 reaches 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(75, 6)]
    [InlineData(200, 6)]
    public void Rebirth_figure_grows_every_15_years_up_to_6(int year, int score)
    {
        var (fx, _) = World();
        using var __ = fx;
        SaveData.GI()!.m_oTimeD = new TimeBase(year, 1, 1);

        Assert.Equal(score, Calculate.getCZ_AddScore());
    }

    /// <summary>
    /// Experience moves by add_exp of the job's level: +2 at level 0, -3 at level 1. At 99, one
    /// short of level 1, it stays put both ways. In the third row the money change is -5 × 1.5 =
    /// -7.5, rounded to the even -8, which leaves 12.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2, 5)]
    [InlineData(99, true, 99, 5)]
    [InlineData(150, false, 147, -5)]
    [InlineData(99, false, 99, -5)]
    public void A_completion_of_a_job_adds_experience_and_applies_its_practice(int exp, bool isAdd, int expAfter, int moneyChange)
    {
        var (fx, pd) = World(("金钱", 20));
        using var _ = fx;
        pd.getJob("农夫", true).exp = exp;

        Calculate.CalPD_Add(pd, "农夫", isAdd);

        Assert.Equal(expAfter, pd.getJob("农夫", false).exp);
        // The money gain scales with the job level by the per-completion curve (3/2 at level 1).
        var scale = exp >= 100 ? 1.5 : 1;
        Assert.Equal(20 + Math.Round(moneyChange * scale, MidpointRounding.ToEven), pd.getDicNum("金钱", false, false));
    }

    [Fact]
    public void A_level_up_carries_the_held_experience_into_the_next_level()
    {
        // Plain completions hold at 99; the upgrade entry is what brings the job to 100, the
        // threshold of level 1.
        var (fx, pd) = World();
        using var _ = fx;
        pd.getJob("农夫", true).exp = 99;

        Calculate.CalPD_Add(pd, "农夫升级", true);

        Assert.Equal(100, pd.getJob("农夫", false).exp);
        Assert.Equal(1, pd.getJobLV("农夫"));
    }

    [Fact]
    public void A_timed_buff_end_shows_its_end_event()
    {
        var (fx, pd) = World();
        using var _ = fx;
        var shown = new List<string>();
        // The window must be in place before the buff ends, because the end event 福尽 is shown
        // during RemoveBuff4Time.
        GIC.G<ClientFun>().EventWindow = new RecordingWindow(shown);
        pd.AddBuff("福星", 1);

        Calculate.RemoveBuff4Time(pd, "福星");

        Assert.Null(pd.getBuff4Key("福星"));
        Assert.Equal(["福尽"], shown);
    }

    [Fact]
    public void The_game_completion_key_ends_the_game_and_the_day_loop_stops()
    {
        var (fx, pd) = World();
        using var _ = fx;
        // With an action in slot 0, the false from NextDay cannot come from an empty slot. The day
        // count staying at 1 shows that no day was spent.
        pd.StartA("打坐", 0, true);

        Calculate.AddPD_Num(pd, "游戏完结", 1, null, null);

        Assert.True(SaveData.GI()!.game_end);
        Assert.False(MaTime.GI().NextDay());
        Assert.Equal(1, MaTime.GI().getTimeSum());
    }

    [Fact]
    public void An_event_condition_removes_its_event_and_its_buff()
    {
        // The record 移除福星 names the event 福尽, which is also the end event of 福星; that link takes
        // the buff away too.
        var (fx, pd) = World();
        using var _ = fx;
        pd.AddBuff("福星", 2);

        Calculate.AddPD_Num(pd, "移除福星", 1, null, null);

        Assert.True(SaveData.GI()!.isHaveCondi("福尽"));
        Assert.Null(pd.getBuff4Key("福星"));
    }

    /// <summary>
    /// Writes into the list its creator passed in, so the test reads the shown names from its own
    /// list, and Reset empties that same list.
    /// </summary>
    internal sealed class RecordingWindow(List<string> shown) : IEventWindowView
    {
        public void ShowEvent(EventOneD e, bool isAdd, ShowEventC? c) => shown.Add(e.name);

        public void Reset() => shown.Clear();
    }
}
