/*
 * Follows an event from ShowEvent to its answer: the window and its options, the pause, the
 * waiting events, auto mode and what gets saved. A fired event stays in UI_Event.list_e until it
 * is answered or skipped by an ad, and getE gives the one on show. Most tests click an option by
 * its tag once PastGuard has run, then compare the player's numbers, the list and the file.
 * SaveData.Load(null) reads the file back, which separates what was written from what is only in
 * memory.
 */
using Orvanta.Core;
using Orvanta.Game.Tests.Ads;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public sealed class EventWindowTests
{
    /// <summary>
    /// Writes a save at once, so tests that load the file have a known starting state to compare
    /// with.
    /// </summary>
    private static FlowFixture Started()
    {
        var f = new FlowFixture();
        SaveData.Save(null, null, true);
        return f;
    }

    private static List<string> ShownOptions(FlowFixture f) => f.Top!.list_b.Select(b => b.getD()!.tag).ToList();

    [Fact]
    public void A_fired_event_pauses_the_game_and_an_answer_applies_its_outcome_closes_and_saves()
    {
        using var f = Started();
        // The file from Started is removed so that its presence at the end can only come from the
        // answer.
        File.Delete(f.SavePath);
        var wisdom = f.Player.getDicNum("悟性", false, false);
        GIC.G<ClientFun>().ShowEvent(f.Event("村口老者"), null);

        Assert.Equal(FlowFixture.S("村口老者"), f.Top!.m_oNameLabel.Text);
        Assert.Equal(new[] { "倾听教诲", "赠他干粮", "置之不理" }, ShownOptions(f));
        Assert.True(f.Screens.Paused);
        Assert.Single(UI_Event.list_e);

        f.PastGuard();
        f.Click("倾听教诲");
        f.Step(0.05f);

        Assert.Equal(wisdom + 1, f.Player.getDicNum("悟性", false, false));
        Assert.Null(f.Top);
        Assert.Empty(UI_Event.list_e);
        Assert.False(f.Screens.Paused);
        Assert.True(File.Exists(f.SavePath));
    }

    [Fact]
    public void Events_fired_while_one_is_shown_wait_and_come_back_newest_first()
    {
        using var f = Started();
        var client = GIC.G<ClientFun>();
        client.ShowEvent(f.Event("村口老者"), null);
        client.ShowEvent(f.Event("市集"), null);
        client.ShowEvent(f.Event("丰年"), null);
        Assert.Equal(FlowFixture.S("村口老者"), f.Top!.m_oNameLabel.Text);
        // The shown event counts too: one on show and two waiting. They come back last in, first
        // out, so 丰年, fired third, precedes 市集, and the game stays paused from one to the next.
        Assert.Equal(3, UI_Event.list_e.Count);

        f.PastGuard();
        f.Click("置之不理");
        Assert.Equal("丰年", UI_Event.getE()!.name);
        Assert.True(f.Screens.Paused);
        f.PastGuard();
        f.Click("卖粮换钱");
        Assert.Equal("市集", UI_Event.getE()!.name);
        f.PastGuard();
        f.Click("闲逛");
        Assert.Empty(UI_Event.list_e);
        Assert.Null(f.Top);
    }

    [Fact]
    public void Options_keep_table_order_unless_the_event_shuffles_them()
    {
        using var f = Started();
        var e = f.Event("村口老者");
        var orders = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            UI_Event.ShowEvent(e, false, null);
            orders.Add(string.Join(",", ShownOptions(f)));
            // Closes the window without an answer, so no outcome is applied and the same event can
            // be opened again.
            f.Top!.startRemove(true);
        }

        Assert.Equal(new[] { "倾听教诲,赠他干粮,置之不理" }, orders);

        e.is_rand_show_a = true;
        orders.Clear();
        for (var i = 0; i < 12; i++)
        {
            UI_Event.ShowEvent(e, false, null);
            var shown = ShownOptions(f);
            // Sorting both sides checks that a shuffle neither drops nor repeats an option; the
            // set of joined strings then checks that the order varies.
            Assert.Equal(e.action!.Order(), shown.Order());
            orders.Add(string.Join(",", shown));
            f.Top!.startRemove(true);
        }

        // Three options have six orders, so twelve even shuffles giving a single order would be a
        // rare accident.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void Help_marks_follow_the_unshow_list_and_a_short_list_leaves_the_rest_shown()
    {
        using var f = Started();
        var e = f.Event("村口老者");
        UI_Event.ShowEvent(e, false, null);
        Assert.Equal(new[] { true, true, false }, f.Top!.list_b.Select(b => b.m_oGTH!.Node.ActiveSelf));
        f.Top.startRemove(true);

        // True hides the mark of the option at the same index. With one entry, the first mark is
        // hidden and the two options beyond the list's end keep theirs.
        e.a_UnshowDetail = new List<bool> { true };
        UI_Event.ShowEvent(e, false, null);
        Assert.Equal(new[] { false, true, true }, f.Top!.list_b.Select(b => b.m_oGTH!.Node.ActiveSelf));

        CharacterManage.GI()!.ClickGTH(1, f.Top.list_b[1].m_oGTH!);
        Assert.Equal(("村口老者", (int)ExplianE.事件, "赠他干粮"), Assert.Single(f.Screens.Explains));
    }

    [Fact]
    public void An_unaffordable_option_is_refused_with_its_message_and_the_window_stays()
    {
        using var f = Started();
        // Adding the negative of the current amount brings the money to zero, which makes the
        // first option unaffordable and lets the later gain be read as exactly 40.
        Calculate.AddPD_Num(f.Player, "金钱", -(int)f.Player.getDicNum("金钱", false, false), null, null);
        var fame = f.Player.getDicNum("声望", false, false);
        UI_Event.ShowEvent(f.Event("悬壶济世"), true, null);
        f.PastGuard();
        f.Click("分文不取");

        Assert.NotNull(f.Top);
        Assert.Single(UI_Event.list_e);
        Assert.Single(f.Screens.CenterTexts);
        // Fame is compared because a refused option must apply none of its outcome, not just skip
        // the payment.
        Assert.Equal(fame, f.Player.getDicNum("声望", false, false));

        f.Click("收取诊金");
        Assert.Null(f.Top);
        Assert.Equal(40, f.Player.getDicNum("金钱", false, false));
    }

    [Fact]
    public void An_unaffordable_option_with_the_ad_skip_offers_it_and_a_watched_ad_skips_the_event_and_adds_points()
    {
        using var f = Started();
        var net = f.WithAds(held: false);
        SaveData.setScore(1);
        Calculate.AddPD_Num(f.Player, "金钱", -(int)f.Player.getDicNum("金钱", false, false), null, null);
        var day = SaveData.GI()!.m_oTimeD.ToDataS();
        UI_Event.ShowEvent(f.Event("恶霸收租"), true, null);
        f.PastGuard();
        f.Click("忍气吞声");
        Assert.Equal(FlowFixture.S("广告跳过事件", "5"), f.Screens.Confirms[^1].Text);

        // No advertisement to be had: the window stays for another pick.
        f.Screens.Ok();
        f.Step(ManageAds.ShowDelay + 0.1f);
        Assert.Contains("ads_cb False", f.Log.Infos);
        Assert.NotNull(f.Top);
        Assert.Equal(1, SaveData.getScore());

        // An ad can now be had and stays open until CloseVideo. The window is still the same one,
        // so the option can be clicked again at once.
        net.Held = true;
        f.Click("忍气吞声");
        f.Screens.Ok();
        f.Step(ManageAds.ShowDelay + 0.1f);
        Ads.AdsKit.CloseVideo();
        f.Step(0.05f);

        Assert.Contains("ads_cb True", f.Log.Infos);
        Assert.Equal(6, SaveData.getScore());
        Assert.Equal(FlowFixture.S("获得积分", "5"), f.Screens.CenterTexts[^1]);
        Assert.Null(f.Top);
        Assert.Empty(UI_Event.list_e);
        // The skip pays 5 points, 1 + 5 = 6, but applies nothing from the event itself: the money
        // is still zero and the date hasn't moved.
        Assert.Equal(0, f.Player.getDicNum("金钱", false, false));
        Assert.Equal(day, SaveData.GI()!.m_oTimeD.ToDataS());
    }

    [Fact]
    public void Auto_mode_remembers_the_choice_picks_it_after_three_seconds_and_forgets_it_when_off()
    {
        using var f = Started();
        var e = f.Event("市集");
        var title = FlowFixture.S("市集");
        UI_Event.ShowEvent(e, true, null);
        f.Top!.m_oAutoSel.Click();
        f.PastGuard();
        f.Click("摆摊叫卖");
        // The choice is stored under the title text of the window and reaches the file with the
        // answer, so it would survive a restart.
        Assert.Equal("摆摊叫卖", SaveData.GI()!.event_sel_dic[title]);
        var onDisk = SaveData.Load(null)!;
        Assert.Equal("摆摊叫卖", onDisk.event_sel_dic[title]);

        var money = f.Player.getDicNum("金钱", false, false);
        UI_Event.ShowEvent(e, true, null);
        Assert.True(f.Top!.isAutoMode());
        Assert.Equal("3S", f.Button("摆摊叫卖").m_oTime!.Text);
        // The countdown starts at 3 seconds: at 2.5 the window is still open, and at 2.5 + 0.6 =
        // 3.1 the remembered option has been taken.
        f.Step(2.5f);
        Assert.NotNull(f.Top);
        f.Step(0.6f);
        Assert.Null(f.Top);
        Assert.Equal(money + 4, f.Player.getDicNum("金钱", false, false));

        UI_Event.ShowEvent(e, true, null);
        // Switching auto mode off forgets the choice and stops the running countdown, so 4 seconds
        // pass without a pick.
        f.Top!.m_oAutoSel.Click();
        Assert.False(SaveData.GI()!.event_sel_dic.ContainsKey(title));
        f.Step(4f);
        Assert.NotNull(f.Top);
    }

    [Fact]
    public void An_answer_that_ends_the_lifespan_saves_the_whole_game_at_once()
    {
        using var f = Started();
        var life = f.Player.getDicNum("寿命", false, false);
        var e = f.Event("丰年");
        var option = e.GetOption("卖粮换钱")!;
        // The option is rewritten to take away the whole lifespan, which drives 寿命 to zero with a
        // single answer. CheckShouMing then returns false, and the file must already hold the
        // spent lifespan.
        option.Keys[0] = "寿命";
        option.Amounts[0] = -life;
        UI_Event.ShowEvent(e, true, null);
        f.PastGuard();
        f.Click("卖粮换钱");

        Assert.False(MaTime.GI().CheckShouMing());
        Assert.True(SaveData.Load(null)!.m_oPlayer.getDicNum("寿命", false, false) <= 0);
    }

    [Fact]
    public void Without_the_end_of_life_only_the_draws_and_choices_reach_the_file()
    {
        using var f = Started();
        // Taken before the answer, when memory and file agree. The answer adds 1 in memory, so
        // finding the old number in the file shows that the player's stats weren't written.
        var wisdom = f.Player.getDicNum("悟性", false, false);
        UI_Event.ShowEvent(f.Event("村口老者"), true, null);
        f.PastGuard();
        f.Click("倾听教诲");
        // The file keeps the day start; the day loop writes the rest at the next day start.
        Assert.Equal(wisdom, SaveData.Load(null)!.m_oPlayer.getDicNum("悟性", false, false));
    }

    [Fact]
    public void An_event_fired_while_another_window_is_open_waits_and_follows_the_next_answered_event()
    {
        using var f = Started();
        var other = new CharacterOne_D { name = "x" };
        other.AddMCA(new List<MC_ActionTextD> { new("ok", "ok") }, (_, w) => w.startRemove());
        f.Manager.ShowCharacterWin(other);
        UI_Event.ShowEvent(f.Event("丰年"), true, null);
        Assert.Equal("x", f.Top!.m_oNameLabel.Text);
        // The window on top isn't an event's, so getE has nothing to give, though the event is
        // already waiting and the game is paused.
        Assert.Null(UI_Event.getE());
        Assert.True(f.Screens.Paused);

        // Closing the other window doesn't bring the waiting event up. The next event is shown
        // ahead of it, and answering that one lets 丰年 follow.
        f.Top.startRemove(true);
        UI_Event.ShowEvent(f.Event("村口老者"), true, null);
        f.PastGuard();
        f.Click("置之不理");
        Assert.Equal("丰年", UI_Event.getE()!.name);
        Assert.NotNull(f.Top);
        Assert.Single(UI_Event.list_e);
    }
}
