/*
 * The experience table is loaded from small tables whose results can be worked out by hand. Ladder
 * supplies the usual four levels, and tests that need odd or broken rows write their own before
 * calling Init. The calculations covered are the level of a value, the realm scale and the factor
 * between levels. The load tests show that idx decides where a row goes, that thresholds must grow
 * strictly, and that a zero add_exp is logged but does not stop the load.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ExpDataTests
{
    // Thresholds 0, 100, 300, 600 and per-cycle experience 2, 3, 5, 8.
    private static ExpData Ladder(CoreFixture fx)
    {
        fx.WriteRecords(
            "config_exp.json",
            ("1", new { idx = 0, exp = 0, add_exp = 2, jj_s = "凡人", add_sm = 0 }),
            ("2", new { idx = 1, exp = 100, add_exp = 3, jj_s = "炼气", add_sm = 20 }),
            ("3", new { idx = 2, exp = 300, add_exp = 5, jj_s = "筑基", add_sm = 60 }),
            ("4", new { idx = 3, exp = 600, add_exp = 8, jj_s = "金丹", add_sm = 150 }));
        var exp = GIC.G<ExpData>();
        exp.Init();
        return exp;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(599, 2)]
    [InlineData(600, 3)]
    [InlineData(100000, 3)]
    [InlineData(-5, 3)]
    public void Level_of_an_experience_value(double exp, int lv)
    {
        using var fx = new CoreFixture();
        // The level is the highest one whose threshold is not above the value, so 599 is level 2
        // and 600 is level 3. Values beyond the table stay at 3, and -5, which reaches no
        // threshold, also yields the top level. Callers have to expect that for negative input.
        Assert.Equal(lv, Ladder(fx).getLV(exp, false));
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(98, false)]
    [InlineData(299, true)]
    [InlineData(600, true)]
    public void A_value_fills_its_level_one_point_below_the_next_threshold(double exp, bool full)
    {
        using var fx = new CoreFixture();
        // With the next threshold at 100, 99 fills its level and 98 does not. At 600 there is no
        // next threshold, and the value counts as full.
        Assert.Equal(full, Ladder(fx).isFullMax("农夫", exp));
    }

    [Theory]
    [InlineData(0, 8, 1)]
    [InlineData(200, 8, 13)]
    [InlineData(600, 8, 25)]
    [InlineData(5000, 8, 25)]
    [InlineData(-1, 8, 1)]
    [InlineData(200, 0, 13)]
    [InlineData(450, 2, 6)]
    public void Realm_scale_of_a_value(double num, double rate, double expected)
    {
        using var fx = new CoreFixture();
        // The scale is 1 plus the fractional level times the rate. 200 lies halfway between 100
        // and 300, so it is level 1.5 and gives 1 + 1.5 × 8 = 13; 450 at rate 2 gives 1 + 2.5 × 2
        // = 6. A rate of 0 acts like 8, and values outside the table stop at its ends.
        Assert.Equal(expected, Ladder(fx).getJJ(num, rate), 9);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 2.5)]
    [InlineData(7, false, 4)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 6)]
    [InlineData(3, true, 12)]
    [InlineData(9, true, 12)]
    public void Level_factor_of_amounts(int lv, bool isSum, double expected)
    {
        using var fx = new CoreFixture();
        // Without isSum the factor follows add_exp, so level 2 gives 5 / 2 = 2.5. With isSum it
        // starts at 2 for level 1 and follows the thresholds: 2 × 300 / 100 = 6, then × 600 / 300
        // = 12. Levels above 3 are treated as 3.
        Assert.Equal(expected, Ladder(fx).getRate(lv, isSum), 9);
    }

    [Fact]
    public void The_level_factor_is_multiplied_up_level_by_level()
    {
        using var fx = new CoreFixture();
        fx.WriteRecords(
            "config_exp.json",
            ("1", new { idx = 0, exp = 0, add_exp = 3 }),
            ("2", new { idx = 1, exp = 30, add_exp = 4 }),
            ("3", new { idx = 2, exp = 40, add_exp = 7 }),
            ("4", new { idx = 3, exp = 70, add_exp = 8 }));
        var exp = GIC.G<ExpData>();
        exp.Init();

        // 7 / 3 and 2 × 70 / 30 would each be one bit larger: 3 × the factor must stay below 7.
        Assert.Equal(1.0 * 4 / 3 * 7 / 4, exp.getRate(2, false));
        // No tolerance is given, so the expected value repeats the same order of multiplications
        // and divisions. Simplifying the expression could change its last bit.
        Assert.Equal(2.0 * 40 / 30 * 70 / 40, exp.getRate(3, true));
        Assert.Equal(6, (int)(3 * exp.getRate(2, false)));
    }

    [Fact]
    public void Level_lists_and_realm_rows_follow_the_idx_of_each_row()
    {
        using var fx = new CoreFixture();
        var exp = Ladder(fx);

        Assert.Equal([0, 100, 300, 600], exp.lv_exp);
        Assert.Equal([2, 3, 5, 8], exp.do_add_exp);
        Assert.Equal("筑基", exp.getD4Idx(2)!.jj_s);
        Assert.Equal((3, 600, 300, 5), (exp.getMaxLv(), exp.getMaxExp(), exp.getUpExp(2), exp.getDoAddExp(2)));
        // isMax turns true one past the last idx: level 3 is the highest in the table and is not
        // yet reported.
        Assert.True(exp.isMax(4));
        Assert.False(exp.isMax(3));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_row_that_cannot_be_placed_stops_the_load(int idx)
    {
        using var fx = new CoreFixture();
        // With one row placed, idx may be 0 or 1. A 2 would leave a gap and -1 has no place, so
        // the load stops at the second record.
        fx.WriteRecords("config_exp.json", ("1", new { idx = 0, exp = 0 }), ("2", new { idx, exp = 300 }));

        var e = Assert.Throws<TableLoadException>(() => GIC.G<ExpData>().Init());

        Assert.Equal(("2", "idx"), (e.RecordId, e.Field));
    }

    [Fact]
    public void A_repeated_level_is_inserted_at_its_place_and_loads_when_the_thresholds_still_grow()
    {
        using var fx = new CoreFixture();
        // Record 3 repeats idx 1 and is inserted there, pushing record 2 up to level 2. The
        // thresholds become 0, 100, 300, which still grow.
        fx.WriteRecords("config_exp.json", ("1", new { idx = 0, exp = 0, add_exp = 2 }), ("2", new { idx = 1, exp = 300, add_exp = 5 }), ("3", new { idx = 1, exp = 100, add_exp = 3 }));
        var exp = GIC.G<ExpData>();

        exp.Init();

        Assert.Equal([0, 100, 300], exp.lv_exp);
        Assert.Equal([2, 3, 5], exp.do_add_exp);
        Assert.Equal(1, exp.getLV(150, false));
        Assert.Empty(fx.Errors());
    }

    [Fact]
    public void A_repeated_level_that_leaves_the_thresholds_out_of_order_stops_the_load_at_the_level_it_broke()
    {
        using var fx = new CoreFixture();
        // Record 2 takes level 0 and pushes record 1 to level 1, giving 300, 0. The error names
        // record 1 because that is the row now below its predecessor.
        fx.WriteRecords("config_exp.json", ("1", new { idx = 0, exp = 0 }), ("2", new { idx = 0, exp = 300 }));

        var e = Assert.Throws<TableLoadException>(() => GIC.G<ExpData>().Init());

        Assert.Equal(("1", "exp"), (e.RecordId, e.Field));
    }

    [Fact]
    public void Thresholds_that_do_not_grow_stop_the_load()
    {
        using var fx = new CoreFixture();
        fx.WriteRecords("config_exp.json", ("1", new { idx = 0, exp = 0 }), ("2", new { idx = 1, exp = 100 }), ("3", new { idx = 2, exp = 100 }));

        var e = Assert.Throws<TableLoadException>(() => GIC.G<ExpData>().Init());

        // Equal thresholds are refused like falling ones, since a level between 100 and 100 would
        // hold no value.
        Assert.Equal(("3", "exp"), (e.RecordId, e.Field));
    }

    [Theory]
    [InlineData(0, "1", 1, 1.0)]
    [InlineData(1, "2", 2, 1.0)]
    [InlineData(1, "2", 1, 0.0)]
    public void A_zero_experience_per_cycle_below_a_level_is_refused_by_the_check_and_scales_nothing(int zeroAt, string record, int lv, double rate)
    {
        using var fx = new CoreFixture();
        var adds = new[] { 2, 3, 5, 8 };
        adds[zeroAt] = 0;
        fx.WriteRecords(
            "config_exp.json",
            ("1", new { idx = 0, exp = 0, add_exp = adds[0] }),
            ("2", new { idx = 1, exp = 100, add_exp = adds[1] }),
            ("3", new { idx = 2, exp = 300, add_exp = adds[2] }),
            ("4", new { idx = 3, exp = 600, add_exp = adds[3] }));
        var exp = GIC.G<ExpData>();
        exp.Init();

        // The zero is reported as a single error line that points at its row, and Init still
        // completes.
        var check = Assert.Single(fx.Log.Lines, l => l.IsError);
        Assert.Equal((ExpData.FileName, record), (check.PlaceFile, check.PlaceRecord));
        Assert.Contains("add_exp", check.Text);

        // A zero at level 0 would make the step to level 1 divide by zero, so the factor stays 1.
        // With the zero at level 1, level 1 itself gives 0 / 2 = 0, while level 2 would have to
        // divide by it and falls back to 1.
        Assert.Equal(rate, exp.getRate(lv, false));
        Assert.True(double.IsFinite(exp.getRate(3, false)));
    }
}
