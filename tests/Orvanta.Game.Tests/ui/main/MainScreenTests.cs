/*
 * Exercises the main screen on a game built in memory: the clock and its pause, the end of a life,
 * the top bar, the banner below it and the player panel with its groups of figures. Tests that
 * depend on time choose an action, start the clock through the bottom menu and then step an exact
 * number of frames. The panel tests change the player directly and ask the panel to redraw, then
 * compare texts and positions. Expected texts are built from the same language table the game
 * uses, so they follow its wording.
 */
using Microsoft.Xna.Framework;
using Orvanta.Core;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public class MainScreenTests
{
    [Fact]
    public void Without_a_save_the_first_run_opens_creation_and_hides_the_main_screen()
    {
        // With no save, the creation window must exist after one short step and the main screen
        // must be inactive beneath it.
        using var f = new GameFixture(withSave: false);
        f.Step(0.05f);
        Assert.NotNull(RandPlayer.m_oWin);
        Assert.False(f.Main.Node.ActiveSelf);
    }

    [Fact]
    public void The_clock_runs_a_day_every_180_frames_and_pausing_freezes_the_day_bar()
    {
        using var f = new GameFixture();
        // An event window stops the clock; the full tables draw one in the first days, so none is drawn here.
        Game_KV.GI().isHideEvent = true;
        f.Choose("农夫");
        var day = MaTime.GI().getTimeSum();
        f.Bottom.StartTime();
        // One frame short of a day, so the date must not have moved; the next frame turns it. The
        // second round shows that the count starts again from zero and does not drift.
        f.Frames(179);
        Assert.Equal(day, MaTime.GI().getTimeSum());
        f.Frames(1);
        Assert.Equal(day + 1, MaTime.GI().getTimeSum());
        f.Frames(179);
        Assert.Equal(day + 1, MaTime.GI().getTimeSum());
        f.Frames(1);
        Assert.Equal(day + 2, MaTime.GI().getTimeSum());

        f.Frames(30);
        f.Bottom.setPause(true);
        // Read 30 frames into a day, so the bar is above zero and a frozen bar can be told from an
        // empty one.
        var bar = f.Up.m_oSP_P.LocalScale.X;
        Assert.True(bar > 0);
        f.Frames(300);
        Assert.Equal(bar, f.Up.m_oSP_P.LocalScale.X);
        Assert.Equal(day + 2, MaTime.GI().getTimeSum());
    }

    [Fact]
    public void Resuming_a_finished_life_stays_paused_and_says_so_with_the_rebirth_points()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        // The end is set by hand, so this covers loading a life that is already over, not the
        // moment of dying.
        SaveData.GI()!.game_end = true;
        f.Bottom.StartTime();
        Assert.True(f.Main.isPause);
        Assert.Contains(GameFixture.S("游戏无法开始文本"), f.CenterTexts);
        Assert.Contains(GameFixture.S("游戏结束重生点", Calculate.getCZ_AddScore()), f.CenterTexts);
    }

    [Fact]
    public void A_death_during_play_stops_the_clock_shows_the_stopped_button_and_gives_the_points_once()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        // The date and a lifespan of 1 are chosen so that the first day change, at frame 180, ends
        // the life. Running 181 frames leaves one to spare.
        SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 30);
        f.Player.SetDicNum("寿命", 1);
        // Taken before the clock starts, so the gain of exactly one point can be measured at the
        // end.
        var before = SaveData.getScore();
        f.Bottom.StartTime();
        Assert.Equal(GameFixture.S("暂停"), f.Bottom.m_oStartL.Text);

        f.Frames(181);

        Assert.True(f.Main.isPause);
        Assert.Equal(GameFixture.S("进行倍速", GameInit.Speed), f.Bottom.m_oStartL.Text);
        Assert.Equal(0, f.Up.m_oSP_P.LocalScale.X);
        // Only the last two messages are compared, because the day itself may have put others on
        // screen before them.
        Assert.Equal(
            [GameFixture.S("游戏无法开始文本"), GameFixture.S("游戏结束重生点", 1)],
            f.CenterTexts.TakeLast(2));
        Assert.Equal(before + 1, SaveData.getScore());

        // Starting again must stay paused and must not pay the points a second time.
        f.Bottom.StartTime();
        Assert.True(f.Main.isPause);
        Assert.Equal(before + 1, SaveData.getScore());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_top_bar_action_lines_stand_clear_of_the_portrait_and_its_seal(int language)
    {
        using var f = new GameFixture(language: language);
        f.Up.FlushA();
        var covers = new[] { f.Up.m_oSexSP.WorldBounds, f.Up.m_oPD_SP.WorldBounds };
        foreach (var line in new[] { f.Up.m_oA1, f.Up.m_oA2 })
        {
            var r = line.WorldBounds;
            Assert.False(string.IsNullOrEmpty(line.Text));
            // Two rectangles overlap when each begins before the other ends, on both axes; with Y
            // growing upwards that means bottom below top. Edges that merely touch pass.
            foreach (var c in covers)
                Assert.False(r.Left < c.Right && c.Left < r.Right && r.Bottom < c.Top && c.Bottom < r.Top, $"'{line.Text}' {r} under {c}");
        }
    }

    [Fact]
    public void The_house_banner_stands_under_the_top_bar_not_over_it()
    {
        using var f = new GameFixture();
        // Reuses the scene's banner screen if there is one, so that two of them never compete for
        // the same place.
        var screen = f.Scene.Root.GetComponentInChildren<Orvanta.Game.AdNet.HouseAdScreen>() ?? Orvanta.Game.AdNet.HouseAdScreen.Create(f.Scene.Root);
        Assert.True(screen.ShowBanner(this, new Orvanta.Game.AdNet.HouseAdContent("ev_scroll", "间歇传说1", true), () => { }, _ => { }));
        f.Step();

        var banner = screen.Node.Find("AdBanner")!.GetComponent<Orvanta.Engine.UI.Sprite>()!.WorldBounds;
        var bar = f.Up.Node.Find("BG")!.GetComponent<Orvanta.Engine.UI.Sprite>()!.WorldBounds;
        // Half a unit is allowed for rounding.
        Assert.True(banner.Top <= bar.Bottom + 0.5f, $"banner {banner} over the top bar {bar}");
    }

    /// <summary>
    /// Progress 5 would give 0.05 and is lifted to 0.15, 15 lies exactly on the floor, and 50 shows
    /// as it is, 0.5.
    /// </summary>
    [Theory]
    [InlineData(5, 0.15f)]
    [InlineData(15, 0.15f)]
    [InlineData(50, 0.5f)]
    public void An_action_bar_shows_at_least_fifteen_percent(int progress, float shown)
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        f.Player.SetJobProgress("农夫", progress);
        f.Up.FlushA();
        Assert.Equal(shown, f.Up.m_oS1.Value, 3);
        // The second bar gets no progress here, so it rests on the floor value.
        Assert.Equal(UpMenu.MinBar, f.Up.m_oS2.Value, 3);
    }

    /// <summary>
    /// The sign is written out for gains too, and zero gives an empty string, so an unchanged line
    /// has no leftover markup.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(12, "[00FF00] +12[-]")]
    [InlineData(-3, "[FF0000] -3[-]")]
    public void A_change_is_green_or_red_and_nothing_for_zero(int n, string text) =>
        Assert.Equal(text, PD_Info.ChangeText(n));

    [Fact]
    public void The_panel_shows_changes_since_the_batch_began_and_a_group_total_of_its_lines()
    {
        using var f = new GameFixture();
        var info = GIM.G<PD_Info>()!;
        // The snapshot must be taken before the changes, since the panel shows the difference
        // between two snapshots.
        var pre = PD_CompareC.getCD(f.Player);
        f.Player.AddDicNum("魅力", 4, null);
        f.Player.AddDicNum("悟性", 3, null);
        info.FlushNum(pre, PD_CompareC.getCD(f.Player));

        var group = info.list_info.First(g => g.m_oD!.sp_l == "先天");
        var charm = group.d_list_infoL.First(l => l.m_oD!.l_tag == "魅力");
        Assert.Equal(PD_Info.ChangeText(4), charm.m_oChangeV.Text);
        // The group's header sums its lines: 4 + 3 = 7. Age was not touched, so its change stays
        // blank.
        Assert.Equal(PD_Info.ChangeText(7), group.m_oInitL.m_oChangeV.Text);
        var age = group.d_list_infoL.First(l => l.m_oD!.l_tag == "年龄");
        Assert.Equal("", age.m_oChangeV.Text);

        // A plain redraw compares nothing and so clears the changes shown before.
        info.Flush();
        Assert.Equal("", charm.m_oChangeV.Text);
    }

    [Fact]
    public void A_buff_line_tells_its_days_left_or_that_it_lasts()
    {
        using var f = new GameFixture();
        var info = GIM.G<PD_Info>()!;
        var buffs = GIC.G<PD_Buff>();
        var timed = buffs.getDic().Values.First(b => b.time > 0);
        // A time of -1 marks a buff that lasts. The table may hold none, so that half of the test
        // runs only when one is found.
        var lasting = buffs.getDic().Values.FirstOrDefault(b => b.time == -1);
        Calculate.AddPD_Num(f.Player, timed.name, 1, null, null);
        if (lasting is not null) Calculate.AddPD_Num(f.Player, lasting.name, 1, null, null);
        info.Flush();

        var lines = info.m_oJC_One!.d_list_infoL;
        // The expected text is put together from the language table's pieces; the number is marked
        // as not to be looked up there.
        var days = MultiLang.GI().HB_S(new List<MultiLangHB_D> { new("还有"), new(timed.time.ToString()) { isUnToS = true }, new("天-复数") });
        Assert.Contains(days, lines.First(l => l.m_oD!.l_tag == timed.name).m_oV_L.Text);
        if (lasting is not null) Assert.Contains(GameFixture.S("无限期"), lines.First(l => l.m_oD!.l_tag == lasting.name).m_oV_L.Text);
        // The lines' container must be active exactly when the group says it is open, also after a
        // redraw that added lines.
        Assert.True(info.m_oJC_One.t.ActiveSelf == info.m_oJC_One.IsOpen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Panel_lines_stand_two_a_row_and_a_long_name_takes_its_own_row(int language)
    {
        using var f = new GameFixture(language: language);
        var info = GIM.G<PD_Info>()!;
        var longest = 0f;
        foreach (var group in info.list_info.Where(g => g.d_list_infoL.Count > 0))
        {
            // Lines of one row share the same Y, so grouping by it gives the rows.
            var rows = group.d_list_infoL.GroupBy(l => l.Node.LocalPosition.Y).ToList();
            foreach (var row in rows)
            {
                var lines = row.OrderBy(l => l.Node.LocalPosition.X).ToList();
                Assert.InRange(lines.Count, 1, 2);
                foreach (var l in lines)
                {
                    // Room for the printed name, the smallest gap and the value. It must fit a
                    // column only when another line stands beside it; a line alone may run across.
                    var needs = l.m_oL.PrintedSize.X + PD_InfoLabel.MinGap + PD_InfoOne.ValueRoom;
                    longest = Math.Max(longest, l.m_oL.PrintedSize.X);
                    if (lines.Count == 2) Assert.True(needs <= group.ColumnWidth, $"'{l.m_oL.Text}' needs {needs} beside another line");
                }
            }

            // The group is as tall as its rows.
            Assert.Equal(rows.Count, (int)Math.Round(-rows.Min(r => r.Key) / group.m_oH));
        }

        // English has names too long for half the panel; they stand alone, the others still two a row.
        if (language == 1) Assert.True(longest + PD_InfoLabel.MinGap + PD_InfoOne.ValueRoom > info.list_info[0].ColumnWidth);
    }

    [Fact]
    public void A_group_opens_and_closes_from_its_header_and_the_groups_below_move()
    {
        using var f = new GameFixture();
        var info = GIM.G<PD_Info>()!;
        var first = info.list_info[0];
        var second = info.list_info[1];
        // Remembered while the first group is closed, to prove that closing brings the second back
        // to the same place.
        var y = second.Node.LocalPosition.Y;
        first.Show();
        // Opening is animated and needs the step before the scale reaches one. Closing is checked
        // without a step, so it has to take effect at once.
        f.Step(0.3f);
        Assert.True(first.IsOpen);
        Assert.Equal(Vector2.One, first.t.LocalScale);
        Assert.True(second.Node.LocalPosition.Y < y);
        Assert.Equal("感叹号", first.m_oGTH.SpriteName);
        first.Show();
        Assert.False(first.t.ActiveSelf);
        Assert.Equal(y, second.Node.LocalPosition.Y);
        Assert.Equal("透明", first.m_oGTH.SpriteName);
    }
}
