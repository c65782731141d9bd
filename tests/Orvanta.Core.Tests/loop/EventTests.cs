/*
 * Checks which events may happen on a day, which one is drawn, and how a drawn event is counted,
 * shown and kept over a reload. Ev builds one table row, Start loads the rows into a rules world,
 * and RulesWorld.Reset begins the life that Candidates and the day loop then read. Occurrences
 * live in the save: AddEvent writes them, and occurrence limits, cool-downs and event levels
 * depend on them. Tests that run days put a RecordingWindow in place to collect the names of the
 * events shown.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class EventTests
{
    /// <summary>
    /// The defaults give an everyday event that is always a candidate: chance 100, no cool-down,
    /// and max_time 0, which sets no limit. The a_ fields are filled together or left null
    /// together, and type 2 makes a_fix_v a minimum.
    /// </summary>
    private static object Ev(string name, string type = "日常", int cd = 0, int rate = 100, int max_time = 0, int weight = 1,
        int priority = 0, string? a_fix_k = null, string? a_fix_v = null, int sub_lv = 0, string e_lv_k = "",
        string e_lv_type = "", int e_lv_max = 0) =>
        new
        {
            name, type, explain = name + "说明", cd, rate, max_time, weight, priority, sub_lv, e_lv_k, e_lv_type, e_lv_max,
            action = new[] { "好" }, fix_k = new[] { "金钱" }, fix_v = new[] { "1" }, fix_type = new[] { "0" }, fix4Unlv = new[] { "1" },
            a_fix_k, a_fix_v, a_fix_type = a_fix_k == null ? null : "2", a_fix4Unlv = a_fix_k == null ? null : "1",
        };

    private static CoreFixture Start(params object[] events)
    {
        var fx = new CoreFixture();
        var world = new RulesWorld();
        world.Events.AddRange(events);
        world.Start(fx);
        return fx;
    }

    private static List<string> Candidates() =>
        GIC.G<EventG>().getCanRunEvents(RulesWorld.Player, false).Select(e => e.name).ToList();

    [Fact]
    public void Events_are_candidates_by_type_chance_occurrences_removal_and_appearance()
    {
        using var fx = Start(Ev("日常甲"), Ev("坐事", type: "打坐"), Ev("零率", rate: 0), Ev("一次", max_time: 1),
            Ev("移走"), Ev("有钱", a_fix_k: "金钱", a_fix_v: "10"));
        var pd = RulesWorld.Reset(("金钱", 5));
        SaveData.GI()!.AddCondi("移走");

        // 坐事 lacks a running 打坐, 零率 has no chance, 移走 was removed, and 有钱 needs 10 where the
        // player has 5.
        Assert.Equal(["日常甲", "一次"], Candidates());

        pd.StartA("打坐", 1, true);
        pd.SetDicNum("金钱", 10);
        SaveData.GI()!.AddEvent("一次", 1);
        // Exactly 10 is enough for 有钱, and 一次 leaves because its single occurrence is used up.
        Assert.Equal(["日常甲", "坐事", "有钱"], Candidates());
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void A_cool_down_counts_from_the_last_occurrence(int today, bool candidate)
    {
        using var fx = Start(Ev("冷却", cd: 5));
        RulesWorld.Reset();
        // Happened on day 10 with a cool-down of 5, so day 14 is too early and day 15 is the first
        // allowed.
        SaveData.GI()!.AddEvent("冷却", 10);
        SaveData.GI()!.m_oTimeD = MaTime.getTimeBaseByNumber(today);

        Assert.Equal(candidate, Candidates().Contains("冷却"));
    }

    [Fact]
    public void A_cool_down_belongs_to_its_life_and_starts_when_the_event_happens()
    {
        using var fx = Start(Ev("冷却", cd: 5));
        RulesWorld.Reset();
        Assert.Contains("冷却", Candidates());

        // Judged before it happened, then happened: the day's list must see the new record.
        SaveData.GI()!.AddEvent("冷却", MaTime.GI().getTimeSum());
        Assert.DoesNotContain("冷却", Candidates());

        // Another life's record of it is not this one's.
        RulesWorld.Reset();
        Assert.Contains("冷却", Candidates());
    }

    [Fact]
    public void Only_the_highest_priority_is_drawn()
    {
        using var fx = Start(Ev("低一", priority: 1), Ev("低二", priority: 1), Ev("高", priority: 2));
        RulesWorld.Reset();
        var events = GIC.G<EventG>();
        var list = Candidates().Select(n => events.getD4Name(n)!).ToList();

        // Both lower events have the same weight as 高, so a draw that ignored priority would
        // almost surely show one of them within 30 tries.
        for (var i = 0; i < 30; i++)
            Assert.Equal("高", events.getRandEventD(list)!.name);
        Assert.Null(events.getRandEventD([]));
    }

    [Fact]
    public void A_drawn_event_counts_at_once_and_ends_the_batch_after_its_day()
    {
        using var fx = Start(Ev("一次", max_time: 1));
        var shown = new List<string>();
        GIC.G<ClientFun>().EventWindow = new CalculateTests.RecordingWindow(shown);
        var pd = RulesWorld.Reset();
        pd.StartA("闭关", 0, true);

        // Returns 0 because the event ended the batch, yet its day was completed: the date below
        // is 2.
        Assert.Equal(0, MaTime.GI().NextDays(30, null, null));
        Assert.Equal(1, SaveData.GI()!.GetEventTimes("一次"));
        Assert.Equal(["一次"], shown);
        Assert.Equal(2, MaTime.GI().getTimeSum());

        // With max_time used up nothing interrupts the second batch, so it runs its full 30 days.
        Assert.Equal(30, MaTime.GI().NextDays(30, null, null));
        Assert.Single(shown);
    }

    [Fact]
    public void A_reloaded_day_shows_its_drawn_event_again_without_drawing()
    {
        using var fx = Start(Ev("日常甲"), Ev("日常乙"));
        var shown = new List<string>();
        GIC.G<ClientFun>().EventWindow = new CalculateTests.RecordingWindow(shown);
        var pd = RulesWorld.Reset();
        pd.StartA("闭关", 0, true);
        MaTime.GI().NextDays(1, null, null);
        // Either event may come first; the reloads must repeat whichever it was.
        var first = shown.Single();

        SaveData.FlushSaves();
        for (var seed = 1; seed <= 5; seed++)
        {
            // A new seed for each reload: if the day drew again, five repeats of the same pick out
            // of two would come up about once in 32.
            CoreServices.Random = new SeededRandomSource(seed);
            SaveData.LoadAndInit(true);
            shown.Clear();
            MaTime.GI().NextDays(1, null, null);
            Assert.Equal([first], shown);
            // Still 1, so showing the event again does not count as another occurrence.
            Assert.Equal(1, SaveData.GI()!.GetEventTimes(first));
        }
    }

    [Theory]
    [InlineData("日常", 2, 1, 0)]
    [InlineData("日常", 0, 1, 1)]
    [InlineData("农夫", 0, 2, 2)]
    [InlineData("侠客", 0, 2, 0)]
    public void The_level_of_an_event_follows_the_jobs(string type, int sub_lv, int farmerLv, int lv)
    {
        using var fx = Start(Ev("级", type: type, sub_lv: sub_lv));
        var pd = RulesWorld.Reset();
        // 100 experience makes level 1 and 300 level 2. An event typed after a job takes that
        // job's level, so 侠客 stays at 0, and sub_lv is subtracted without going below 0: 1 - 2
        // gives 0.
        pd.getJob("农夫", true).exp = farmerLv == 2 ? 300 : 100;

        Assert.Equal(lv, GIC.G<EventG>().getD4Name("级")!.getLV(pd));
    }

    [Fact]
    public void An_event_count_level_is_capped()
    {
        using var fx = Start(Ev("次", e_lv_k: "次", e_lv_type: "事件次数", e_lv_max: 3));
        var pd = RulesWorld.Reset();
        for (var i = 0; i < 5; i++)
            SaveData.GI()!.AddEvent("次", i + 1);

        // Five occurrences would give level 5, but e_lv_max holds it at 3.
        Assert.Equal(3, GIC.G<EventG>().getD4Name("次")!.getLV(pd));
    }
}
