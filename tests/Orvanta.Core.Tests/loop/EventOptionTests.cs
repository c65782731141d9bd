/*
 * Checks how EventOneD.getFixD4Name turns a chosen option into its outcome: which entries are
 * kept, what the EventPassD is told and what the save remembers. Most tests share one event whose
 * four options each cover a case: a check with failure marks, a check without them, a chance per
 * entry, and hidden details. The second argument separates a real answer (true) from a preview
 * (false). Remembered results are read back with isHaveRandE_Save, where 1 is a success, -1 a
 * failure and 0 no record.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class EventOptionTests
{
    private static readonly object Duel = DuelMarked("0~1");

    /// <summary>
    /// The arrays run in step with action, and ~ parts the entries inside one option: 挑战 gives 金钱
    /// 10 and 体魄 3. Shorter arrays leave the later options without that rule, so 寻宝 and 空手 have no
    /// check on a number. Moving an option means moving its place in each array.
    /// </summary>
    private static object DuelMarked(string marks) => new
    {
        name = "比武", type = "日常", explain = "比武说明", rate = 100, weight = 1,
        action = new[] { "挑战", "认输", "寻宝", "空手" },
        fix_k = new[] { "金钱~体魄", "金钱", "金钱~体魄", "无~金钱" },
        fix_v = new[] { "10~3", "1", "5~5", "0~1" },
        fix_type = new[] { "0~0", "0", "0~0", "0~0" },
        fix4Unlv = new[] { "1~1", "1", "1~1", "1~1" },
        rand_k = new[] { "战力", "金钱" },
        rand_v = new[] { "100", "100" },
        rand4Unlv = new[] { "1", "1" },
        f_r_type = new[] { marks },
        f_rand = new[] { "", "", "0~100" },
        a_UnshowDetail = new[] { false, false, false, true },
    };

    /// <summary>
    /// Without marks the shared 0~1 event is used. Events must be added before world.Start, which
    /// loads them.
    /// </summary>
    private static CoreFixture Start(string? marks = null)
    {
        var fx = new CoreFixture();
        var world = new RulesWorld();
        world.Events.Add(marks is null ? Duel : DuelMarked(marks));
        world.Start(fx);
        return fx;
    }

    private static EventOneD E => GIC.G<EventG>().getD4Name("比武")!;

    /// <summary>A failure mark is any mark but 0, as the outcome's exclusive-or reads it ("0~2" reads as "0~1").</summary>
    [Theory]
    [InlineData("0~1", 200, true, "金钱", 10.0)]
    [InlineData("0~1", 0, false, "体魄", 3.0)]
    [InlineData("0~2", 200, true, "金钱", 10.0)]
    [InlineData("0~2", 0, false, "体魄", 3.0)]
    public void An_option_check_keeps_the_entries_of_its_outcome(string marks, double power, bool suc, string key, double amount)
    {
        using var fx = Start(marks);
        var pd = RulesWorld.Reset(("战力", power));
        var pass = new EventPassD();

        // The check asks for 战力 100, so 200 passes and 0 fails.
        var r = E.getFixD4Name("挑战", true, pd, -1, pass)!;

        // A success keeps every entry (those of the failure are listed as not happened); a failure only the marked ones.
        Assert.Equal(suc ? ["金钱", "体魄"] : ["体魄"], r.fix_k);
        Assert.Equal(suc, r.passD!.isSuc);
        Assert.True(pass.isEventRand);
        Assert.Equal(!suc, pass.isEventRandFail());
        Assert.Equal(suc ? 1 : -1, SaveData.GI()!.isHaveRandE_Save("比武_挑战"));

        var items = r.getResult(true, false, 0);
        // On a success 体魄 is still listed but with isSuc false, so filtering leaves the one entry
        // that really happened.
        Assert.Equal(new[] { (key, amount) }, items.reward_list.Where(w => w.isSuc).Select(w => (w.n, w.num)));
    }

    [Theory]
    [InlineData(200, "挑战")]
    [InlineData(0, "挑战")]
    [InlineData(0, "空手")]
    public void An_answered_event_counts_once_whatever_its_option_check_gives(double power, string option)
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("战力", power), ("金钱", 100));
        // Puts the event on record as drawn, as the day loop would; answering it must not add a
        // second occurrence.
        SaveData.GI()!.AddRandE_Save("比武", "事件", true, "比武");

        E.getFixD4Name(option, true, pd, -1, new EventPassD());

        // The three cases are a passed check, a failed check and an option with no check.
        Assert.Equal(1, SaveData.GI()!.GetEventTimes("比武"));
    }

    [Fact]
    public void A_failed_check_without_failure_marks_gives_an_empty_outcome()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("金钱", 0));

        var r = E.getFixD4Name("认输", true, pd, -1, new EventPassD())!;

        // 金钱 0 misses the required 100, and with no entry marked for failure nothing is left to
        // keep.
        Assert.Empty(r.fix_k!);
    }

    [Fact]
    public void A_preview_shows_the_success_case_and_remembers_nothing()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset(("战力", 0));
        var pass = new EventPassD();

        var r = E.getFixD4Name("挑战", false, pd, -1, pass)!;

        // 战力 0 would fail a real answer, so success here comes from the preview alone.
        Assert.True(r.passD!.isSuc);
        Assert.Equal(["金钱"], r.getResult(true, false, 0).reward_list.Where(w => w.isSuc).Select(w => w.n));
        Assert.False(pass.isRandSuc);
        Assert.Equal(0, SaveData.GI()!.isHaveRandE_Save("比武_挑战"));
    }

    [Fact]
    public void Entry_chances_keep_the_entries_that_hit_and_remember_them_for_the_day()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset();

        var outcomes = new List<R_FixD>();
        for (var seed = 1; seed <= 4; seed++)
        {
            // The chances are 0 and 100, so the outcome must be the same whatever the seed.
            CoreServices.Random = new SeededRandomSource(seed);
            outcomes.Add(E.getFixD4Name("寻宝", true, pd, -1, new EventPassD())!);
        }

        Assert.All(outcomes, r => Assert.Equal(["体魄"], r.fix_k));
        // The key is the place among the kept entries: 体魄 moved from 1 to 0 when 金钱 dropped out.
        // The save's record below still uses its old place, 体魄_1.
        Assert.Equal(new Dictionary<string, double> { ["0"] = 100 }, outcomes[0].passD!.pass_dic_f_r);
        Assert.Equal(-1, SaveData.GI()!.isHaveRandE_Save("比武_寻宝_金钱_0"));
        Assert.Equal(1, SaveData.GI()!.isHaveRandE_Save("比武_寻宝_体魄_1"));
    }

    [Fact]
    public void Nothing_gained_is_reported_when_every_entry_misses()
    {
        using var fx = new CoreFixture();
        var world = new RulesWorld();
        world.Events.Add(new
        {
            name = "空宝", type = "日常", explain = "空宝说明", rate = 100, weight = 1, action = new[] { "挖" },
            fix_k = new[] { "金钱~体魄" }, fix_v = new[] { "5~5" }, fix_type = new[] { "0~0" }, fix4Unlv = new[] { "1~1" },
            f_rand = new[] { "0~0" },
        });
        world.Start(fx);
        var pd = RulesWorld.Reset();
        var pass = new EventPassD();

        var r = GIC.G<EventG>().getD4Name("空宝")!.getFixD4Name("挖", true, pd, -1, pass)!;

        // An empty list, not null: the option exists, but both chances are 0.
        Assert.Empty(r.fix_k!);
        Assert.True(pass.isEventRandAllFaild);
    }

    [Fact]
    public void A_hidden_option_that_starts_with_nothing_counts_as_nothing_gained()
    {
        using var fx = Start();
        var pd = RulesWorld.Reset();
        var pass = new EventPassD();

        var r = E.getFixD4Name("空手", true, pd, -1, pass)!;

        Assert.Equal(["无", "金钱"], r.fix_k);
        // Set although both entries are kept, because the details are hidden and the first entry
        // is 无.
        Assert.True(pass.isEventRandAllFaild);
        // An unknown option gives null, unlike a known one that yields nothing.
        Assert.Null(E.getFixD4Name("不存在", true, pd, -1, pass));
    }
}
