/*
 * Runs days through MaTime.NextDays on a small rules world and checks what each day does to
 * progress, buffs, chance events, lifespan and action slots. A test starts the world with Start,
 * makes a fresh life with RulesWorld.Reset, fills a slot with StartA and then lets days pass.
 * Start has to come first, since Reset and the loop work on the tables and save it sets up. The
 * return value of NextDays is checked apart from the date, because a batch that stops at an event
 * returns 0 even though its day has passed.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class DayLoopTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static CoreFixture Start(RulesWorld? world = null)
    {
        var fx = new CoreFixture();
        (world ?? new RulesWorld()).Start(fx);
        return fx;
    }

    /// <summary>
    /// Gives the gain in a stored number since before, not a count of finished actions: one
    /// finished 打坐 shows as 10.
    /// </summary>
    private static int CompletionsOf(string key, double before) => (int)(RulesWorld.Player.getDicNum(key, false, false) - before);

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 10)]
    [InlineData(2, 3, 0)]
    [InlineData(2, 4, 10)]
    public void Actions_share_fifty_progress_points_a_day(int running, int days, int cultivation)
    {
        // Progress completes at 100. One action gets 50 a day and finishes on day 2; two get 25
        // each, so three days leave 75 and the fourth finishes, paying 10 修为 and returning
        // progress to 0.
        using var fx = Start();
        var pd = RulesWorld.Reset(("修为", 0), ("境界", 1));
        pd.StartA("打坐", 0, true);
        if (running == 2)
            pd.StartA("农夫", 1, true);

        Assert.Equal(days, MaTime.GI().NextDays(days, null, null));

        Assert.Equal(cultivation, CompletionsOf("修为", 0));
        Assert.Equal(cultivation == 0 ? 50 / running * days : 0, pd.getListProgress(false)[0].nowProgress);
    }

    [Fact]
    public void Without_a_running_action_the_date_does_not_move()
    {
        using var fx = Start();
        RulesWorld.Reset();

        Assert.Equal(0, MaTime.GI().NextDays(5, null, null));
        Assert.Equal(1, MaTime.GI().getTimeSum());
    }

    [Theory]
    [InlineData(250, 10, 5)]
    [InlineData(0, 10, 0)]
    public void Chance_events_strike_at_most_every_other_day(double fortune, int days, int expected)
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("机缘", fortune));
        pd.StartA("农夫", 0, true);

        MaTime.GI().NextDays(days, null, null);

        Assert.Equal(expected, fx.Log.Lines.Count(l => l.Text.StartsWith("机缘触发", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_chance_event_on_a_special_practice_does_nothing_and_does_not_delay_the_next()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("机缘", 250), ("境界", 1));
        pd.StartA("闭关", 0, true);

        MaTime.GI().NextDays(6, null, null);

        // Still 0, so the next chance event is not held off by one that had no effect.
        Assert.Equal(0, SaveData.GI()!.m_oFlushJY_T);
        Assert.DoesNotContain(fx.Log.Lines, l => l.Text.StartsWith("机缘触发", StringComparison.Ordinal));
    }

    [Fact]
    public void A_timed_buff_ends_on_its_last_day_after_that_days_addition()
    {
        using var fx = Start();
        var shown = new List<string>();
        GIC.G<ClientFun>().EventWindow = new CalculateTests.RecordingWindow(shown);
        var pd = RulesWorld.Reset(("机缘", 0));
        // Starts on day 10, so the buff is present after two days (day 12) and gone after the
        // third (day 13).
        SaveData.GI()!.m_oTimeD = new TimeBase(1, 1, 10);
        pd.AddBuff("福星", 1);
        pd.StartA("闭关", 0, true);

        Assert.Equal(2, MaTime.GI().NextDays(2, null, null));
        Assert.NotNull(pd.getBuff4Key("福星"));
        // Returns 0 although one more day ran: the buff's end raises the 福尽 event, which stops the
        // batch.
        Assert.Equal(0, MaTime.GI().NextDays(5, null, null));

        Assert.Equal(13, MaTime.GI().getTimeSum());
        Assert.Null(pd.getBuff4Key("福星"));
        // 5 for each of the days 10, 11 and 12; the last day still adds before the buff is
        // removed.
        Assert.Equal(15, pd.getDicNum("机缘", false, false));
        Assert.Equal(["福尽"], shown);
    }

    [Fact]
    public void A_daily_step_called_on_its_own_works_on_the_current_life()
    {
        using var fx = Start();
        var old = RulesWorld.Reset();
        old.StartA("闭关", 0, true);
        // Lets the loop work on the old life first, so that a player remembered from it would show
        // up in the checks below.
        MaTime.GI().NextDays(1, null, null);
        var pd = RulesWorld.Reset();
        pd.AddBuff("福星", 1);
        SaveData.GI()!.m_oTimeD = MaTime.getTimeBaseByNumber(20);

        MaTime.GI().FlushBuff();

        Assert.Null(pd.getBuff4Key("福星"));
        // One addition of 5, however many days lie between the buff's start and day 20.
        Assert.Equal(5, pd.getDicNum("机缘", false, false));
    }

    [Fact]
    public void The_last_day_of_a_life_runs_and_no_day_runs_after_it()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("寿命", 1));
        // Day 360, the last of the first year and so the last of a lifespan of 1.
        SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 30);
        pd.StartA("闭关", 0, true);

        Assert.Equal(1, MaTime.GI().NextDays(30, null, null));
        Assert.Equal(0, MaTime.GI().NextDays(30, null, null));

        Assert.Equal(361, MaTime.GI().getTimeSum());
        Assert.False(MaTime.GI().CheckShouMing());
    }

    [Theory]
    [InlineData(360, 1, 12, 30, 51)]
    [InlineData(361, 2, 1, 1, 0)]
    [InlineData(720, 2, 12, 30, 51)]
    [InlineData(721, 3, 1, 1, 0)]
    [InlineData(30, 1, 1, 30, 4)]
    [InlineData(1, 1, 1, 1, 0)]
    [InlineData(8, 1, 1, 8, 1)]
    [InlineData(359, 1, 12, 29, 51)]
    public void Day_numbers_map_to_dates_and_weeks(int day, int y, int m, int d, int week)
    {
        // Months have 30 days and years 360, and weeks count from 0 within the year. Day 360 gives
        // 359 / 7 = 51, and day 361 starts again at week 0.
        var tb = MaTime.getTimeBaseByNumber(day);

        Assert.Equal((y, m, d), (tb.uYear, tb.uMonth, tb.uDay));
        Assert.Equal(day, MaTime.getTimeSum(tb));
        Assert.Equal(week, MaTime.WeekIdx(day));
    }

    [Fact]
    public void An_upgrade_that_completes_hands_its_slot_back_to_the_job()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", 30));
        pd.getJob("农夫", true).exp = 99;
        // Null means the start was accepted; the price of 10 is taken here, before any progress.
        Assert.Null(pd.StartA("农夫升级", 0, true));
        Assert.Equal(20, pd.getDicNum("金钱", false, false));

        MaTime.GI().NextDays(2, null, null);

        Assert.Equal(1, pd.getJobLV("农夫"));
        Assert.Equal("农夫", pd.getA_K(0));
    }

    [Fact]
    public void A_realm_ceiling_takes_the_action_out_of_its_slot()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("修为", 295), ("境界", 1));
        pd.StartA("打坐", 0, true);

        MaTime.GI().NextDays(2, null, null);

        // 295 + 10 would be 305, but the realm holds the number at 299 and the slot is emptied.
        Assert.Equal(299, pd.getDicNum("修为", false, false));
        Assert.Null(pd.getA_K(0));
    }
}
