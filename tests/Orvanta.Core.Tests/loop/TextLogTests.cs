/*
 * Checks what the day loop writes to a registered text log while days pass and actions complete.
 * Start brings up the small rules world and then registers a recording log with GIM, so changes
 * made through the player or MaTime end up in lists the tests can read. The last test registers no
 * log and shows that days and gains go on without one. Start hands the fixture back undisposed, so
 * its callers bind it with using.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class TextLogTests
{
    private static (CoreFixture fx, MainMidText log) Start()
    {
        var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var log = new MainMidText();
        GIM.Register(log);
        return (fx, log);
    }

    [Fact]
    public void A_completion_writes_merged_lines_and_no_single_change_line()
    {
        var (fx, log) = Start();
        using var _ = fx;
        var pd = RulesWorld.Reset(("金钱", 0));
        pd.StartA("农夫", 0, true);
        log.Lines.Clear();

        MaTime.GI().NextDays(2, null, null);

        Assert.DoesNotContain(log.Lines, l => l.StartsWith("金钱", StringComparison.Ordinal));
        // 5.0 is the money gain of the 农夫 practice, and 2.0 is the job experience one completion
        // gives at level 0 (add_exp 2). Both carry the name of the action that caused them.
        Assert.Contains(("金钱", 5.0, "农夫", "行动", false), log.Merged);
        Assert.Contains(("农夫", 2.0, "农夫", "行动", false), log.Merged);
    }

    [Fact]
    public void A_change_outside_a_step_is_a_plain_line()
    {
        var (fx, log) = Start();
        using var _ = fx;
        var pd = RulesWorld.Reset(("金钱", 0));

        pd.AddDicNum("金钱", 3, null);

        Assert.Equal(["金钱 + 3"], log.Lines);
    }

    [Fact]
    public void A_new_week_page_is_written_once_across_the_year_end()
    {
        var (fx, log) = Start();
        using var _ = fx;
        var pd = RulesWorld.Reset();
        SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 29);
        pd.StartA("闭关", 0, true);

        for (var i = 0; i < 3; i++)
            MaTime.GI().NextDays(1, null, null);

        // Days 359 and 360 end week 52; day 361 opens week 1. The first page keeps what stood before it.
        Assert.Equal(1, log.Clears);
        Assert.Equal(["第52周", "第1周"], log.All.Where(l => l.StartsWith("第", StringComparison.Ordinal)));
        Assert.Equal(["第1周"], log.Lines);
    }

    [Fact]
    public void Without_a_registered_log_the_report_is_skipped()
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var pd = RulesWorld.Reset(("金钱", 0));
        pd.StartA("农夫", 0, true);

        Assert.Equal(2, MaTime.GI().NextDays(2, null, null));
        Assert.Equal(5, pd.getDicNum("金钱", false, false));
    }

    private sealed class MainMidText : ITextLogView
    {
        public List<string> Lines { get; } = new();

        /// <summary>
        /// Clear empties Lines but not All, so a cleared page can still be read here. The year-end
        /// test compares the two to prove that 第52周 was written once and then replaced.
        /// </summary>
        public List<string> All { get; } = new();

        public List<(string k, double v, string n, string type, bool full)> Merged { get; } = new();

        public int Clears { get; private set; }

        public void AddS(string s)
        {
            Lines.Add(s);
            All.Add(s);
        }

        public void Clear()
        {
            Clears++;
            Lines.Clear();
        }

        public void AddHB(string add_k, double add_v, string n, string type, bool is_full_exp) =>
            Merged.Add((add_k, add_v, n, type, is_full_exp));

        public void AddHB_End()
        {
        }
    }
}
