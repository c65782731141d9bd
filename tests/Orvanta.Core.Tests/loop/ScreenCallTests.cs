using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ScreenCallTests
{
    [Fact]
    public void A_realm_ceiling_and_an_unmet_item_are_told_in_the_centre_text()
    {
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

        Assert.Equal(["修为受限", "打坐需要金钱5"], ui.Texts);
        Assert.Equal("打坐需要金钱5", text);
    }

    [Fact]
    public void A_finished_upgrade_tells_the_player_and_rechecks_the_action_count()
    {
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

        Assert.Equal(["农夫自动"], ui.Texts.Where(t => t.EndsWith("自动", StringComparison.Ordinal)));
        Assert.Equal(1, menu.Checks);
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

        public bool CheckActionNum(bool check_pause)
        {
            Checks++;
            return true;
        }
    }
}
