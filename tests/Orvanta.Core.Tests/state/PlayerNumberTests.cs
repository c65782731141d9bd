/*
 * Covers the player's numbers: plain writes, gains and losses, buff scaling, dry runs, and values
 * derived from the date or from other values. Tests write with SetDicNum or AddDicNum and read
 * back with getDicNum, whose two flags choose the view: for lifespan, true/true gives the stored
 * figure, true/false takes off the years passed, and false/false also adds what composites grant.
 * getDicNum without arguments returns the effective figures together with their sources.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class PlayerNumberTests
{
    [Theory]
    [InlineData("灵石", 2, 2000)]
    [InlineData("铜钱", 5, 5)]
    [InlineData("金钱", 7, 7)]
    public void Coins_and_stones_count_as_money(string key, double amount, double money)
    {
        using var w = new StateWorld();

        w.Player.AddDicNum(key, amount, null);

        Assert.Equal(money, w.Player.getDicNum("金钱", true, false));
        // The gain is converted on the way in, one stone to 1000 money, and nothing stays under
        // the original key.
        Assert.Equal(0, w.Player.getDicNum("灵石", true, false));
        Assert.Equal(0, w.Player.getDicNum("铜钱", true, false));
    }

    [Theory]
    [InlineData("金钱", 0)]
    [InlineData("力量", 0)]
    [InlineData("寿命", -7)]
    public void Losses_stop_at_zero_except_lifespan(string key, double expected)
    {
        using var w = new StateWorld();
        w.Player.SetDicNum(key, 3);

        w.Player.AddDicNum(key, -10, null);

        // 3 - 10 = -7 is kept for lifespan alone of these keys; the others are held at 0.
        Assert.Equal(expected, w.Player.getDicNum(key, true, true));
    }

    [Fact]
    public void Buff_factor_scales_gains_but_never_losses()
    {
        using var w = new StateWorld();
        w.GiveBuff("财运", 1);

        w.Player.AddDicNum("金钱", 10, null);
        Assert.Equal(15, w.Player.getDicNum("金钱", true, false));

        // 15 - 10 = 5: had the loss been scaled by 1.5 as well, the money would have ended at 0.
        w.Player.AddDicNum("金钱", -10, null);
        Assert.Equal(5, w.Player.getDicNum("金钱", true, false));

        // A spirit stone is converted first and the money buff still applies to the stone's key only.
        w.Player.AddDicNum("灵石", 1, null);
        Assert.Equal(1005, w.Player.getDicNum("金钱", true, false));
    }

    [Fact]
    public void Dry_run_changes_nothing_and_reports_the_buff_part()
    {
        using var w = new StateWorld();
        w.GiveBuff("财运", 2);
        var collector = new AddPD_NumGo();

        // Passing a collector turns each of these calls into a dry run that records the buff's
        // share instead of writing.
        w.Player.AddDicNum("金钱", 10, collector);
        w.Player.AddDicNum4LimitJJ("修为", 10, null, collector);
        w.Player.AddJobExp("农夫", 10, true, false, null, collector);

        Assert.Equal(0, w.Player.getDicNum("金钱", true, false));
        Assert.Equal(0, w.Player.getDicNum("修为", true, false));
        Assert.Equal(0, w.Player.getJob("农夫", false).exp);
        Assert.Empty(w.Player.getJobDicD());
        // Level 1 raises a gain by half, so level 2 reports 1.0; the 6 is the number of decimal
        // places compared.
        Assert.Equal(1.0, collector.dic["财运"].num, 6);
    }

    [Fact]
    public void A_gain_to_a_buff_name_adds_levels()
    {
        using var w = new StateWorld();

        // A buff name is routed to the buffs instead of the numbers, and the fraction is cut: 2.9
        // gives level 2.
        w.Player.AddDicNum("福星", 2.9, null);

        Assert.Equal(2, w.Player.getBuff4Key("福星")!.m_uLv);
        Assert.Equal(0, w.Player.getDicNum("福星", true, false));
    }

    [Fact]
    public void Connections_loss_keeps_the_level_held_before_it()
    {
        using var w = new StateWorld();

        w.Player.AddDicNum("人脉", 350, null);
        // Gains record nothing; -1 means that no level has been kept yet.
        Assert.Equal(-1, w.Player.getMaxLV("人脉"));

        // The level is recorded before the loss is taken: 350 is level 2, and that level still
        // counts with only 50 left.
        w.Player.AddDicNum("人脉", -300, null);
        Assert.Equal(2, w.Player.getMaxLV("人脉"));
        Assert.Equal(2, Calculate.getPD_LV(w.Player, "人脉", 0, null));

        // A later loss from a lower level does not lower what was recorded.
        w.Player.AddDicNum("人脉", -10, null);
        Assert.Equal(2, w.Player.getMaxLV("人脉"));
    }

    [Fact]
    public void Time_dependent_values_read_the_current_date()
    {
        using var w = new StateWorld();
        w.Player.SetDicNum("年龄", 5);
        w.Player.SetDicNum("寿命", 60);
        w.Player.SetDicNum("境界", 2);
        w.GiveBuff("魔族入侵", 3);
        w.Save.m_oTimeD = new TimeBase(10, 2, 3);

        // The year is added to the stored age: 5 + 10 = 15.
        Assert.Equal(15, w.Player.getDicNum("年龄", false, false));
        Assert.Equal(w.Save.m_oTimeD.getTimeSum(), w.Player.getDicNum("日期", false, false));
        Assert.Equal(3, w.Player.getDicNum("魔族入侵", false, false));
        Assert.Equal(60, w.Player.getDicNum("寿命", true, true));
        // Nine years have passed since year 1, so 60 - 9 = 51.
        Assert.Equal(51, w.Player.getDicNum("寿命", true, false));
        // Realm 2 grants 20 years of lifespan through the composite.
        Assert.Equal(71, w.Player.getDicNum("寿命", false, false));
    }

    [Fact]
    public void Effective_map_matches_single_reads_and_names_its_sources()
    {
        using var w = new StateWorld();
        w.Player.SetDicNum("年龄", 5);
        w.Player.SetDicNum("寿命", 30);
        w.Player.SetDicNum("境界", 1);
        w.Player.SetDicNum("力量", 12);
        // A part that is zero must not be named among the sources of 战力 below.
        w.Player.SetDicNum("身法", 0);
        w.Save.m_oTimeD = new TimeBase(3, 1, 1);

        var map = w.Player.getDicNum();

        foreach (var (key, one) in map)
        {
            // The map and the single read take different routes to a figure, so each entry is
            // compared; the lookups after the loop also prove the map is not empty.
            Assert.Equal(w.Player.getDicNum(key, false, false), one.m_dNum);
        }

        Assert.Equal(12, map["战力"].m_dNum);
        Assert.Equal(["力量"], map["战力"].list_gen.Select(g => g.from));
        // 30 - 2 years passed = 28, and realm 1 adds 10.
        Assert.Equal(28 + 10, map["寿命"].m_dNum);
        Assert.Equal(["基础", "境界"], map["寿命"].list_gen.Select(g => g.from));
        Assert.Equal(8, map["年龄"].m_dNum);
    }

    /// <summary>
    /// Single reads resolve a composite's parts once and keep the tree; the sourced map walks the
    /// table every time. Over the shipped composites with fractional parts (where the order of the
    /// additions shows in the last bit) both must give the same figures.
    /// </summary>
    [Fact]
    public void Single_reads_of_the_shipped_composites_match_the_sourced_map_to_the_bit()
    {
        using var f = CoreFixture.WithShippedContent(3);
        Manage.GI().init();
        var pd = SaveData.GI()!.m_oPlayer;
        var props = GIC.G<PropertyData>();
        var i = 0;
        // Only names without an add rule get a stored value. The realm is left out because it must
        // be a whole row of its ladder, and is set on its own afterwards.
        foreach (var name in props.getDic().Keys.Where(n => props.getD4Name(n)!.add is null && n != "境界"))
        {
            // Each name gets a different fraction, such as 0.300000009 for the third, so that a
            // changed order of additions can show in the rounding.
            pd.SetDicNum(name, 0.1 * ++i + 1e-9 * i * i);
        }

        pd.SetDicNum("境界", 2);
        var map = pd.getDicNum();

        // An empty list would let the loop below pass without comparing anything.
        Assert.NotEmpty(props.Composites);
        foreach (var name in props.Composites)
        {
            // No precision is given on purpose: the two figures must be exactly equal.
            Assert.Equal(map[name].m_dNum, pd.getDicNum(name, false, false));
        }
    }

    [Theory]
    [InlineData(1, 250, 299)] // next realm starts at 300
    [InlineData(1, 150, 200)]
    [InlineData(3, 900, 600)] // the last realm caps at its own threshold
    public void Realm_limited_gain_stops_at_the_ceiling(int realm, double gain, double expected)
    {
        using var w = new StateWorld();
        w.Player.SetDicNum("境界", realm);
        w.Player.SetDicNum("修为", 50);

        // 50 + 250 = 300 would reach the next realm's start and is cut to 299; 50 + 150 = 200
        // fits; 50 + 900 = 950 is cut to 600.
        w.Player.AddDicNum4LimitJJ("修为", gain, null, null);

        Assert.Equal(expected, w.Player.getDicNum("修为", true, false));
        // The log line must appear exactly when the gain was cut, that is when the result differs
        // from the plain sum.
        Assert.Equal(expected != 50 + gain, w.Core.Log.Infos.Contains("修为 is limited by the realm"));
    }

    [Fact]
    public void Realm_limited_test_run_reports_the_cut_without_writing()
    {
        using var w = new StateWorld();
        w.Player.SetDicNum("修为", 90);
        var outcome = new AddDicNum4LimitJJ_D();

        // An outcome object makes this a test run: 90 + 50 passes the ceiling, so isLimit is set
        // and the stored 90 stays.
        w.Player.AddDicNum4LimitJJ("修为", 50, outcome, null);

        Assert.True(outcome.isLimit);
        Assert.Equal(90, w.Player.getDicNum("修为", true, false));
    }

    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    public void A_number_that_is_not_finite_is_refused_and_the_life_still_saves(double bad)
    {
        using var w = new StateWorld();
        w.Player.SetDicNum("金钱", 12);

        w.Player.SetDicNum("金钱", bad);
        w.Player.AddDicNum("人脉", bad, null);
        // JSON has no notation for infinity or NaN, so one such number in memory could spoil the
        // writing of the whole life.
        SaveData.Save(null, null, true);

        Assert.Equal(12, w.Player.getDicNum("金钱", true, false));
        Assert.Equal(0, w.Player.getDicNum("人脉", true, false));
        Assert.Contains(w.Core.Log.Lines, l => l.IsError && l.Text.StartsWith("SetDicNum 金钱", StringComparison.Ordinal));
        // Reading the file back proves that the save was really written with the last good value.
        Assert.Equal(12, SaveData.Load(null)!.m_oPlayer.getDicNum("金钱", true, false));
    }
}
