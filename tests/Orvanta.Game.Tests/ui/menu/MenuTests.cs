/*
 * Runs the menu by calling the callbacks its rows and buttons use, then checks points, stored
 * settings, save file and labels. MenuRun wraps a GameFixture and replaces the outgoing MenuLinks
 * delegates, so a test decides when and how an advertisement ends and sees a restart as a count.
 * The usual path is Row to open a setting, Choose to press its button and Ok to confirm; some rows
 * go straight to the confirmation. Since a restart is only counted, tests that look beyond it call
 * NextStart, which builds a new scene over the state the first one stored.
 */
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game.Tests;

/// <summary>The game menu over a saved life: its rows, the points it gates and spends, the restarts it asks for.</summary>
[Collection(FlowCollection.Name)]
public class MenuTests
{
    /// <summary>A saved life with the menu open; advertisements and restarts are recorded instead of run.</summary>
    private sealed class MenuRun : IDisposable
    {
        public readonly GameFixture F;
        /// <summary>
        /// Holds the callback of each advertisement request in order. Calling one with true reports
        /// a watched advertisement, with false a failed one.
        /// </summary>
        public readonly List<Action<bool>> AdCallbacks = new();
        public int Restarts;

        /// <summary>
        /// Points and network are set before the menu opens, because its points line and its list
        /// of rows depend on them. Pass open as false when the game has to be brought into some
        /// state first, such as running.
        /// </summary>
        public MenuRun(int points, bool primaryNet = true, bool open = true)
        {
            F = new GameFixture();
            SaveData.setScore(points);
            MenuLinks.HasPrimaryNet = () => primaryNet;
            MenuLinks.LoadRewardedAds = AdCallbacks.Add;
            MenuLinks.LoadLoadingScene = () => Restarts++;
            if (open) F.Bottom.Menu();
        }

        /// <summary>
        /// Takes whatever list window is on top, so it is the menu only while no other list lies
        /// over it.
        /// </summary>
        public SimpleSelWin Menu => SimpleSelWin.getTop()!;

        public List<string> Keys => Menu.m_oWinD.list_go.Cast<SimpleSelWinOneD>().Select(r => r.tag).ToList();

        public void Row(string key) => F.Bottom.MenuCB4_Go(GameFixture.Row(key));

        public void Ok() => Confirm().OK();

        /// <summary>The confirmation just opened (it takes over once it has started).</summary>
        public ConfirmWin Confirm()
        {
            F.Step();
            var c = ConfirmWin.m_sConfirmWin!;
            // The static field could still hold a dialog that was answered earlier; this stops a
            // test from confirming a closed one.
            Assert.False(c.IsDestroyed);
            return c;
        }

        /// <summary>
        /// Setting windows are CharacterWin objects held by CharacterManage, apart from the lists
        /// of SimpleSelWin, so the menu stays reachable under an open setting.
        /// </summary>
        public CharacterWin Setting => CharacterManage.GI()!.Top!;

        /// <summary>Chooses the setting window's button <paramref name="tag"/> as its callback gets it.</summary>
        public void Choose(string tag) => Setting.m_oC_D!.m_oCB!(GameFixture.Answer(tag), Setting);

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// The two lists differ only in 关闭顶部广告, the seventh of 14 rows. Without it the later rows move
    /// up by one, so 改变语言 is eighth in the first case and seventh in the second.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "重置游戏", "调整速度", "观看广告", "反馈错误", "关闭声音", "关闭新手教程", "关闭顶部广告", "改变语言", "舒适设置", "过往人生", "成就", "事件录", "导出人生", "导入人生" })]
    [InlineData(false, new[] { "重置游戏", "调整速度", "观看广告", "反馈错误", "关闭声音", "关闭新手教程", "改变语言", "舒适设置", "过往人生", "成就", "事件录", "导出人生", "导入人生" })]
    public void The_menu_lists_its_rows_in_order_the_banner_switch_only_with_the_first_ad_network(bool primaryNet, string[] keys)
    {
        using var m = new MenuRun(12, primaryNet);
        Assert.Equal(keys, m.Keys);
        Assert.Equal(GameFixture.S("键值对", GameFixture.S("点数"), 12), m.Menu.m_oLeftTopL!.Text);
        Assert.Equal(BottomMenu.MenuWinName, m.Menu.Node.Name);
    }

    [Fact]
    public void The_menu_pauses_a_running_game_and_resumes_it_when_it_closes()
    {
        using var m = new MenuRun(0, open: false);
        // StartTime refuses to run without an action, so one is chosen before the menu is tried
        // over a running game.
        m.F.Choose("农夫");
        m.F.Bottom.StartTime();
        Assert.False(m.F.Main.isPause);
        m.F.Bottom.Menu();
        Assert.True(m.F.Main.isPause);
        m.Menu.Remove();
        Assert.False(m.F.Main.isPause);

        // Opened while paused, it stays paused after.
        m.F.Bottom.StartTime();
        m.F.Bottom.Menu();
        m.Menu.Remove();
        Assert.True(m.F.Main.isPause);
    }

    /// <summary>
    /// The speeds ask for 0, 2, 5, 10 and 30 points. With 5 points ×7 is just allowed, so the limit
    /// is inclusive, and ×30 is the first one refused.
    /// </summary>
    [Theory]
    [InlineData("正常速度", 1, true)]
    [InlineData("三倍速度", 3, true)]
    [InlineData("七倍速度", 7, true)]
    [InlineData("三十倍速度", 30, false)]
    [InlineData("一百倍速度", 100, false)]
    public void With_five_points_a_speed_is_a_threshold_never_spent(string key, int speed, bool allowed)
    {
        using var m = new MenuRun(5);
        m.Row(BottomMenu.ChangeSpeed);
        m.Choose(key);
        m.Ok();

        Assert.Equal(5, SaveData.getScore());
        Assert.Equal(GameFixture.S(allowed ? "设置成功" : "积分不足"), m.F.CenterTexts[^1]);
        var now = allowed ? speed : 1;
        Assert.Equal(now, SaveData.GI()!.time_speed);
        // Reads the save back from disk as well, so a speed that changed only in memory would
        // fail. After a refusal both still hold 1.
        Assert.Equal(now, SaveData.Load(null)!.time_speed);
        Assert.Equal(GameFixture.S("进行倍速", now), m.F.Bottom.m_oStartL.Text);
        // The speed window stays open for another choice.
        Assert.False(m.Setting.IsDestroyed);
    }

    [Fact]
    public void A_bought_speed_runs_that_many_days_per_step()
    {
        // The action is chosen before the menu opens, since the clock could not be started later
        // without one.
        using var m = new MenuRun(5, open: false);
        m.F.Choose("农夫");
        m.F.Bottom.Menu();
        m.Row(BottomMenu.ChangeSpeed);
        m.Choose("七倍速度");
        m.Ok();
        // Closes the windows from the top down and gives them a step to finish, so that nothing is
        // left open when the clock starts.
        m.Setting.startRemove(false);
        m.Menu.Remove();
        m.F.Step(0.1f);
        // No event may stop the step early.
        Game_KV.GI().isHideEvent = true;
        var day = SaveData.GI()!.m_oTimeD.getTimeSum();
        m.F.Bottom.StartTime();
        // The clock steps once every 180 frames.
        m.F.Frames(185);
        Assert.Equal(7, SaveData.GI()!.m_oTimeD.getTimeSum() - day);
    }

    /// <summary>
    /// The price is taken here, unlike a speed's: 3 points become 0, while 2 are too few and stay
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(2, false, 2)]
    public void The_banner_switch_costs_three_points_and_is_refused_at_two(int points, bool allowed, int left)
    {
        using var m = new MenuRun(points);
        m.Row(BottomMenu.BannerOff);
        m.Ok();
        Assert.Equal(left, SaveData.getScore());
        Assert.Equal(allowed ? 1 : 0, SaveData.GetUnShowBanner());
        Assert.Equal(GameFixture.S(allowed ? "设置成功" : "积分不足"), m.F.CenterTexts[^1]);
        // The menu is still open under the confirmation, so its points line has to follow the
        // payment without being reopened.
        Assert.Equal(GameFixture.S("键值对", GameFixture.S("点数"), left), m.Menu.m_oLeftTopL!.Text);
    }

    [Fact]
    public void A_watched_advertisement_raises_the_open_menus_points_line_by_five_and_a_failed_one_by_nothing()
    {
        using var m = new MenuRun(4);
        m.Row(BottomMenu.WatchAds);
        m.Ok();
        // Assert.Single also returns the one recorded callback, which is called at once as
        // watched: 4 points plus 5 make 9.
        Assert.Single(m.AdCallbacks)(true);
        Assert.Equal(9, SaveData.getScore());
        Assert.Equal(GameFixture.S("键值对", GameFixture.S("点数"), 9), m.Menu.m_oLeftTopL!.Text);

        m.Row(BottomMenu.WatchAds);
        m.Ok();
        // The first callback stays in the list, so the second request is at index 1.
        m.AdCallbacks[1](false);
        Assert.Equal(9, SaveData.getScore());
    }

    [Fact]
    public void A_reset_deletes_the_save_only_after_the_advertisements_answer_and_the_next_start_opens_creation()
    {
        using var m = new MenuRun(0);
        var path = SaveData.getSavePath(null);
        m.Row(BottomMenu.ResetGame);
        m.Ok();
        // Confirming only asks for the advertisement. Until its callback is called, the save and
        // the running scene must be untouched.
        Assert.True(File.Exists(path));
        Assert.Equal(0, m.Restarts);

        // A failed advertisement resets all the same; only a watched one would add points.
        Assert.Single(m.AdCallbacks)(false);
        Assert.False(File.Exists(path));
        Assert.Equal(1, m.Restarts);
        // The reset also takes the old menu out of the GIM lookup, before any new scene is built.
        Assert.Null(GIM.G<BottomMenu>());
        Assert.Equal(0, SaveData.getScore());

        // With the save deleted, the new scene has no life to load and shows the creation window,
        // recognised by its 开始游戏 button.
        NextStart();
        Assert.NotNull(CharacterManage.GI()!.Top!.list_b.FirstOrDefault(b => b.getD()!.tag == "开始游戏"));
    }

    [Fact]
    public void A_reset_refused_at_once_by_the_ad_manager_resets_nothing()
    {
        using var m = new MenuRun(0);
        // Drops the callback without calling it. The reset waits for that answer, so neither the
        // deletion nor the restart may happen.
        MenuLinks.LoadRewardedAds = _ => { };
        m.Row(BottomMenu.ResetGame);
        m.Ok();
        Assert.True(File.Exists(SaveData.getSavePath(null)));
        Assert.Equal(0, m.Restarts);
        Assert.NotNull(BottomMenu.GI());
    }

    [Fact]
    public void English_is_stored_as_one_and_the_next_start_is_in_english_with_the_same_life()
    {
        using var m = new MenuRun(0);
        // Name and day are noted before the switch, to show later that the same life was loaded
        // and not a new one.
        var name = m.F.Player.getN();
        var day = SaveData.GI()!.m_oTimeD.getTimeSum();
        m.Row(BottomMenu.ChangeLanguage);
        m.Choose(BottomMenu.English);
        m.Ok();
        Assert.Equal(1, StoredSettings.Get("language"));
        Assert.Equal(1, m.Restarts);
        // The language has already changed in memory here, before the next scene is built.
        Assert.Equal(LanguageE.英语, MultiLang.GI().getE());

        NextStart();
        Assert.Equal(LanguageE.英语, MultiLang.GI().getE());
        Assert.Equal(name, SaveData.GI()!.m_oPlayer.getN());
        Assert.Equal(day, SaveData.GI()!.m_oTimeD.getTimeSum());
        // A label of the rebuilt scene is read too, since the language value alone would not show
        // that the widgets were made with it.
        Assert.Equal("Menu", BottomMenu.GI()!.m_oMenu.Node.Find("Label")!.GetComponent<Orvanta.Engine.UI.Label>()!.Text);
        // No character window on top means that the start went into the saved life and not to
        // creation.
        Assert.Null(CharacterManage.GI()?.Top);
    }

    /// <summary>A setting window tells the state now set; the speed buttons tell the points each needs.</summary>
    [Theory]
    [InlineData(BottomMenu.SoundOff, StoredSettings.UnPlaySound, 0, "当前：打开")]
    [InlineData(BottomMenu.SoundOff, StoredSettings.UnPlaySound, 1, "当前：关闭")]
    [InlineData(BottomMenu.TutorialOff, StoredSettings.UnBeginnTutorial, 1, "当前：关闭")]
    [InlineData(BottomMenu.ChangeSpeed, "", 0, "当前：正常速度")]
    public void A_setting_window_tells_what_is_set_now(string row, string key, int stored, string now)
    {
        using var m = new MenuRun(0);
        // The value is stored before the row is opened, so the window's text is made from it.
        // These keys are negative: UnPlaySound at 0 reads as 打开, at 1 as 关闭. The speed case has no
        // key here, as its value lives in SaveData.
        if (key.Length > 0) StoredSettings.Set(key, stored);
        m.Row(row);

        Assert.EndsWith("\n\n" + now, m.Setting.m_oC_D!.explain, StringComparison.Ordinal);
        if (row == BottomMenu.ChangeSpeed)
        {
            // Normal speed needs no points, so its button shows no number. The others show the
            // threshold that must be reached.
            Assert.Equal(["正常速度", "三倍速度（2点）", "七倍速度（5点）", "三十倍速度（10点）", "一百倍速度（30点）"],
                m.Setting.m_oC_D.m_oMCA!.actionText.Select(a => a.show_n));
        }
    }

    [Theory]
    [InlineData(BottomMenu.SoundOff, "打开", StoredSettings.UnPlaySound, 0)]
    [InlineData(BottomMenu.SoundOff, "关闭", StoredSettings.UnPlaySound, 1)]
    [InlineData(BottomMenu.TutorialOff, "打开", StoredSettings.UnBeginnTutorial, 0)]
    [InlineData(BottomMenu.TutorialOff, "关闭", StoredSettings.UnBeginnTutorial, 1)]
    public void The_switches_store_their_setting_and_close_their_window(string row, string button, string key, int stored)
    {
        using var m = new MenuRun(0);
        // Stores the opposite value first (1 becomes 0, 0 becomes 1), so a button that stores
        // nothing cannot pass.
        StoredSettings.Set(key, 1 - stored);
        m.Row(row);
        // Keeps the window itself, because Setting looks up the current top window and would no
        // longer find this one after it closes.
        var win = m.Setting;
        m.Choose(button);
        m.F.Step(0.1f);
        Assert.Equal(stored, StoredSettings.Get(key));
        Assert.True(win.IsDestroyed);
        Assert.Equal(GameFixture.S("设置成功"), m.F.CenterTexts[^1]);
    }

    [Fact]
    public void An_upload_copies_the_device_id_and_names_it_and_a_download_asks_first()
    {
        using var m = new MenuRun(0);
        var copied = new List<string>();
        var (ups, downs) = (0, 0);
        // The links are looked up when they are used, so replacing them after the menu has opened
        // still takes effect.
        MenuLinks.DeviceId = () => "abc123";
        MenuLinks.CopyToClipboard = s =>
        {
            copied.Add(s);
            return true;
        };
        MenuLinks.UploadSave = () => ups++;
        MenuLinks.DownloadSave = () => downs++;
        m.Row(BottomMenu.ReportErrorKey);

        m.Choose(BottomMenu.UploadSave);
        // The id is copied as soon as the button is pressed, while the upload waits for OK; that
        // is why ups is still 0 below.
        Assert.Equal(new[] { "abc123" }, copied);
        Assert.Equal(GameFixture.S("反馈错误详情", "abc123"), m.Confirm().m_oTitleL!.Text);
        Assert.Equal(0, ups);
        m.Ok();
        Assert.Equal(1, ups);

        m.Choose(BottomMenu.DownloadSave);
        Assert.Equal(GameFixture.S("下载存档文本", "abc123"), m.Confirm().m_oTitleL!.Text);
        m.Ok();
        // Each transfer ran once: confirming the download did not repeat the upload.
        Assert.Equal((1, 1), (ups, downs));
        Assert.False(m.Setting.IsDestroyed);
    }

    [Fact]
    public void The_rating_request_is_made_once_and_pays_three_points_two_seconds_after_the_page_opens()
    {
        using var m = new MenuRun(0);
        var opened = new List<string>();
        MenuLinks.OpenUrl = u =>
        {
            opened.Add(u);
            return true;
        };
        // False means the request was put to the player now. Once isPingJia is stored the same
        // call returns true, as the last line checks.
        Assert.False(m.F.Bottom.CheckPingJia(100, "https://store.example/review"));
        m.Ok();
        Assert.Equal(new[] { "https://store.example/review" }, opened);
        // The flag is stored on OK, before the points arrive, so the request already counts as
        // made during the delay.
        Assert.Equal(1, StoredSettings.Get("isPingJia"));
        // 1.9 seconds fall just short of the two-second delay; the further 0.2 bring the total to
        // 2.1 and pass it.
        m.F.Step(1.9f);
        Assert.Equal(0, SaveData.getScore());
        m.F.Step(0.2f);
        Assert.Equal(3, SaveData.getScore());
        Assert.True(m.F.Bottom.CheckPingJia(100, "https://store.example/review"));
    }

    [Fact]
    public void Keys_pick_a_menu_row_by_number_and_Esc_closes_the_setting_window_before_the_menu_under_it()
    {
        using var m = new MenuRun(0);
        var keys = m.F.Scene.Root.FindDeep("Game")!.GetComponent<GameKeys>()!;
        // PickAnswer counts from zero, so 4 is the fifth row, 关闭声音.
        keys.PickAnswer(4);
        Assert.Equal(GameFixture.S(BottomMenu.SoundOff), m.Setting.m_oNameLabel.Text);

        Assert.True(keys.CloseTop());
        // A setting window needs a step before it is gone, whereas the list below is checked right
        // after CloseTop. CloseTop returns false once nothing is left to close.
        m.F.Step(0.1f);
        Assert.Null(CharacterManage.GI()!.Top);
        Assert.NotNull(SimpleSelWin.getTop());
        Assert.True(keys.CloseTop());
        Assert.Null(SimpleSelWin.getTop());
        Assert.False(keys.CloseTop());
    }

    /// <summary>The game scene built again, as the loading scene does after a restart.</summary>
    private static void NextStart()
    {
        var scene = Scene.CreateRunning("game-again");
        MainSceneBuilder.Build(scene);
        // Runs three frames by hand, moving the clock before each tick, so the new scene has
        // started before callers look at its windows and labels.
        for (var i = 0; i < 3; i++)
        {
            scene.Clock.Advance(GameFixture.Frame);
            scene.Tick();
        }
    }
}
