/*
 * Tests the layout that follows the window's shape. The first test checks the pure arithmetic that
 * places the columns; the others run the whole game and change the window by swapping the pixel
 * size that the UI asks for, then step two frames so the layout catches up. Most checks compare
 * rectangles in world units: nothing may overlap, leave the window or lose its room. What was open
 * before a switch must be the same object after it, which shows that the screen is rearranged and
 * not rebuilt.
 */
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game.Tests;

/// <summary>The wide layout: where the main screen's columns stand for a window's width, and a live switch between the layouts.</summary>
[Collection(FlowCollection.Name)]
public class WideLayoutTests
{
    /// <summary>
    /// The window is 1280 units high whatever its pixels, so a width is 1280 times the aspect
    /// ratio: 4:3 gives 1706.7 and 16:9 gives 2275.6. The chronicle appears somewhere between
    /// 1706.7 and 2048.
    /// </summary>
    [Theory]
    // Visible widths in units: 1001×1000, 5:4, 960×720 (4:3), 16:10, 16:9, 21:9.
    [InlineData(1281.3f, false)]
    [InlineData(1600f, false)]
    [InlineData(1706.7f, false)]
    [InlineData(2048f, true)]
    [InlineData(2275.6f, true)]
    [InlineData(3034f, true)]
    public void The_columns_fill_the_window_side_by_side_and_the_chronicle_comes_where_the_log_keeps_its_width(float width, bool chronicle)
    {
        var p = MainArrangement.Landscape(width);
        var left = -width / 2;
        var right = width / 2;
        // The arrangement gives centres, and the sizes come partly from it and partly from fixed
        // constants.
        var card = Rect(p.Up, new Vector2(MainLook.PanelWidth, MainLook.UpHeight));
        var buttons = Rect(p.Bottom, new Vector2(MainLook.PanelWidth, MainLook.BottomHeight));
        var player = Rect(p.Player, new Vector2(MainLook.PanelWidth, p.PlayerHeight));
        var log = Rect(p.Log, p.LogSize);
        var parts = new List<UnitRect> { card, buttons, player, log };
        Assert.Equal(chronicle, p.HasChronicle);
        if (p.HasChronicle) parts.Add(Rect(p.Chronicle, p.ChronicleSize));

        foreach (var r in parts)
        {
            // Y runs from -640 to 640 around the middle of the window.
            Assert.True(r.Left >= left && r.Right <= right && r.Bottom >= -640 && r.Top <= 640, $"{r} leaves the window of width {width}");
        }

        // Compares each pair once, starting j after i.
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
                Assert.True(parts[i].Intersect(parts[j]).IsEmpty, $"{parts[i]} overlaps {parts[j]}");
        }

        // The log runs the window's full height; the player panel below the card and buttons is taller than the portrait one.
        Assert.True(log.Height >= 1250);
        Assert.True(player.Height > MainLook.PlayerHeight);
        // Left to right: card column, log, chronicle; the log the widest from a 5:4 window on.
        Assert.True(log.Left > card.Right);
        // The narrowest case, at 1281.3, is excused, as the log has to give way there.
        if (width >= 1600) Assert.True(p.LogSize.X >= MainLook.PanelWidth && p.LogSize.X >= p.ChronicleSize.X);
        // Almost nothing of the window is left empty: only the margins and gaps.
        var used = parts.Sum(r => r.Width * r.Height);
        // The areas can simply be added up because the parts were just shown not to overlap.
        Assert.True(used / (width * 1280) > 0.9f, $"{used / (width * 1280):P0} of the window is used");
    }

    [Fact]
    public void A_resize_into_the_wide_layout_and_back_keeps_the_life_the_open_window_and_the_log()
    {
        using var f = new GameFixture();
        // An event window would stop the clock and lie on top of the menu this test opens.
        Game_KV.GI().isHideEvent = true;
        var screen = new Vector2(540, 960);
        // The lambda reads the variable itself, so assigning a new value to screen later is what
        // resizes the window.
        f.UI.ScreenPixels = () => screen;
        f.Choose("农夫");
        f.Bottom.StartTime();
        // At 180 frames a day this passes two day changes, so there is a running life to lose if
        // the switch rebuilt anything.
        f.Frames(400);
        f.Bottom.setPause(true);
        var life = SaveData.GI();
        var day = MaTime.GI().getTimeSum();
        var log = f.Main.m_oMidList!;
        var lines = log.Count;
        f.Bottom.Menu();
        f.Frames(30);
        var menu = SimpleSelWin.getTop()!;
        var page = menu.Node.Find("BG")!.GetComponent<Engine.UI.Sprite>()!;
        // The portrait sprite is remembered, because the wide layout swaps it for plain white and
        // the way back must restore it.
        var paper = page.SpriteName;
        Assert.Equal(ScreenShape.Portrait, f.Main.Shape);
        Assert.Equal(MainLook.MidPos, f.Main.m_oMidText!.LocalPosition);

        screen = new Vector2(1920, 1080);
        f.Frames(2);

        Assert.Equal(ScreenShape.Landscape, f.Main.Shape);
        Assert.Same(life, SaveData.GI());
        Assert.Equal(day, MaTime.GI().getTimeSum());
        // The same window object has to stay on top; one that was closed and reopened would fail
        // here.
        Assert.Same(menu, SimpleSelWin.getTop());
        Assert.True(menu.Node.ActiveInHierarchy);
        Assert.Equal(new Vector2(UIManage.CardScale), menu.Node.LocalScale);
        Assert.Equal(UiLook.White, page.SpriteName);
        Assert.Equal(lines, log.Count);
        Assert.True(log.Size.Y > 1200, "the log does not take the window's height");
        Assert.True(f.Main.m_oMidText.LocalPosition.X > 0);
        Assert.True(f.Main.m_oChronicle!.Node.ActiveSelf);
        // The letterbox is off in the wide layout and comes back on in portrait.
        Assert.False(f.Main.m_oLetterbox!.Enabled);

        screen = new Vector2(540, 960);
        f.Frames(2);

        Assert.Equal(ScreenShape.Portrait, f.Main.Shape);
        Assert.Same(menu, SimpleSelWin.getTop());
        Assert.Equal(Vector2.One, menu.Node.LocalScale);
        Assert.Equal(paper, page.SpriteName);
        Assert.Equal(MainLook.MidPos, f.Main.m_oMidText.LocalPosition);
        Assert.False(f.Main.m_oChronicle.Node.ActiveSelf);
        Assert.True(f.Main.m_oLetterbox.Enabled);
        Assert.Same(life, SaveData.GI());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(405, 720)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void The_banner_and_the_notices_stand_where_the_main_screen_leaves_them_room(int w, int h)
    {
        using var f = new GameFixture();
        f.UI.ScreenPixels = () => new Vector2(w, h);
        f.Frames(2);
        // Measured before the banner and the notices arrive, as the height to compare with at the
        // end.
        var panelBefore = f.Main.m_oPD_BG!.WorldBounds.Height;
        var ads = f.Scene.Root.GetComponentInChildren<Orvanta.Game.AdNet.HouseAdScreen>() ?? Orvanta.Game.AdNet.HouseAdScreen.Create(f.Scene.Root);
        Assert.True(ads.ShowBanner(this, new Orvanta.Game.AdNet.HouseAdContent("ev_scroll", "间歇传说1", true), () => { }, _ => { }));
        AchievementNotice.Show("成就·引气入体");
        AchievementNotice.Show("成就·妙手回春");
        f.Frames(2);

        var covers = new List<UnitRect> { ads.Node.Find("AdBanner")!.GetComponent<Engine.UI.Sprite>()!.WorldBounds };
        covers.AddRange(f.UI.m_oParent!.Children.Where(n => n.Name == AchievementNotice.NodeName).Select(n => n.GetComponent<Engine.UI.Sprite>()!.WorldBounds));
        // One banner and two notices. The count guards the checks below, which would pass on an
        // empty list.
        Assert.Equal(3, covers.Count);
        var parts = new Dictionary<string, UnitRect>
        {
            ["top bar"] = f.Up.Node.Find("BG")!.GetComponent<Engine.UI.Sprite>()!.WorldBounds,
            ["log lines"] = f.Main.m_oMidList!.WorldBounds,
            ["player panel"] = f.Main.m_oPD_BG!.WorldBounds,
        };
        foreach (var b in new[] { "Btn_Start", "Btn_Action1", "Btn_Action2", "Btn_Menu" })
            parts[b] = f.Main.m_oBottom!.Find(b)!.GetComponent<Engine.UI.Sprite>()!.WorldBounds;
        // The chronicle counts only where the layout shows it; a hidden one still has bounds that
        // would give false overlaps.
        if (f.Main.m_oChronicle!.Node.ActiveInHierarchy) parts["chronicle"] = f.Main.m_oChronicle.WorldBounds;
        var visible = new UnitSpace(w, h).Visible;
        for (var i = 0; i < covers.Count; i++)
        {
            // The part inside the window must be as high as the whole, give or take half a unit;
            // this looks at the height alone.
            Assert.True(visible.Intersect(covers[i]).Height >= covers[i].Height - 0.5f, $"{covers[i]} leaves the window {visible}");
            foreach (var (name, r) in parts) Assert.True(r.Intersect(covers[i]).IsEmpty, $"{covers[i]} stands over the {name} {r}");
            for (var j = i + 1; j < covers.Count; j++) Assert.True(covers[i].Intersect(covers[j]).IsEmpty, $"{covers[i]} over {covers[j]}");
        }

        // A card opened over the main screen keeps its title clear of them on a wide window.
        if (w > h)
        {
            f.Bottom.Menu();
            f.Frames(30);
            var card = SimpleSelWin.getTop()!.Node.Find("Frame")?.GetComponent<Engine.UI.Widget>()?.WorldBounds;
            // If the card has no Frame there is nothing to measure, and the check is passed over.
            if (card is { } c) foreach (var r in covers) Assert.True(c.Intersect(r).IsEmpty, $"{r} over the card {c}");
        }

        // Once the notices have faded, the room they took is given back.
        f.Frames((int)((AchievementNotice.Seconds + 0.5f) * 60));
        Assert.Equal(0, f.UI.m_oParent!.Children.Count(n => n.Name == AchievementNotice.NodeName && !n.IsDestroyed));
        // The banner is still up, so on a wide window the panel gets back its first height less
        // the band for a banner and no notices. The last argument rounds both sides to whole
        // units.
        if (w > h) Assert.Equal(panelBefore - NoticeBand.Height(true, 0), f.Main.m_oPD_BG.WorldBounds.Height, 0);
    }

    [Fact]
    public void Many_unlocks_at_once_take_their_turns_and_never_push_the_player_panel_away()
    {
        using var f = new GameFixture();
        f.UI.ScreenPixels = () => new Vector2(1366, 768);
        f.Frames(2);
        // The house banner may come while the notices take turns; the panel gives it its room too.
        var full = f.Main.m_oPD_BG!.WorldBounds.Height + NoticeBand.Now;
        var names = GIC.G<AchievementData>().Records().Select(a => a.name).Take(12).ToList();
        foreach (var n in names) AchievementNotice.Show(n);
        f.Frames(2);

        Assert.Equal(AchievementNotice.MaxShown, NoticeBand.NoticesShown);
        // The notices beyond the limit must wait in the queue: 12 names, for example, leave 12
        // less MaxShown waiting.
        Assert.Equal(names.Count - AchievementNotice.MaxShown, AchievementNotice.WaitingCount);
        // The panel gives up room for the notices on screen, not for those waiting; otherwise a
        // long queue would squeeze it away.
        Assert.Equal(full - NoticeBand.Height(NoticeBand.BannerShown, AchievementNotice.MaxShown), f.Main.m_oPD_BG.WorldBounds.Height, 0);

        // Each waits its turn; in the end every one was shown and the panel has its height back.
        var shown = new HashSet<string>();
        // Runs until the queue and the screen are both empty, with a cap of 2400 frames (40
        // seconds) so that a stuck queue fails instead of hanging.
        for (var i = 0; i < 60 * 40 && (AchievementNotice.WaitingCount > 0 || NoticeBand.NoticesShown > 0); i++)
        {
            f.Frames(1);
            // The texts are collected each frame; the set ignores repeats, so its size is the
            // number of different notices that were seen.
            foreach (var n in f.UI.m_oParent!.Children.Where(n => n.Name == AchievementNotice.NodeName))
                shown.Add(n.Find("Label")!.GetComponent<Engine.UI.Label>()!.Text);
            Assert.True(NoticeBand.NoticesShown <= AchievementNotice.MaxShown);
        }

        Assert.Equal(names.Count, shown.Count);
        f.Frames(2);
        Assert.Equal(full - NoticeBand.Height(NoticeBand.BannerShown, 0), f.Main.m_oPD_BG.WorldBounds.Height, 0);
    }

    [Fact]
    public void Creation_stands_as_a_spread_on_a_wide_window_with_its_whole_text_in_view_and_back_as_a_page()
    {
        var screen = new Vector2(1920, 1080);
        using var f = new GameFixture(withSave: false);
        // The size is changed after the fixture has started the game, so creation has to adapt to
        // it while already open.
        f.UI.ScreenPixels = () => screen;
        f.Frames(3);
        var win = RandPlayer.m_oWin!;
        Assert.True(win.IsSpread);
        var page = win.m_oPanel!.WorldBounds;
        var text = win.m_oSV.Panel!.WorldBounds;
        var portrait = win.m_oTouXiangSp.WorldBounds;
        // The page lies wholly inside the window when cutting it to the window leaves its size
        // unchanged.
        Assert.True(new UnitSpace(1920, 1080).Visible.Intersect(page).Size == page.Size, $"the spread {page} leaves the window");
        // Two design widths side by side, less 5 percent of leeway.
        Assert.True(page.Width > 2 * UIManage.DesignWidth * 0.95f);
        // The text on the right page, in view without scrolling; portrait and buttons on the left one.
        Assert.True(text.Left > page.Center.X && text.Right <= page.Right);
        Assert.True(win.m_oSV.Model.ContentSize.Y <= win.m_oSV.Model.ViewportSize.Y + 1, "the text scrolls");
        Assert.True(portrait.Right < page.Center.X && portrait.Width >= 300);
        var buttons = win.list_b.Select(b => b.BtnSprite.WorldBounds).ToList();
        // The buttons stay left of the fold, below the portrait and wholly on the page.
        Assert.All(buttons, b => Assert.True(b.Right < page.Center.X && b.Top <= portrait.Bottom && page.Intersect(b).Size == b.Size, $"{b}"));
        // Still the same order top to bottom, and the same window after a resize to portrait and back.
        Assert.Equal(win.list_b.Select(b => b.getD()!.tag), win.list_b.OrderByDescending(b => b.Node.WorldPosition.Y).Select(b => b.getD()!.tag));

        screen = new Vector2(540, 960);
        f.Frames(2);
        // The creation window must be the same object after the switch, now narrower than one
        // design width; the last resize shows that it can become a spread again.
        Assert.Same(win, RandPlayer.m_oWin);
        Assert.False(win.IsSpread);
        Assert.True(win.m_oPanel.WorldBounds.Width < UIManage.DesignWidth);

        screen = new Vector2(1280, 720);
        f.Frames(2);
        Assert.True(win.IsSpread);
    }

    /// <summary>
    /// Takes a centre and a size, the form in which the arrangement gives its places.
    /// </summary>
    private static UnitRect Rect(Vector2 centre, Vector2 size) => UnitRect.FromCenter(centre, size);
}
