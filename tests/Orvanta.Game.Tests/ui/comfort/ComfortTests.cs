/*
 * Checks the comfort settings first as stored values and then by their effect on a running scene.
 * ComfortWin.Change steps a setting and ValueText reads it back as a caption, while the scene
 * tests look at the log, the info panel, the story window and the character window. A row picked
 * in the open window reaches the scene by itself, but a size set through ComfortSettings needs
 * ComfortEffects.Apply before text already on screen follows. Sizes are measured after a Step, so
 * the layout has had frames to settle.
 */
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>The comfort settings are stored, step round, and change what they say on a running game scene.</summary>
[Collection(FlowCollection.Name)]
public class ComfortTests
{
    [Fact]
    public void Each_row_steps_its_setting_round_and_the_store_keeps_it()
    {
        // Language 1 gives the English captions compared below.
        using var f = new GameFixture(language: 1);
        Assert.Equal((false, 0, ComfortSettings.VolumeSteps), (ComfortSettings.ReducedMotion, ComfortSettings.TextSize, ComfortSettings.Volume));
        var seen = new List<string>();
        // Three changes take the size from 0 through 1 and 2 back to 0, hence Large, Larger,
        // Normal.
        for (var i = 0; i < 3; i++)
        {
            ComfortWin.Change(ComfortWin.TextRow);
            seen.Add(ComfortWin.ValueText(ComfortWin.TextRow));
        }

        Assert.Equal(new[] { "Large", "Larger", "Normal" }, seen);
        ComfortWin.Change(ComfortWin.MotionRow);
        // The volume starts at its top step, so one change wraps round to 0% and the next gives
        // step 1, shown as 20%.
        ComfortWin.Change(ComfortWin.VolumeRow);
        Assert.Equal(("On", "0%"), (ComfortWin.ValueText(ComfortWin.MotionRow), ComfortWin.ValueText(ComfortWin.VolumeRow)));
        ComfortWin.Change(ComfortWin.VolumeRow);
        Assert.Equal("20%", ComfortWin.ValueText(ComfortWin.VolumeRow));
        // The default of -1 would show up here if a setting had never been written.
        Assert.Equal((1, 1), (CoreServices.Store.GetInt(ComfortSettings.ReducedMotionKey, -1), CoreServices.Store.GetInt(ComfortSettings.VolumeKey, -1)));

        // A hand-edited value out of range reads as the nearest step.
        StoredSettings.Set(ComfortSettings.TextSizeKey, 9);
        Assert.Equal(2, ComfortSettings.TextSize);
    }

    [Fact]
    public void The_window_rows_change_the_scene_at_once()
    {
        using var f = new GameFixture(language: 1);
        var win = ComfortWin.Open()!;
        f.Step(0.1f);
        Assert.True(win.KeyPick(0));
        f.Step(0.1f);

        Assert.True(f.Scene.ReducedMotion);
        Assert.Equal("On", win.getList()[0].GetComponent<TF_ChangeOne>()!.m_oLvExp!.Text);
        var plot = f.UI.ShowContinueWin("a long story that would take seconds to type", null)!;
        // No step comes before this check: with reduced motion on, the text is complete as soon as
        // the window opens.
        Assert.True(plot.m_oTE!.IsDone);
    }

    [Fact]
    public void Larger_text_grows_the_log_and_lays_the_panel_one_line_a_row_without_overlap()
    {
        using var f = new GameFixture();
        var info = GIM.G<PD_Info>()!;
        // Four or more lines give the overlap check several pairs to compare. First throws if no
        // group is that long, so the test cannot pass on an empty panel.
        var group = info.list_info.First(g => g.d_list_infoL.Count >= 4);
        group.Show();
        f.Step(0.5f);
        var before = group.Height;

        ComfortSettings.TextSize = 2;
        // The size must be stored before this call, which brings the scene's existing text up to
        // date with it.
        ComfortEffects.Apply(f.Scene);
        f.Step(0.5f);

        var log = f.Scene.FindDeep("MidText")!.Find("List")!.GetComponent<TextList>()!;
        // Text size 2 stands for a factor of 1.4. The comparison is rounded to three decimals
        // because the sizes are floats.
        Assert.Equal(MainLook.LogSize * 1.4f, log.FontSize, 3);
        Assert.True(group.Height > before, $"the group did not grow: {before} → {group.Height}");
        var lines = group.d_list_infoL.Select(l => (l.Node.Name, Box: Union(l))).ToList();
        Assert.All(group.d_list_infoL, l => Assert.Equal(MainLook.LineSize * 1.4f, l.m_oL.FontSize, 3));
        for (var i = 0; i < lines.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no line with itself.
            for (var j = i + 1; j < lines.Count; j++)
            {
                Assert.True(lines[i].Box.Intersect(lines[j].Box).IsEmpty, $"{lines[i].Name} {lines[i].Box} overlaps {lines[j].Name} {lines[j].Box}");
            }
        }

        // The groups below start under this one's last line.
        var next = info.list_info[info.list_info.IndexOf(group) + 1];
        // Y grows upwards, so the smallest Bottom belongs to the lowest line. The next group may
        // start at most half a unit above it.
        var lastLine = lines.Min(l => l.Box.Bottom);
        Assert.True(next.m_oShowSP.Node.GetComponent<Widget>()!.WorldBounds.Top <= lastLine + 0.5f);
    }

    [Fact]
    public void Opened_over_a_character_window_the_settings_stand_on_top_and_take_the_keys()
    {
        using var f = new GameFixture();
        var d = new CharacterOne_D { name = "event", explain = "text" };
        d.AddMCA(new List<MC_ActionTextD> { new("answer", "a", false) }, (_, _) => { });
        // The character window is opened first, so it would hold the keys if the settings window
        // did not go on top.
        CharacterManage.GI()!.ShowCharacterWin(d, new C_WinSetting { UnClickBG = true });
        f.Step(0.1f);
        var win = ComfortWin.Open()!;
        f.Step(0.1f);

        var keys = f.Scene.Root.FindDeep("Game")!.GetComponent<GameKeys>()!;
        Assert.Same(win, keys.Top());
    }

    [Fact]
    public void A_character_window_opened_with_larger_text_grows_to_fit_its_story()
    {
        using var f = new GameFixture(language: 1);
        // Opens a window with the same long story, measures its panel and closes it again. The
        // closing matters because the manager refuses a second window while one is open, and the
        // text stays the same so that font size is the only difference between the two results.
        float PanelHeight()
        {
            var d = new CharacterOne_D { name = "story", explain = string.Join(" ", Enumerable.Repeat("A long road winds up the mountain.", 6)) };
            d.AddMCA(new List<MC_ActionTextD> { new("answer", "a", false) }, (_, _) => { });
            CharacterManage.GI()!.ShowCharacterWin(d, new C_WinSetting());
            f.Step(0.2f);
            var win = CharacterManage.GI()!.Top!;
            var h = win.m_oPanel!.Size.Y;
            Assert.Equal(CharacterWinLook.TextFont * ComfortSettings.TextScale, win.m_oLabel!.FontSize, 3);
            win.startRemove(false);
            f.Step(0.5f);
            return h;
        }

        var standard = PanelHeight();
        ComfortSettings.TextSize = 2;
        var larger = PanelHeight();
        Assert.True(larger > standard, $"the window kept its height: {standard} → {larger}");
    }

    /// <summary>
    /// Covers both labels of a line, so an overlap with either one is caught.
    /// </summary>
    private static UnitRect Union(PD_InfoLabel l) =>
        l.m_oL.WorldBounds.Union(l.m_oV_L.WorldBounds);
}
