using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ScreenCallTests
{
    [Fact]
    public void A_realm_ceiling_and_an_unmet_item_are_told_in_the_centre_text()
    {
        // 打坐 adds 10 修为 a day, so 295 meets the ceiling of realm 1 and the action stops. The 50 in
        // its text is tp_ft of that realm. ShowMsg both returns its line and sends it to the view,
        // which makes it the second text.
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var ui = new UIManage();
        GIM.Register(ui);
        var pd = RulesWorld.Reset(("修为", 295), ("境界", 1), ("金钱", 1));
        pd.StartA("打坐", 0, true);

        MaTime.GI().NextDays(2, null, null);
        var verdict = R_FixD.getFixD(["金钱"], [5], [1], [1], null, null).getResult(true, false, 0)
            .DoAction(pd, true, true, "打坐", null, null);
        var text = verdict!.ShowMsg("打坐", true);

        Assert.Equal(["停下打坐：修为 需战力50有0", "打坐需要金钱5"], ui.Texts);
        Assert.Equal("打坐需要金钱5", text);
    }

    [Fact]
    public void A_finished_upgrade_tells_the_player_and_rechecks_the_action_count()
    {
        // The upgrade costs 10 金钱, and the job stands at 99 experience, one short of level 1.
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var ui = new UIManage();
        var menu = new BottomMenu();
        GIM.Register(ui);
        GIM.Register(menu);
        var pd = RulesWorld.Reset(("金钱", 30));
        pd.getJob("农夫", true).exp = 99;
        pd.StartA("农夫升级", 0, true);

        MaTime.GI().NextDays(2, null, null);

        Assert.Equal(["农夫自动"], ui.Texts);
        Assert.Equal(1, menu.Checks);
    }

    [Fact]
    public void A_breakthrough_that_frees_its_slot_is_announced_and_not_called_a_failure()
    {
        // Realm 0 asks for 10 combat power, which the player just meets.
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var ui = new UIManage();
        GIM.Register(ui);
        var pd = RulesWorld.Reset(("战力", 10));
        pd.StartA("突破", 0, true);

        MaTime.GI().NextDays(2, null, null);

        // At realm 1 the next breakthrough asks for 50 combat power, so the slot is free.
        Assert.Equal(1, pd.getDicNum("境界", false, false));
        Assert.Null(pd.getA_K(0));
        Assert.Equal(["突破成功炼气"], ui.Texts);
    }

    [Fact]
    public void A_breakthrough_stays_in_view_on_the_next_week_page()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx, w => w.Texts["突破成功"] = "突破成功{0}");
        var log = new MainMidText();
        GIM.Register(log);
        var pd = RulesWorld.Reset(("战力", 10));
        log.Start(pd);
        pd.StartA("突破", 0, true);

        // From day 1, two days and then six reach day 9, on the page of week 2. Seven more reach
        // day 16, whose page no longer carries the line.
        MaTime.GI().NextDays(2, null, null);
        pd.StartA("打坐", 0, true);
        for (var i = 0; i < 6; i++)
            MaTime.GI().NextDays(1, null, null);

        var page = log.getPlainLines();
        Assert.Equal(["第2周", "突破成功炼气"], page.Take(2));
        for (var i = 0; i < 7; i++)
            MaTime.GI().NextDays(1, null, null);
        Assert.DoesNotContain("突破成功炼气", log.getPlainLines());
    }

    [Fact]
    public void An_unregistered_screen_is_skipped()
    {
        using var fx = new CoreFixture();
        new RulesWorld().Start(fx);
        var pd = RulesWorld.Reset(("修为", 295), ("境界", 1));
        pd.StartA("打坐", 0, true);

        Assert.Equal(2, MaTime.GI().NextDays(2, null, null));
        Assert.Null(pd.getA_K(0));
    }

    private sealed class UIManage : ICenterTextView
    {
        public List<string> Texts { get; } = new();

        public void ShowCenterText(string s) => Texts.Add(s);
    }

    private sealed class BottomMenu : IBottomMenuView
    {
        public int Checks { get; private set; }

        /// <summary>
        /// Returning true lets the caller go on; only the number of calls matters here.
        /// </summary>
        public bool CheckActionNum(bool check_pause)
        {
            Checks++;
            return true;
        }
    }
}
