/*
 * Checks MainMidText, the text log that mixes plain messages with summary lines. AddS appends a
 * message, while AddHB adds a change to the summary line with the same name and kind, and
 * AddHB_End closes a batch of such changes. A summary line carries its record as JSON inside its
 * link, so the log can read it back and go on summing. Tests compare getPlainLines for the visible
 * text and index the log where the mark-up matters. Those that let the game itself write, through
 * MaTime, first register the log with GIM.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class TextLogModelTests
{
    /// <summary>
    /// Starts the small rules world in Chinese, where texts join without spaces, and resets the
    /// player before it creates an empty log. The edit runs before the world starts, so added jobs
    /// or other records are loaded with it.
    /// </summary>
    private static MainMidText Log(CoreFixture fx, Action<RulesWorld>? edit = null)
    {
        ExplainWorld.Start(fx, edit);
        RulesWorld.Reset();
        return new MainMidText();
    }

    private static List<string> Plain(MainMidText log) => log.getPlainLines();

    [Fact]
    public void Changes_of_one_action_in_one_week_merge_into_one_line_with_the_sums()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);

        log.AddHB("金钱", 5, "打坐", "行动", false);
        log.AddHB("修为", 10, "打坐", "行动", false);
        log.AddHB_End();
        // The first batch is already closed, yet this change still joins the same line: 5 + 5.4
        // gives 10.4. AddHB_End ends a batch, not the merging.
        log.AddHB("金钱", 5.4, "打坐", "行动", false);
        log.AddHB_End();

        Assert.Equal(["打坐：金钱 + 10.4 修为 + 10"], Plain(log));
        // The sums are also checked in the record parsed from the line's link, since later changes
        // build on that and not on the visible text.
        var record = MainMidText.ReadRecord(log[0])!;
        Assert.Equal(new Dictionary<string, double> { ["金钱"] = 10.4, ["修为"] = 10 }, record.dic);
    }

    [Fact]
    public void Summary_lines_stand_below_the_messages_sorted_by_name_then_kind()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);

        log.AddHB("金钱", 1, "采药", "行动", false);
        // The message is written between two changes but still has to come out above all summary
        // lines.
        log.AddS("第一行");
        log.AddHB("金钱", 2, "采药", "机缘", false);
        log.AddHB("修为", 3, "打坐", "行动", false);
        log.AddHB_End();

        // The kind 行动 is not printed, while 机缘 is attached to the name. The two 采药 lines therefore
        // stay apart, although they share the name.
        var expected = new[] { "第一行" }.Concat(new[]
        {
            ("打坐", "行动", "打坐：修为 + 3"),
            ("采药", "机缘", "采药机缘：金钱 + 2"),
            ("采药", "行动", "采药：金钱 + 1"),
        }.OrderBy(x => x.Item1, StringComparer.CurrentCulture).ThenBy(x => x.Item2, StringComparer.CurrentCulture).Select(x => x.Item3));
        Assert.Equal(expected, Plain(log));
    }

    [Fact]
    public void An_entry_summing_to_zero_disappears_from_the_line()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);

        log.AddHB("金钱", 5, "打坐", "行动", false);
        log.AddHB("修为", 2, "打坐", "行动", false);
        // Brings 金钱 to 5 - 5 = 0, which removes that entry alone; the line stays because 修为 still
        // has an amount.
        log.AddHB("金钱", -5, "打坐", "行动", false);
        log.AddHB_End();

        Assert.Equal(["打坐：修为 + 2"], Plain(log));
    }

    /// <summary>
    /// Amounts show at most two decimals: 0.999 rounds up to 1, and 0.004 would round to 0, so its
    /// entry is left out instead of reading + 0. The sign is set apart from the number, and 1234.5
    /// is shortened to thousands.
    /// </summary>
    [Theory]
    [InlineData(0.3, "打坐：人脉 + 0.3 修为 + 2")]
    [InlineData(-0.45, "打坐：人脉 - 0.45 修为 + 2")]
    [InlineData(0.999, "打坐：人脉 + 1 修为 + 2")]
    [InlineData(0.004, "打坐：修为 + 2")]
    [InlineData(1234.5, "打坐：人脉 + 1.23K 修为 + 2")]
    public void A_change_that_is_not_zero_never_reads_as_zero(double connections, string line)
    {
        using var fx = new CoreFixture();
        var log = Log(fx);

        log.AddHB("人脉", connections, "打坐", "行动", false);
        log.AddHB("修为", 2, "打坐", "行动", false);
        log.AddHB_End();

        Assert.Equal([line], Plain(log));
    }

    [Fact]
    public void A_full_job_shows_the_experience_full_link_once_even_at_zero()
    {
        using var fx = new CoreFixture();
        var log = Log(fx, w => w.Jobs.Add(new { name = "猎户" }));

        // Two job entries and one other share the line. The last call passes full as true, and
        // then a single link stands for both jobs, the one with 2 as well as the one with 0.
        log.AddHB("农夫", 2, "采药", "行动", false);
        log.AddHB("猎户", 0, "采药", "行动", false);
        log.AddHB("金钱", 1, "采药", "行动", true);
        log.AddHB_End();

        var full = ExplainMa.toCBString(ExplianE.说明, "经验已满");
        Assert.Contains("][000000]采药：" + full + " 金钱 + 1[-][/url]", log[0]);
        Assert.Equal(["采药：经验已满 金钱 + 1"], Plain(log));

        // The flag follows the latest call. Once it is false again the line shows the 2 experience
        // it had kept all along, and the job with 0 drops out.
        log.AddHB("金钱", 1, "采药", "行动", false);
        Assert.Equal(["采药：农夫经验 + 2 金钱 + 2"], Plain(log));
    }

    [Fact]
    public void A_realm_limited_number_asks_for_a_breakthrough_when_full()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);

        // With the full flag set, the 3 gained is not shown; the link to the explanation takes its
        // place.
        log.AddHB("修为", 3, "打坐", "行动", true);

        var link = ExplainMa.toCBString(ExplianE.自定义, "需突破", null, ExplainMa.encodeExplain("修为需突破"));
        Assert.Contains("打坐：" + link + "[-]", log[0]);
        // Follows a click: the payload is cut out of the link and decoded, and gives the sentence
        // that was packed into it, so this explanation needs no entry of its own in a table.
        var show = ExplainMa.ClickExplain(G_Fun.getUrlBaseS(link), RulesWorld.Player);
        Assert.Equal("修为需突破", show!.detail);
    }

    [Fact]
    public void A_practice_stopped_at_the_realm_ceiling_asks_for_a_breakthrough_not_an_empty_line()
    {
        using var fx = new CoreFixture();
        // Called for the world it starts. The log it returns is dropped, and the one created next
        // is registered so that the passing days write to it.
        Log(fx);
        var log = new MainMidText();
        GIM.Register(log);
        var pd = RulesWorld.Reset(("修为", 99));
        pd.StartA("打坐", 0, true);

        MaTime.GI().NextDays(2, null, null);

        // The filter leaves out other lines that the days may write, such as the one about
        // stopping.
        Assert.Equal(["打坐：需突破"], Plain(log).Where(l => l.StartsWith("打坐", StringComparison.Ordinal)));
        Assert.Equal(99, pd.getDicNum("修为", false, false));
    }

    /// <summary>The stop is told once, in a line kept past the week's page, with what a breakthrough needs.</summary>
    [Theory]
    [InlineData(0, "停下打坐：修为需战力10有0")]
    [InlineData(10, "停下打坐：修为可突破")]
    public void A_practice_stopped_at_the_realm_ceiling_says_so_once_with_the_next_step(double power, string told)
    {
        using var fx = new CoreFixture();
        Log(fx);
        var log = new MainMidText();
        GIM.Register(log);
        // 修为 starts at its ceiling, so the practice cannot add to it. 战力 decides the wording: with
        // 0 of the 10 needed the line tells what is lacking, and with 10 it says that the
        // breakthrough is possible.
        var pd = RulesWorld.Reset(("修为", 99), ("战力", power));
        pd.StartA("打坐", 0, true);

        MaTime.GI().NextDays(2, null, null);

        // Two days pass, and comparing with a list of one also proves that the second day does not
        // repeat the line.
        Assert.Equal([told], Plain(log).Where(l => l.StartsWith("停下", StringComparison.Ordinal)));
        Assert.Equal(-1, pd.getA_Idx("打坐"));
    }

    [Fact]
    public void A_level_up_line_reads_as_one_exclamation()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);

        // The cost and the gained level are both recorded, but a level-up line hides the amounts.
        // The closing word is the key of the exclamation mark, since in this world most texts are
        // their own key.
        log.AddHB("金钱", -10, "农夫升级", "行动", false);
        log.AddHB("农夫", 1, "农夫升级", "行动", false);

        Assert.Equal(["农夫升级感叹号"], Plain(log));
    }

    [Fact]
    public void Buffs_in_a_line_are_links_and_the_whole_line_is_no_explanation()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);

        log.AddHB("福星", 1, "福尽", "事件", false);

        Assert.Contains(ExplainMa.toCBString(ExplianE.加成, "福星") + " + 1", log[0]);
        // The buff inside the line has its own link, so a click on the line as a whole must find
        // nothing to explain.
        Assert.Null(log.TextCB(G_Fun.getUrlBaseS(log[0]), RulesWorld.Player));
    }

    /// <summary>
    /// A summary line starts with its link and holds a record of the right type. The first row has
    /// the same name and kind as the change below but starts with a colour tag; if it were taken
    /// for a record, the change would merge into it and the count would be 1.
    /// </summary>
    [Theory]
    [InlineData("[000000][url={\"json_type\":\"Orvanta.Core.MidTextHB_C\",\"name\":\"打坐\",\"type\":\"行动\"}]x[/url][-]")]
    [InlineData("[url=not json]x[/url]")]
    [InlineData("[url=null]x[/url]")]
    [InlineData("[url={\"json_type\":\"Orvanta.Core.Expain4CB\",\"name\":\"打坐\"}]x[/url]")]
    public void A_line_that_is_not_a_summary_record_stays_a_message_line(string line)
    {
        using var fx = new CoreFixture();
        var log = Log(fx);
        log.SetLines([line]);

        log.AddHB("金钱", 1, "打坐", "行动", false);

        Assert.Equal(2, log.Count);
        Assert.Equal(line, log[0]);
        Assert.Equal("打坐：金钱 + 1", Plain(log)[1]);
    }

    [Fact]
    public void Lines_read_back_from_text_keep_summing()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);
        log.AddHB("金钱", 1, "打坐", "行动", false);
        var copy = new MainMidText();
        // Only the text lines are handed over, so the sum 1 + 2 = 3 depends on the record being
        // read back from the link.
        copy.SetLines(log.Lines);

        copy.AddHB("金钱", 2, "打坐", "行动", false);

        Assert.Equal(["打坐：金钱 + 3"], Plain(copy));
    }

    [Fact]
    public void Readers_see_one_change_per_batch_and_every_cleared_page()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);
        var changes = 0;
        var pages = new List<IReadOnlyList<string>>();
        log.Changed += () => changes++;
        log.Clearing += pages.Add;

        log.AddS("一");
        log.ScrollValue = 0.2f;
        log.AddHB("金钱", 1, "打坐", "行动", false);
        log.AddHB("修为", 1, "打坐", "行动", false);
        // The message has raised the one change so far. The two summary changes wait for
        // AddHB_End, which raises the second, and Clear raises the third.
        Assert.Equal(1, changes);
        Assert.True(log.IsLayoutPending);
        log.AddHB_End();
        log.Clear();

        Assert.Equal(3, changes);
        Assert.Equal(3, log.Version);
        Assert.Equal(1f, log.ScrollValue);
        Assert.Equal(0, log.Count);
        // Clearing hands over the page with its lines still in it, so a listener can keep what the
        // log itself no longer holds.
        var page = Assert.Single(pages);
        Assert.Equal(["一", "打坐：金钱 + 1 修为 + 1"], page.Select(G_Fun.StripMarkup));
    }

    [Fact]
    public void The_oldest_message_lines_go_first_when_the_log_is_full()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);
        log.MaxLines = 3;

        // The summary line is the oldest of all but is spared: adding m2 drops m0 and adding m3
        // drops m1.
        log.AddHB("金钱", 1, "打坐", "行动", false);
        for (var i = 0; i < 4; i++)
            log.AddS("m" + i);

        Assert.Equal(["打坐：金钱 + 1", "m2", "m3"], Plain(log));
    }

    [Fact]
    public void Starting_registers_the_log_and_writes_the_opening_line()
    {
        using var fx = new CoreFixture();
        var log = Log(fx);
        RulesWorld.Player.SetDicNum("寿命", 61.9);

        log.Start(RulesWorld.Player);

        Assert.Same(log, GIM.Find<ITextLogView>());
        // The lifespan is cut down to whole years, so 61.9 reads 61 and not 62.
        Assert.Equal(["寿61年"], Plain(log));
        Assert.Equal("内容", log.getTitleS());
    }

    /// <summary>
    /// Only the very first day gets the opening for a new life; one day later the wording for a
    /// continued life is used. In year 25 the 24 years already lived are taken off: 50 - 24 = 26.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "寿50年")]
    [InlineData(1, 1, 2, "余50年")]
    [InlineData(25, 6, 10, "余26年")]
    public void The_opening_line_reads_right_on_the_first_day_and_on_a_life_taken_up_again(int y, int m, int d, string line)
    {
        using var fx = new CoreFixture();
        var log = Log(fx);
        SaveData.GI()!.m_oTimeD = new TimeBase(y, m, d);

        log.Start(RulesWorld.Player);

        Assert.Equal([line], Plain(log));
    }

    /// <summary>
    /// Years left are cut down to whole ones, so 4.5 reads 4, and 0.4 reads 0 while the life still
    /// goes on. Exactly 0 already counts as over, and game_end ends the life even with 30 years
    /// left.
    /// </summary>
    [Theory]
    [InlineData(4.5, false, "余4年")]
    [InlineData(0.4, false, "余0年")]
    [InlineData(0, false, "游戏无法开始文本")]
    [InlineData(-4.2, false, "游戏无法开始文本")]
    [InlineData(30, true, "游戏无法开始文本")]
    public void A_life_taken_up_again_counts_its_years_only_while_it_goes_on(double yearsAhead, bool ascended, string line)
    {
        using var fx = new CoreFixture();
        var log = Log(fx);
        // In year 25 the stored lifespan counts 24 years already lived.
        SaveData.GI()!.m_oTimeD = new TimeBase(25, 3, 1);
        SaveData.GI()!.game_end = ascended;
        RulesWorld.Player.SetDicNum("寿命", 24 + yearsAhead);

        log.Start(RulesWorld.Player);

        Assert.Equal([line], Plain(log));
    }
}
