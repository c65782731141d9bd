/*
 * Walks the action-choosing windows the way a player would and checks what they leave in the
 * action slots, labels, messages and pause state. A flow runs in a fixed order: SetAction names
 * the slot, CB4TypePre opens a category, ClickType4Detail4All opens either the detail window or,
 * for a job with variants, a second list whose rows go through ClickType4Detail4P, and ActionCB
 * answers the detail window. Each step works on the window the step before it left on top, reached
 * through static accessors, so a skipped or reordered call acts on the wrong window.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because windows
/// and save data are reached through statics.
/// </summary>
[Collection(FlowCollection.Name)]
public class ActionChoiceTests
{
    [Fact]
    public void Choosing_an_action_through_the_three_windows_fills_the_slot_and_resumes_a_running_game()
    {
        using var f = new GameFixture();
        Assert.True(f.Main.isPause);
        f.Choose("农夫");

        Assert.Equal("农夫", f.Player.getA_K(0));
        Assert.Null(SimpleSelWin.getTop());
        Assert.Contains(GameFixture.S("选择成功"), f.CenterTexts);
        // A filled slot's label may carry more text after the action's name, so only its start is
        // compared; the empty slot's label is matched whole.
        Assert.StartsWith(GameFixture.S("农夫"), f.Up.m_oA1.Text);
        Assert.Equal(GameFixture.S("无行动"), f.Up.m_oA2.Text);
        // It was paused when the category window opened, so it stays paused.
        Assert.True(f.Main.isPause);

        // Slot 0 is filled now, so the start is accepted. The second choice is then made over a
        // running game, which is the case where closing the windows has to resume it.
        f.Bottom.StartTime();
        Assert.False(f.Main.isPause);
        Assert.Equal(GameFixture.S("暂停"), f.Bottom.m_oStartL.Text);
        f.Choose("放牧", slot: 1);
        Assert.Equal("放牧", f.Player.getA_K(1));
        Assert.False(f.Main.isPause);
    }

    [Fact]
    public void The_no_action_row_empties_the_slot_being_edited()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        // Slot 0 already holds an action, so the null found below can only come from the no-action
        // row.
        f.Bottom.SetAction(0);
        f.Bottom.CB4TypePre(GameFixture.Row(BottomMenu.NoAction));
        f.Step(0.1f);
        Assert.Null(f.Player.getA_K(0));
        Assert.Null(SimpleSelWin.getTop());
        Assert.Equal(GameFixture.S("无行动"), f.Up.m_oA1.Text);
    }

    [Fact]
    public void Start_needs_an_action_and_then_toggles_with_its_label()
    {
        using var f = new GameFixture();
        // Nothing is chosen yet, so the call only posts the message: the game stays paused and the
        // label still offers to run at speed 1.
        f.Bottom.StartTime();
        Assert.True(f.Main.isPause);
        Assert.Contains(GameFixture.S("需要设定行动"), f.CenterTexts);
        Assert.Equal(GameFixture.S("进行倍速", 1), f.Bottom.m_oStartL.Text);

        f.Choose("农夫");
        f.Bottom.StartTime();
        Assert.False(f.Main.isPause);
        f.Bottom.StartTime();
        Assert.True(f.Main.isPause);
        GameInit.SpeedOverride = 7;
        // The paused label shows the speed, so it is refreshed here after the override changes
        // from 1 to 7.
        f.Bottom.FlushStartUI();
        Assert.Equal(GameFixture.S("进行倍速", 7), f.Bottom.m_oStartL.Text);
    }

    [Fact]
    public void A_job_with_variants_is_listed_once_with_its_count_and_its_variants_in_their_own_list()
    {
        using var f = new GameFixture();
        f.Bottom.SetAction(0);
        f.Bottom.CB4TypePre(GameFixture.Row("低阶职业"));
        var list = SimpleSelWin.getTop()!;
        var rows = list.m_oWinD.list_go.Cast<SimpleSelWinOneD>().Select(r => r.tag).ToList();
        Assert.Contains("农夫", rows);
        Assert.DoesNotContain("放牧", rows);
        // The row objects and sel_listD run in parallel, so the position of the tag in one list
        // picks the texts of the same row in the other.
        var farmer = list.m_oWinD.sel_listD[rows.IndexOf("农夫")];
        // The count of 2 includes the job itself: 农夫 and 放牧.
        Assert.Equal(GameFixture.S("可执行S") + GameFixture.S("变体数", 2), farmer[1]);

        f.Bottom.ClickType4Detail4All(GameFixture.Row("农夫"));
        var variants = SimpleSelWin.getTop()!;
        Assert.Equal("农夫", variants.m_oWinD.title);
        Assert.Equal(new[] { "农夫", "放牧" }, variants.m_oWinD.list_go.Cast<SimpleSelWinOneD>().Select(r => r.tag));
    }

    /// <summary>
    /// Language 1 gives English and 2 Chinese. 农夫 takes the path through a variants list, 打坐 the
    /// direct one.
    /// </summary>
    [Theory]
    [InlineData(1, "低阶职业", "农夫", "Up at dawn, home at dusk. Small pay, but steady.")]
    [InlineData(2, "低阶职业", "农夫", "日出而作，日入而息。收成微薄，胜在安稳。")]
    [InlineData(1, "修炼", "打坐", "Breathe and still the mind to gather cultivation.")]
    [InlineData(2, "修炼", "打坐", "吐纳调息，积累修为。")]
    public void The_detail_window_tells_the_action_own_description(int language, string category, string action, string told)
    {
        using var f = new GameFixture(language: language);
        f.Bottom.SetAction(0);
        f.Bottom.CB4TypePre(GameFixture.Row(category));
        f.Bottom.ClickType4Detail4All(GameFixture.Row(action));
        // A job with variants opens their list first.
        if (CharacterManage.GI()?.Top is null) f.Bottom.ClickType4Detail4P(GameFixture.Row(action));

        Assert.Equal(told, CharacterManage.GI()!.Top!.m_oC_D!.explain);
    }

    [Fact]
    public void Following_from_the_detail_window_and_unfollowing_from_the_followed_list_removes_the_row_at_once()
    {
        using var f = new GameFixture();
        f.Bottom.SetAction(0);
        f.Bottom.CB4TypePre(GameFixture.Row("低阶职业"));
        f.Bottom.ClickType4Detail4All(GameFixture.Row("农夫"));
        f.Bottom.ClickType4Detail4P(GameFixture.Row("农夫"));
        f.Bottom.ActionCB(GameFixture.Answer(BottomMenu.Followed), CharacterManage.GI()!.Top!);
        f.Step(0.1f);
        Assert.Contains("农夫", f.Player.getGZ_A());

        // Clears the lists left by the first flow, so that the followed list is opened from a
        // fresh start.
        SimpleSelWin.removeAll();
        f.Bottom.SetAction(0);
        f.Bottom.CB4TypePre(GameFixture.Row(BottomMenu.Followed));
        Assert.Single(SimpleSelWin.getTop()!.getList());
        f.Bottom.ClickType4Detail4P(GameFixture.Row("农夫"));
        f.Bottom.ActionCB(GameFixture.Answer("取消关注"), CharacterManage.GI()!.Top!);
        Assert.DoesNotContain("农夫", f.Player.getGZ_A());
        // No frame is stepped after the answer, so the row has to leave the list inside the
        // callback itself.
        Assert.Empty(SimpleSelWin.getTop()!.getList());
    }

    [Fact]
    public void A_job_upgrade_runs_in_the_slot_and_then_hands_the_slot_back_to_the_job()
    {
        using var f = new GameFixture();
        // The money is granted first, so that the first attempt is refused over experience.
        f.Player.AddDicNum("金钱", 1000, null);
        // Refused while the job's experience is not full: the reason shows, the windows stay.
        f.Choose("农夫", upgrade: true);
        Assert.Null(f.Player.getA_K(0));
        Assert.NotNull(SimpleSelWin.getTop());
        Assert.Equal(2, f.CenterTexts.Count);
        SimpleSelWin.removeAll();

        // As much as the ladder asks for the first level up, whatever the tables set it to.
        f.Player.AddJobExp(Calculate.ExpKey("农夫"), GIC.G<ExpData>().getUpExp(1), true, false, null, null);
        f.Choose("农夫", upgrade: true);
        // Joins the on-screen messages into the failure text, so a refused upgrade tells its
        // reason.
        Assert.True("农夫升级" == f.Player.getA_K(0), string.Join(" / ", f.CenterTexts));

        // Plays day by day and stops as soon as the slot changes. The limit of 8 days keeps an
        // upgrade that never ends from looping forever; the next assertion then fails instead.
        for (var i = 0; i < 8 && f.Player.getA_K(0) == "农夫升级"; i++) MaTime.GI().NextDays(1, null, null);

        Assert.Equal("农夫", f.Player.getA_K(0));
        Assert.Contains(GameFixture.S("自动执行", GameFixture.S("农夫")), f.CenterTexts);
    }
}
