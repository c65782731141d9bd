/*
 * Opens character windows through the manager of a FlowFixture and checks how they lay out, count
 * down, close and report the chosen answer. A test builds a CharacterOne_D record, mostly through
 * Answers, hands it to ShowCharacterWin, moves time with Step and reads the window or the list its
 * callback filled. The manager holds one window at a time, so a test must close the first before
 * it opens another. BannerWanted and the saved banner flag live outside the window, and the banner
 * test deals with both.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public sealed class CharacterWinTests
{
    /// <summary>
    /// Builds a record whose answers are tagged a0, a1 and so on, with the help flag true for even
    /// indexes. The callback stores is_skip as it stands at the moment of the choice, so a test can
    /// tell a timed choice from a click even if the flag changes afterwards.
    /// </summary>
    private static CharacterOne_D Answers(int n, List<(MC_ActionTextD A, bool Skip)>? chosen = null)
    {
        var d = new CharacterOne_D { name = "测试", explain = "正文", isAuto = true };
        var list = Enumerable.Range(0, n).Select(i => new MC_ActionTextD("选项" + i, "a" + i, i % 2 == 0)).ToList();
        d.AddMCA(list, (a, _) => chosen?.Add((a, a.is_skip)));
        return d;
    }

    /// <summary>
    /// Five and four answers stay below the limit, and six and seven reach it. The d2u case runs in
    /// one column with its own formula.
    /// </summary>
    [Theory]
    [InlineData(5, "", false)]
    [InlineData(4, "d2u", false)]
    [InlineData(6, "", true)]
    [InlineData(7, "", true)]
    public void Buttons_stand_in_one_column_below_six_and_in_two_from_six(int n, string direction, bool twoColumns)
    {
        using var f = new FlowFixture();
        var win = f.Manager.ShowCharacterWin(Answers(n), new C_WinSetting { btn_direction = direction, add_btnH = 10 })!;
        var h = CharacterWin.ButtonStep;
        for (var i = 0; i < n; i++)
        {
            var p = win.list_b[i].Node.LocalPosition;
            // In two columns i / 2 is an integer division, so answers 2 and 3 share the row at -h
            // - 120. With d2u and n = 4, answer 0 stands at 4h - 420 and answer 3 at h - 420,
            // where 10 of the sum is add_btnH. The last answer therefore keeps its height whatever
            // n is.
            var expected = twoColumns
                ? new Vector2(i % 2 == 0 ? -130 : 130, -h * (i / 2) - 120)
                : new Vector2(0, direction == "d2u" ? 10 + n * h - i * h - 430 : -i * h - 120);
            Assert.Equal(expected, p);
            Assert.Equal(i % 2 == 0, win.list_b[i].m_oGTH!.Node.ActiveSelf);
        }

        // fixBtnW is forced on: every button has the same width, and two columns never touch.
        var widths = win.list_b.Select(b => b.BtnSprite.Width).Distinct().ToList();
        Assert.Single(widths);
        // The limit is the distance between the column positions, 130 - (-130) = 260.
        if (twoColumns) Assert.True(widths[0] <= 260);
    }

    [Fact]
    public void Only_one_window_opens_at_a_time_and_closing_it_allows_the_next()
    {
        using var f = new FlowFixture();
        var first = f.Manager.ShowCharacterWin(Answers(2));
        Assert.NotNull(first);
        // A refused call returns null and leaves the open window with its own two answers, not the
        // three of the refused record.
        Assert.Null(f.Manager.ShowCharacterWin(Answers(3)));
        Assert.Same(first, f.Top);
        Assert.Equal(2, first!.list_b.Count);

        var removed = 0;
        first.m_oC_D!.m_oRemoveCB = () => removed++;
        // The callback has run and the slot is free as soon as this returns, so the next window
        // opens without a frame in between. Destruction is checked after a step.
        first.startRemove();
        Assert.Equal(1, removed);
        Assert.NotNull(f.Manager.ShowCharacterWin(Answers(1)));
        f.Step(0.05f);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_click_within_half_a_second_of_opening_is_ignored()
    {
        using var f = new FlowFixture();
        var chosen = new List<(MC_ActionTextD A, bool Skip)>();
        f.Manager.ShowCharacterWin(Answers(3, chosen));
        f.Step(0.3f);
        f.Click("a1");
        Assert.Empty(chosen);
        // The two steps add up to 0.6 s, past the half second, so the same click now counts.
        f.Step(0.3f);
        f.Click("a1");
        var (a, skip) = Assert.Single(chosen);
        Assert.Equal("a1", a.tag);
        Assert.False(skip);
        Assert.False(a.is_skip);
    }

    [Fact]
    public void The_countdown_runs_three_two_one_then_chooses_with_skip()
    {
        using var f = new FlowFixture();
        var chosen = new List<(MC_ActionTextD A, bool Skip)>();
        var win = f.Manager.ShowCharacterWin(Answers(3, chosen))!;
        win.SetAutoRunS("a2", true);
        Assert.True(win.isAutoMode());
        var time = f.Button("a2").m_oTime!;
        Assert.Equal("3S", time.Text);
        Assert.Equal("", f.Button("a1").m_oTime!.Text);
        // The extra 0.02 s puts the later checks just past a whole second: 1.02 s shows 2S, 2.02 s
        // shows 1S, and 3.02 s makes the choice.
        f.Step(1.02f);
        Assert.Equal("2S", time.Text);
        f.Step(1f);
        Assert.Equal("1S", time.Text);
        Assert.Empty(chosen);
        f.Step(1f);
        var (a, skip) = Assert.Single(chosen);
        Assert.Equal("a2", a.tag);
        Assert.True(skip);
        Assert.Equal("", time.Text);
    }

    [Fact]
    public void Switching_auto_select_off_stops_the_countdown_and_on_says_so()
    {
        using var f = new FlowFixture();
        var chosen = new List<(MC_ActionTextD A, bool Skip)>();
        var switches = new List<bool>();
        var d = Answers(2, chosen);
        d.m_oAutoSelCB = (_, b) => switches.Add(b);
        var win = f.Manager.ShowCharacterWin(d)!;
        win.SetAutoRunS("a0", true);
        f.Step(1.1f);
        win.m_oAutoSel.Click();
        Assert.False(win.isAutoMode());
        // Together with the first 1.1 s this is longer than the three-second countdown, so a count
        // that still ran would have chosen by now.
        f.Step(4f);
        Assert.Empty(chosen);
        Assert.Equal("", f.Button("a0").m_oTime!.Text);

        win.m_oAutoSel.Click();
        Assert.True(win.isAutoMode());
        Assert.Equal(new[] { false, true }, switches);
        Assert.Equal(new[] { FlowFixture.S("开启事件自动模式"), FlowFixture.S("事件自动关闭") }, f.Screens.CenterTexts);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_background_click_closes_the_window_unless_the_setting_forbids_it(bool unClickBG, bool closes)
    {
        using var f = new FlowFixture();
        var win = f.Manager.ShowCharacterWin(Answers(2), new C_WinSetting { UnClickBG = unClickBG })!;
        // Calls the handler directly, so the result depends on UnClickBG and not on where a click
        // lands.
        win.m_oBGClick.OnClick();
        Assert.Equal(closes, f.Top is null);
    }

    [Fact]
    public void The_portrait_sits_left_of_the_name_unless_placed()
    {
        using var f = new FlowFixture();
        var d = Answers(1);
        d.tx_sp = "ev_bandit";
        var win = f.Manager.ShowCharacterWin(d)!;
        var nameW = (int)win.m_oNameLabel.PrintedSize.X;
        var w = (int)win.m_oTouXiangSp.Width;
        // Widths are cut to whole numbers and halved as integers: a name 101 wide and a portrait
        // 80 wide give -50 - 40 - 5 = -95.
        Assert.Equal(-(nameW / 2) - (w / 2) - 5, win.m_oTouXiangSp.Node.LocalPosition.X);
        // setD lays out the open window again, so the same window shows the placed portrait.
        win.setD(d, new C_WinSetting { sp_pos = new Vector2(245, 285), sp_wid = 192 });
        Assert.Equal(new Vector2(245, 285), win.m_oTouXiangSp.Node.LocalPosition);
        Assert.Equal(192, win.m_oTouXiangSp.Width);
        // A portrait over the text area narrows the text so they never overlap.
        Assert.True(win.m_oLabel.Width <= 245 - 96 - CharacterWinLook.TextLeft);
    }

    [Fact]
    public void The_banner_is_asked_for_only_without_a_window_and_while_not_bought_off()
    {
        using var f = new FlowFixture();
        var asked = 0;
        void Count() => asked++;
        // BannerWanted is a static event, so the handler is taken off in the finally block. Left
        // on, it would go on counting for later tests.
        CharacterManage.BannerWanted += Count;
        try
        {
            Assert.True(f.Manager.TryShowBanner());
            f.Manager.ShowCharacterWin(Answers(1));
            Assert.False(f.Manager.TryShowBanner());
            // The window is closed before the flag is set, so the last refusal can come from the
            // flag alone.
            f.Top!.startRemove(true);
            Orvanta.Core.SaveData.SetUnShowBanner();
            Assert.False(f.Manager.TryShowBanner());
            Assert.Equal(1, asked);
        }
        finally
        {
            CharacterManage.BannerWanted -= Count;
        }
    }

    /// <summary>
    /// Three answers test the single column. With six or seven, even tags stand left and odd tags
    /// right, and a4 and a5 share the third row, above the lone a6.
    /// </summary>
    [Theory]
    [InlineData(3, "a1")]
    [InlineData(6, "a0")]
    [InlineData(6, "a1")]
    [InlineData(7, "a4")]
    [InlineData(7, "a5")]
    public void The_count_down_stands_where_it_hides_no_help_mark_and_no_button(int n, string tag)
    {
        using var f = new FlowFixture();
        var d = new CharacterOne_D { name = "测试", explain = "正文", isAuto = true };
        // The help flag is true for all answers here, unlike in Answers, so the countdown has a
        // mark to avoid on each button.
        d.AddMCA(Enumerable.Range(0, n).Select(i => new MC_ActionTextD("选项" + i, "a" + i, true)).ToList(), (_, _) => { });
        var win = f.Manager.ShowCharacterWin(d)!;
        win.SetAutoRunS(tag, true);
        var time = f.Button(tag).m_oTime!;
        Assert.Equal("3S", time.Text);
        // Taken while the label reads 3S, because the bounds are compared with those of all the
        // buttons, not just its own.
        var clock = time.WorldBounds;
        foreach (var b in win.list_b)
        {
            Assert.True(b.m_oGTH!.Node.ActiveSelf, $"the help mark of {b.m_oD!.tag} is hidden");
            Assert.True(clock.Intersect(b.m_oGTH.WorldBounds).IsEmpty, $"the count-down covers the help mark of {b.m_oD!.tag}");
            Assert.True(clock.Intersect(b.BtnSprite.WorldBounds).IsEmpty, $"the count-down covers the button {b.m_oD!.tag}");
        }

        win.m_oAutoSel.Click();
        Assert.Equal("", time.Text);
    }
}
