/*
 * Follows character creation from the first roll to the written save: picking talents, re-rolling,
 * watching ads and starting. RandPlayer holds the state statically, with m_oInitRandPD as the bare
 * roll and m_oRandPD as the shown player with the picks applied, while SaveData holds the points.
 * Picks only reserve points; the stored score falls on a re-roll or a start. Tests press window
 * buttons through f.Click or call RandPlayer.ClickTF directly, then read the confirms, centre
 * texts and list windows recorded by f.Screens. RemoveTF_CB stands for closing the talent window
 * and brings the hidden creation window back with the current picks.
 */
using Orvanta.Core;
using Orvanta.Game.Tests.Ads;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public sealed class CreationTests
{
    /// <summary>
    /// The points are set before ShowWin because the window prints them as it opens. PastGuard then
    /// runs so that a test can click at once. Language 2 gives Chinese texts and 1 English; the
    /// caller disposes the fixture.
    /// </summary>
    private static FlowFixture Opened(int points, int language = 2)
    {
        var f = new FlowFixture(language: language);
        SaveData.setScore(points);
        RandPlayer.ShowWin();
        f.PastGuard();
        return f;
    }

    [Fact]
    public void The_creation_window_shows_the_roll_and_its_five_buttons_from_the_bottom_up()
    {
        using var f = Opened(4);
        var win = f.Top!;
        Assert.Same(win, RandPlayer.m_oWin);
        // Comparing sequences fixes the order of the buttons as well as their set.
        Assert.Equal(new[] { "重新生成", "选择天赋", "观看广告", PastLivesKey.Button, "开始游戏" }, win.list_b.Select(b => b.getD()!.tag));
        Assert.Equal(-430 + CharacterWin.ButtonStep, win.list_b[^1].Node.LocalPosition.Y);
        Assert.Contains(RandPlayer.m_oRandPD!.getN(), win.m_oLabel.Text);
        Assert.Contains(RandPlayer.GetShowScore(4), win.m_oRoleNumL.Text);
        Assert.Equal(RandPlayer.m_oRandPD.getTX4Age(), win.m_oTouXiangSp.SpriteName);
        // A click on the background must not close this window, as creation has to end through a
        // button.
        win.m_oBGClick.OnClick();
        Assert.NotNull(f.Top);
    }

    [Fact]
    public void Starting_charges_the_talents_makes_and_writes_a_new_save_and_clears_the_picks()
    {
        using var f = Opened(10);
        foreach (var t in new[] { "过目不忘", "天生神力", "福缘深厚" })
        {
            // Only the first pick of an opening asks, so Ok is called just when a confirm is
            // waiting.
            RandPlayer.ClickTF(t);
            if (f.Screens.Confirms.Count > 0) f.Screens.Ok();
        }

        Assert.Equal(7, RandPlayer.getSelTF_Score());
        // Closing the talent window comes before `shown` is taken, because the save must hold that
        // very object. The wisdom is read from the bare roll, so the later comparison proves that
        // the talent's bonus reached the save.
        RandPlayer.RemoveTF_CB();
        var shown = RandPlayer.m_oRandPD!;
        var wisdom = RandPlayer.m_oInitRandPD!.getDicNum("悟性", false, false);
        f.PastGuard();
        f.Click("开始游戏");
        Assert.Equal(FlowFixture.S("角色重生", "7"), f.Screens.Confirms[^1].Text);
        f.Screens.Ok();

        // 10 points less the 7 for the three talents.
        Assert.Equal(3, SaveData.getScore());
        var sd = SaveData.GI()!;
        Assert.Same(shown, sd.m_oPlayer);
        Assert.Equal((1, 1, 1, 1), (sd.m_oTimeD.uYear, sd.m_oTimeD.uMonth, sd.m_oTimeD.uDay, sd.time_speed));
        Assert.True(sd.m_oPlayer.getDicNum("悟性", false, false) > wisdom);
        Assert.Empty(RandPlayer.getListTF());
        Assert.True(f.Screens.MainUI);
        Assert.Equal(1, f.Screens.BottomFlushes);
        // Loading the save again shows that it was written and not only set as the current one.
        Assert.Equal(shown.getN(), SaveData.Load(null)!.m_oPlayer.getN());
        // The window is only required to be gone after a short step, not at the moment of the
        // confirm.
        f.Step(0.05f);
        Assert.Null(f.Top);
    }

    [Fact]
    public void Starting_without_enough_points_is_refused_and_the_window_stays()
    {
        using var f = Opened(2);
        RandPlayer.ClickTF("过目不忘");
        f.Screens.Ok();
        // The pick was affordable at 2 points. Lowering the score afterwards leaves 1 against a
        // cost of 2, so the check made at the start itself has to refuse.
        SaveData.setScore(1);
        f.Click("开始游戏");
        f.Screens.Ok();
        Assert.Equal(FlowFixture.S("积分不足"), f.Screens.CenterTexts[^1]);
        Assert.Equal(1, SaveData.getScore());
        Assert.NotNull(f.Top);
    }

    [Fact]
    public void A_reroll_costs_a_point_keeps_the_picks_and_is_refused_at_zero()
    {
        using var f = Opened(4);
        RandPlayer.ClickTF("家境殷实");
        f.Screens.Ok();
        // The first pick costs 1 and leaves 3, too few for this talent's 6. The next one costs 2
        // and leaves 1, just the price of the re-roll.
        RandPlayer.ClickTF("天生仙骨");
        Assert.Equal(FlowFixture.S("重生点数不足"), f.Screens.CenterTexts[^1]);
        RandPlayer.ClickTF("过目不忘");
        var before = RandPlayer.m_oInitRandPD!.getN();

        f.Click("重新生成");
        Assert.Equal(FlowFixture.S("确定重新生成"), f.Screens.Confirms[^1].Text);
        f.Screens.Ok();
        Assert.Equal(3, SaveData.getScore());
        Assert.NotEqual(before, RandPlayer.m_oInitRandPD!.getN());
        var kept = RandPlayer.m_oInitRandPD!;
        var shown = RandPlayer.m_oRandPD!;
        // Both bonuses are measured against the new bare roll, which shows that the picks were
        // applied again after the re-roll.
        Assert.Equal(kept.getDicNum("金钱", false, false) + 100, shown.getDicNum("金钱", false, false));
        Assert.Equal(kept.getDicNum("悟性", false, false) + 15, shown.getDicNum("悟性", false, false));

        // Unpicking one and closing the talent window leaves only the other's effect, counted once.
        RandPlayer.ClickTF("过目不忘");
        RandPlayer.RemoveTF_CB();
        shown = RandPlayer.m_oRandPD!;
        Assert.Equal(kept.getDicNum("金钱", false, false) + 100, shown.getDicNum("金钱", false, false));
        Assert.Equal(kept.getDicNum("悟性", false, false), shown.getDicNum("悟性", false, false));

        SaveData.setScore(0);
        f.PastGuard();
        f.Click("重新生成");
        f.Screens.Ok();
        Assert.Equal(FlowFixture.S("重生点数不足"), f.Screens.CenterTexts[^1]);
        // The refused re-roll must leave the very same roll object in place, not an equal copy.
        Assert.Same(kept, RandPlayer.m_oInitRandPD);
    }

    [Fact]
    public void Picks_are_limited_by_the_points_and_only_the_first_pick_of_an_opening_asks()
    {
        using var f = Opened(10);
        f.Click("选择天赋");
        // The creation window is hidden while the talent list is open, not removed, so f.Top still
        // finds it.
        Assert.False(f.Top!.Node.ActiveSelf);
        var list = Assert.Single(f.Screens.ListWindows);
        Assert.Equal(GIC.G<PD_Init>().getDic().Count, list.sel_listD.Count);
        Assert.Equal("！" + FlowFixture.S("名称"), list.colName[0]);

        // The first click only asks. Dropping the confirm unanswered leaves nothing picked, and
        // the next click picks without asking again.
        RandPlayer.ClickTF("福缘深厚");
        Assert.Single(f.Screens.Confirms);
        f.Screens.Confirms.Clear();
        Assert.Empty(RandPlayer.getListTF());
        RandPlayer.ClickTF("福缘深厚");
        RandPlayer.ClickTF("天生仙骨");
        Assert.Empty(f.Screens.Confirms);
        // 10 - 3 - 6 = 1, which is too little for the next talent's 2.
        Assert.Equal(1, RandPlayer.getNowScore());
        RandPlayer.ClickTF("过目不忘");
        Assert.Equal(FlowFixture.S("重生点数不足"), f.Screens.CenterTexts[^1]);
        // Clicking a picked talent again gives it up and frees its 3 points, so 1 becomes 4, while
        // the stored score stays at 10.
        RandPlayer.ClickTF("福缘深厚");
        Assert.Equal(4, RandPlayer.getNowScore());
        Assert.Equal(10, SaveData.getScore());

        RandPlayer.RemoveTF_CB();
        Assert.True(f.Top!.Node.ActiveSelf);
        Assert.Equal(1, RandPlayer.m_oRandPD!.getBuff4Key("仙骨")!.m_uLv);
        Assert.Contains(FlowFixture.S("已选择天赋"), f.Top.m_oLabel.Text);
        // Opening the talent window anew brings back the question for its first click.
        RandPlayer.ShowTF();
        RandPlayer.ClickTF("过目不忘");
        Assert.Single(f.Screens.Confirms);
    }

    /// <summary>
    /// The talents cost 1 and 3, so 5 points show as 5, 4 and 1 in both windows while the stored
    /// score stays at 5.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 5)]
    [InlineData(new[] { "家境殷实" }, 4)]
    [InlineData(new[] { "家境殷实", "福缘深厚" }, 1)]
    public void Creation_and_the_talent_window_show_one_point_count(string[] picks, int left)
    {
        using var f = Opened(5);
        foreach (var t in picks)
        {
            RandPlayer.ClickTF(t);
            if (f.Screens.Confirms.Count > 0) f.Screens.Ok();
        }

        RandPlayer.RemoveTF_CB();
        Assert.Contains(RandPlayer.GetShowScore(left), f.Top!.m_oRoleNumL.Text);
        f.PastGuard();
        f.Click("选择天赋");
        Assert.Equal(RandPlayer.GetShowScore(left), f.Screens.ListWindows[^1].m_oLeftL);
        Assert.Equal(5, SaveData.getScore());
    }

    [Fact]
    public void A_reroll_is_refused_when_the_picked_talents_hold_every_point()
    {
        // The single pick reserves all 3 points. The stored score would cover a re-roll, but no
        // free point is left to pay for it.
        using var f = Opened(3);
        RandPlayer.ClickTF("福缘深厚");
        f.Screens.Ok();
        RandPlayer.RemoveTF_CB();
        f.PastGuard();

        f.Click("重新生成");
        f.Screens.Ok();

        Assert.Equal(FlowFixture.S("重生点数不足"), f.Screens.CenterTexts[^1]);
        Assert.Equal(3, SaveData.getScore());
    }

    [Fact]
    public void In_record_mode_there_is_no_ad_button_and_a_reroll_does_not_ask()
    {
        // Opened is not used here because record mode must be on before ShowWin builds the
        // buttons.
        using var f = new FlowFixture();
        Game_KV.GI().isRecordMode = true;
        SaveData.setScore(2);
        RandPlayer.ShowWin();
        f.PastGuard();
        Assert.DoesNotContain(f.Top!.list_b, b => b.getD()!.tag == "观看广告");
        f.Click("重新生成");
        Assert.Empty(f.Screens.Confirms);
        Assert.Equal(1, SaveData.getScore());
    }

    [Fact]
    public void A_watched_ad_adds_five_to_the_points_at_the_click_and_a_failed_one_adds_nothing()
    {
        using var f = Opened(3);
        // A held ad stays open until CloseVideo, so the test can see that the points are still 3
        // while it is showing.
        var net = f.WithAds(held: true);
        f.Click("观看广告");
        Assert.Equal(FlowFixture.S("确定观看广告", "5"), f.Screens.Confirms[^1].Text);
        f.Screens.Ok();
        // Steps just past the delay before the ad is shown.
        f.Step(ManageAds.ShowDelay + 0.1f);
        Assert.Equal(1, net.Shows);
        Assert.Equal(3, SaveData.getScore());

        Ads.AdsKit.CloseVideo();
        f.Step();
        Assert.Equal(8, SaveData.getScore());
        Assert.Contains(RandPlayer.GetShowScore(8), f.Top!.m_oRoleNumL.Text);

        // With Held off the second ad brings no reward: the points stay at 8 and the restart hint
        // appears among the centre texts.
        net.Held = false;
        f.Click("观看广告");
        f.Screens.Ok();
        f.Step(ManageAds.ShowDelay + 0.1f);
        Assert.Equal(8, SaveData.getScore());
        Assert.Contains(FlowFixture.S("若一直无广告，可尝试重启游戏"), f.Screens.CenterTexts);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Chinese_pairs_share_a_line_at_one_measured_column_and_English_gives_each_its_line(int language, bool english)
    {
        using var f = Opened(0, language);
        var pd = RandPlayer.m_oRandPD!;
        // Markup is stripped so that lines compare as plain text.
        var lines = Orvanta.Engine.UI.Markup.Strip(RandPlayer.WinText(pd)).Split('\n');
        var name = FlowFixture.S("键值对", FlowFixture.S("姓名"), pd.getN());
        var sex = FlowFixture.S("键值对", FlowFixture.S("性别"), FlowFixture.S(pd.GetIsMale() ? "男" : "女"));
        Assert.Equal(english ? "Name: " + pd.getN() : "姓名：" + pd.getN(), name);
        var nameLine = lines.Single(l => l.StartsWith(name));
        if (english)
        {
            Assert.Equal(name, nameLine);
            Assert.Contains(sex, lines);
        }
        else
        {
            Assert.EndsWith(sex, nameLine);
        }

        var baseCount = GIC.G<PropertyData>().getBaseDic().Count;
        // Formatting a pair with empty key and value leaves only the language's separator, which
        // then picks out the lines holding pairs.
        var sep = FlowFixture.S("键值对", "", "");
        var pairLines = lines.Where(l => l.Contains(sep.Trim())).ToList();
        // Name and sex join the base properties, making baseCount + 2 pairs. English uses a line
        // for each; Chinese puts two on a line, rounded up. With 7 properties there are 9 pairs: 9
        // English lines, or (7 + 3) / 2 = 5 Chinese ones.
        Assert.Equal(english ? baseCount + 2 : (baseCount + 3) / 2, pairLines.Count);
    }

    [Theory]
    [InlineData("朱弘勋")]
    [InlineData("欧阳长孙无忌")]
    [InlineData("A very long English-like name")]
    public void The_second_column_starts_at_one_place_on_every_line_whatever_the_name(string name)
    {
        var font = Orvanta.Engine.UI.UiFonts.Get(CharacterWinLook.TextFont);
        float Width(string t) => t.Sum(c => font.Advance(c));
        var pieces = new List<string> { "姓名：" + name, "性别：男", "年龄：6", "寿命：22", "魅力：73", "根骨：43", "悟性：99", "机缘：87" };
        var text = RandPlayer.Columns(pieces, twoColumns: true);
        var lines = text.Split('\n').Where(l => l.Length > 0).ToList();
        // Eight pieces on four lines mean two columns; any other count must be the fallback of one
        // piece a line.
        var two = lines.Count == 4;
        if (!two)
        {
            // Too wide for two columns beside the portrait: one a line rather than run together.
            Assert.Equal(pieces, lines);
            return;
        }

        // The second piece starts right after the last double space, so the width of everything
        // before it is the column's position.
        var starts = lines.Select(l => Width(l[..(l.LastIndexOf("  ", StringComparison.Ordinal) + 2)])).ToList();
        var space = font.Advance(' ');
        // Padding is made of whole spaces, so the starts may differ by up to one space; 0.01
        // absorbs rounding.
        Assert.True(starts.Max() - starts.Min() <= space + 0.01f, string.Join(", ", starts));
        Assert.All(lines, l => Assert.Contains("  ", l));
    }

    /// <summary>
    /// For the first row, four Chinese characters give 16 and the colon 2, so 18. getAdds then
    /// fills up to 30 with 12 spaces, and the leading newline adds no width.
    /// </summary>
    [Theory]
    [InlineData("姓名:张三", 18)]
    [InlineData("Age:5", 10)]
    [InlineData("悟性:57", 14)]
    public void Width_units_count_two_per_ascii_and_four_per_other_character(string s, int units)
    {
        Assert.Equal(units, RandPlayer.StringSpaceLen(s));
        Assert.Equal(new string(' ', 30 - units), RandPlayer.getAdds("\n" + s));
    }
}
