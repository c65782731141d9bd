/*
 * Builds the game menu as a list window and carries out the row the player clicks. Menu notes
 * whether the game was already paused, pauses it and fills the list from MenuKeys. MenuCB4_Go then
 * switches on the clicked row's key; a key without a branch there goes to PastLivesMenu. The
 * reset, advertisement and banner rows ask through Confirm before acting, and SetActionRemove,
 * given as the window's removal callback, undoes the pause.
 */
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

public sealed partial class BottomMenu
{
    /// <summary>
    /// These words do double duty: Lang.S turns them into the row's text and MenuCB4_Go matches
    /// them as tags, so a changed value needs its language entry changed too.
    /// </summary>
    public const string ResetGame = "重置游戏";
    public const string ChangeSpeed = "调整速度";
    public const string WatchAds = "观看广告";
    public const string ReportErrorKey = "反馈错误";
    public const string SoundOff = "关闭声音";
    public const string TutorialOff = "关闭新手教程";
    public const string BannerOff = "关闭顶部广告";
    public const string ChangeLanguage = "改变语言";
    public const string Comfort = "舒适设置";

    /// <summary>Points the banner switch costs; it is refused at this many or fewer.</summary>
    public const int BannerPrice = 3;
    /// <summary>
    /// One less than BannerPrice, so a player with exactly 3 points can buy and ends at 0, while 2
    /// points are refused; change both together.
    /// </summary>
    public const int BannerRefusedAtOrBelow = 2;

    /// <summary>The menu window's object name, for scripts and the tree dump.</summary>
    public const string MenuWinName = "GameMenu";

    /// <summary>The menu's rows in their order; the banner switch only with the first ad network configured.</summary>
    public static List<string> MenuKeys()
    {
        var keys = new List<string> { ResetGame, ChangeSpeed, WatchAds, ReportErrorKey, SoundOff, TutorialOff };
        if (MenuLinks.HasPrimaryNet()) keys.Add(BannerOff);
        keys.Add(ChangeLanguage);
        keys.Add(Comfort);
        // Past lives and the life exchange follow the menu's own rows.
        keys.AddRange(PastLivesMenu.Rows);
        return keys;
    }

    /// <summary>"点数:12", the menu's top-left line.</summary>
    public static string PointsLine() => RandPlayer.GetShowScore(SaveData.getScore());

    /// <summary>The menu button: pauses the game and opens the menu.</summary>
    public void Menu()
    {
        // Read before setPause changes the state; SetActionRemove lets time run again only when
        // this was false.
        isPrePause = IsPaused;
        setPause(true);
        var d = new SimpleSelWinD
        {
            title = Lang.S("菜单标题"),
            colName = new List<string> { "" },
            m_oLeftL = PointsLine(),
            backText = Lang.S("返回"),
            ClickCB4_Go = MenuCB4_Go,
            m_oWinRemoveCB = SetActionRemove,
        };
        foreach (var key in MenuKeys())
        {
            var show = Lang.S(key);
            d.sel_listD.Add(new List<string> { show });
            // Kept in step with sel_listD, one entry per row in the same order; the key as tag
            // makes clicks independent of the language.
            d.list_go.Add(new SimpleSelWinOneD(key, show));
        }

        if (UI?.ShowSimpleWin(d, null) is { } win) win.Node.Name = MenuWinName;
    }

    /// <summary>A menu row was clicked.</summary>
    public void MenuCB4_Go(TF_ChangeOne row)
    {
        if (row.getGo() is not SimpleSelWinOneD go) return;
        var key = go.tag;
        G_Fun.Print("Menu4TypePre " + key);
        switch (key)
        {
            case ResetGame:
                var kv = Game_KV.GI();
                // CheckPingJia returns false when it has opened the rating request instead; this
                // click then ends without the reset question.
                if (kv.isShowPingJia && !CheckPingJia(100, kv.GetGameUrl())) return;
                Confirm(Lang.S("确认重置游戏"), () =>
                {
                    Confirmed(key);
                    MenuLinks.LoadRewardedAds(ok =>
                    {
                        // The reset follows whether or not the advertisement succeeded; only the
                        // points depend on ok, and they are added before AgainCB clears the
                        // registry and the list windows.
                        ShowRewardAdsEnd(ok);
                        AgainCB(true);
                    });
                });
                break;
            case WatchAds:
                Confirm(Lang.S("确定观看广告", Game_KV.GI().add_score), () =>
                {
                    Confirmed(key);
                    MenuLinks.LoadRewardedAds(ShowRewardAdsEnd);
                });
                break;
            case ChangeSpeed:
                SetSpeed();
                break;
            case ReportErrorKey:
                ReportError();
                break;
            case SoundOff:
                CloseSound();
                break;
            case TutorialOff:
                CloseBeginTutorial();
                break;
            case BannerOff:
                Confirm(Lang.S("确定关闭顶部广告"), () => BuyBannerOff(key));
                break;
            case ChangeLanguage:
                ChangeL();
                break;
            case Comfort:
                ComfortWin.Open();
                break;
            default:
                PastLivesMenu.Pick(key, Node.Scene);
                break;
        }
    }

    private void BuyBannerOff(string key)
    {
        // Read when the player confirms; the price is taken before PointsLine is built again, so a
        // menu showing 12 goes to 9.
        var score = SaveData.getScore();
        if (score <= BannerRefusedAtOrBelow)
        {
            UI?.ShowCenterText(Lang.S("积分不足"));
            return;
        }

        UI?.ShowCenterText(Lang.S("设置成功"));
        SaveData.setScore(score - BannerPrice);
        SaveData.SetUnShowBanner();
        // The open menu shows what is left.
        SimpleSelWin.getTop()?.setLeftL(PointsLine());
        Confirmed(key);
    }

    private static void Confirm(string text, Action ok) => UI?.ShowConfirmWin(text, ok);

    private static void Confirmed(string key) => G_Fun.Print("确定 " + key);
}
