/*
 * Drives the first-run guide inside a GameFixture scene, where time moves only through Step. The
 * steps come from the BeginXXYD table; each names a tag, either an element to tap or a happening
 * to wait for. While an element step shows, its element hangs under the guide's own node, and it
 * returns to its old parent when the step is done, so many checks look at the parent. The guide is
 * reached through a static field, so a fixture must exist before any helper is used. The last two
 * tests check the table itself, its loading and its shipped content.
 */
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>The first-run guide over the real game scene, stepped by hand.</summary>
[Collection(FlowCollection.Name)]
public class GuideTests
{
    /// <summary>
    /// Stays set when the guide is off or finished, while GI(false) then gives null; that is how
    /// the tests can still read the hidden overlay.
    /// </summary>
    private static XXYD_UI_Ma Guide => XXYD_UI_Ma.m_sXXYD_UI_Ma!;

    /// <summary>A first game with creation done, so the main screen shows.</summary>
    private static GameFixture FirstGame(Action? settings = null)
    {
        // Creation is on top of a game without a save and keeps the guide hidden, so it is removed
        // and the main screen shown by hand. The closing Step gives the guide a frame to find its
        // element uncovered.
        var f = new GameFixture(withSave: false, settings: settings);
        f.Step(0.1f);
        CharacterManage.GI()!.Top?.startRemove(false);
        f.UI.ShowMainUI(true);
        f.Step(0.1f);
        return f;
    }

    /// <summary>
    /// Needs a current step, so it can't be read once the guide has ended.
    /// </summary>
    private static string Tag => Guide.CurrentStep()!.tag;

    private static Node Lifted => Guide.m_oLastOne!.one.Node;

    [Fact]
    public void The_guide_is_off_with_the_setting_and_on_a_game_that_has_a_save()
    {
        // The block disposes the first fixture before the second is built, because both use the
        // same static game state.
        using (var off = FirstGame(() => SaveData.SetUnBeginnTutorial(1)))
        {
            Assert.Null(XXYD_UI_Ma.GI(false));
            // With the guide off the button does not even carry the guide's component.
            Assert.Null(off.Bottom.m_oAction1.Node.GetComponent<XXYD_UI_One>());
            Assert.False(Guide.bg.Node.ActiveSelf);
        }

        using var saved = new GameFixture();
        saved.Step(0.1f);
        Assert.Null(XXYD_UI_Ma.GI(false));
        Assert.False(Guide.bg.Node.ActiveSelf);
        Assert.Equal("Bottom", saved.Bottom.m_oAction1.Node.Parent!.Name);
    }

    [Fact]
    public void A_step_waits_while_creation_covers_its_element_and_shows_once_the_main_screen_is_back()
    {
        using var f = new GameFixture(withSave: false);
        f.Step(0.2f);
        // The step is already current while creation covers it: being current and being shown are
        // separate states.
        Assert.Equal("主界面按钮_行动1", Tag);
        Assert.False(Guide.isShowIng());
        Assert.Equal("Bottom", f.Bottom.m_oAction1.Node.Parent!.Name);

        CharacterManage.GI()!.Top!.startRemove(false);
        f.UI.ShowMainUI(true);
        f.Step();
        Assert.True(Guide.isShowIng());
        // Being shown means the button has moved out of Bottom to the guide's node.
        Assert.Same(Guide.Node, f.Bottom.m_oAction1.Node.Parent);
        Assert.Equal(BeginXXYD.GI().getListD("剧情")![0].c_content, Guide.m_oTextL.Text);
    }

    [Fact]
    public void A_tap_on_the_overlay_while_typing_only_completes_the_text()
    {
        using var f = FirstGame();
        // The text must still be typing here, or the tap below would test something else.
        Assert.False(Guide.m_te.IsDone);
        Guide.BG_Click();
        Assert.True(Guide.m_te.IsDone);
        Assert.Equal(0, Guide.m_uIdx);
        Assert.Null(SimpleSelWin.getTop());
        Assert.Same(Guide.Node, f.Bottom.m_oAction1.Node.Parent);
    }

    [Fact]
    public void A_happening_that_is_not_awaited_changes_nothing()
    {
        using var f = FirstGame();
        // The current step is the first action button, so neither happening is awaited. The Step
        // after them outlasts the 0.01 delay, so an advance that was merely queued would show up
        // in the index.
        Guide.CheckWait(XXYD_UI_Ma.ShowJobs, 0.01f);
        Guide.CheckWait(XXYD_UI_Ma.CloseFarmer, 0f);
        f.Step(0.1f);
        Assert.Equal(0, Guide.m_uIdx);
        Assert.True(Guide.isShowIng());

        // A click on an element that is not the current step is ignored too.
        Guide.TryClick4XXYD(f.Bottom.m_oStartC.Node, 0);
        Assert.Equal(0, Guide.m_uIdx);
    }

    [Fact]
    public void The_steps_lead_from_the_first_action_button_to_a_running_first_day_and_then_end()
    {
        using var f = FirstGame();
        var bottom = f.Bottom;
        // The button's home slot, half a step left of the centre. Lifting changes its parent, so
        // its local position has to be restored along with the parent.
        var at = new Vector2(-0.5f * BottomMenuTemplate.Step, 0);

        // 1: the first action button; its own click runs and moves the guide on.
        Assert.Equal("主界面按钮_行动1", Tag);
        Lifted.GetComponent<BtnC>()!.Click();
        Assert.Equal("Bottom", bottom.m_oAction1.Node.Parent!.Name);
        Assert.Equal(at, bottom.m_oAction1.Node.LocalPosition);
        Assert.NotNull(SimpleSelWin.getTop());
        // The next element is a row of the list that just opened, so a frame has to pass before
        // the guide can lift it.
        f.Step(0.05f);

        // 2 and 3: list rows, reached through their buttons; Enter taps the highlighted one.
        Assert.Equal("行动界面_低阶职业", Tag);
        Assert.True(Guide.isShowIng());
        Guide.PressHighlighted();
        f.Step(0.05f);
        Assert.Equal("行动界面_农夫", Tag);
        Guide.PressHighlighted();
        f.Step(0.05f);

        // 4 waits for the detail window's button; the variants list is open meanwhile and the overlay is hidden.
        Assert.Equal("人物弹窗按钮_选择行动", Tag);
        Assert.False(Guide.bg.Node.ActiveSelf);
        bottom.ClickType4Detail4P(GameFixture.Row("农夫"));
        f.Step(0.05f);
        Assert.True(Guide.isShowIng());
        // Within its first half second the button ignores taps, and so the guide stays.
        Guide.PressHighlighted();
        // The index counts from 0, so 3 is still the fourth step.
        Assert.Equal(3, Guide.m_uIdx);
        // Takes the button past its half second, and the same press now works.
        f.Step(0.6f);
        Guide.PressHighlighted();
        f.Step(0.05f);
        Assert.Equal("农夫", f.Player.getA_K(0));
        Assert.Null(SimpleSelWin.getTop());

        // 5 to 8: the job group opens (a wait step), the farmer line, its explanation closing (a wait step).
        Assert.Equal("主界面按钮_职业", Tag);
        Guide.PressHighlighted();
        // The press moves on to the wait step at once; the happening that ends it arrives during
        // the Step below.
        Assert.Equal(XXYD_UI_Ma.ShowJobs, Tag);
        f.Step(0.3f);
        Assert.Equal("主界面按钮_农夫", Tag);
        Guide.PressHighlighted();
        Assert.Equal(XXYD_UI_Ma.CloseFarmer, Tag);
        f.Step(0.5f);
        // The guide waits for this explanation to close, so the box is closed directly instead of
        // pressing a highlighted element.
        var box = f.Scene.Root.FindDeep("ExplainWin")!.Find("弹窗")!.GetComponent<WinClickShow>()!;
        box.Close();
        f.Step(0.5f);

        // 9: start; the first day runs and the guide is over.
        Assert.Equal("主界面按钮_进行", Tag);
        // The game must still be paused here, which shows that the start press itself sets it
        // running.
        Assert.True(f.Main.isPause);
        Guide.PressHighlighted();
        Assert.False(f.Main.isPause);
        Assert.True(Guide.isEnd);
        Assert.Null(XXYD_UI_Ma.GI(false));
        Assert.False(Guide.bg.Node.ActiveSelf);
        Assert.Equal("Bottom", bottom.m_oStartC.Node.Parent!.Name);
        // Taken before time moves, so the comparison below proves that at least one day passes in
        // 3.2 seconds.
        var day = SaveData.GI()!.m_oTimeD.getTimeSum();
        f.Step(3.2f);
        Assert.True(SaveData.GI()!.m_oTimeD.getTimeSum() > day);
    }

    [Theory]
    [InlineData(300f, 90f)]
    [InlineData(-300f, -90f)]
    public void The_arrow_goes_below_a_target_in_the_upper_half_and_above_one_in_the_lower_half(float y, float angle)
    {
        using var f = FirstGame();
        // World y grows upwards, so a positive y puts the target in the upper half, with Top
        // greater than Bottom.
        var target = UiParts.Sprite(f.Scene.Root, "Target", UiLook.White, new Vector2(120, 60), new Vector2(0, y));
        var one = target.Node.AddComponent<XXYD_UI_One>();
        one.click_go = target.Node;
        Guide.LookAtArrow(new XXYD_OneD("t", one));

        Assert.Equal(angle, Guide.m_oArrow.Angle);
        var arrow = Guide.m_oArrow.WorldBounds;
        var box = Guide.m_oTextListBG.WorldBounds;
        var t = target.WorldBounds;
        // The box keeps clear of two rows' height around the element (the rows and description it talks about).
        const float clear = 2 * 95f;
        if (y > 0)
        {
            Assert.True(arrow.Top <= t.Bottom + 0.5f, $"arrow {arrow} not below {t}");
            Assert.True(box.Top < arrow.Bottom, $"box {box} not below the arrow {arrow}");
            Assert.True(box.Top <= t.Bottom - clear, $"box {box} covers what is under {t}");
        }
        else
        {
            Assert.True(arrow.Bottom >= t.Top - 0.5f, $"arrow {arrow} not above {t}");
            Assert.True(box.Bottom > arrow.Top, $"box {box} not above the arrow {arrow}");
            Assert.True(box.Bottom >= t.Top + clear, $"box {box} covers what is over {t}");
        }
    }

    [Fact]
    public void A_step_without_a_tag_stops_the_load_naming_the_file_the_record_and_the_field()
    {
        // Drops tables loaded by earlier tests, so Init really reads the file written below.
        CoreServices.ResetAll();
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-guide-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "General"));
        try
        {
            // Record 7 has both texts and a type and lacks only the tag, so the error can name
            // just that field.
            File.WriteAllText(Path.Combine(dir, "General", "config_begin_yindao.json"), """{ "data": { "7": { "c_content": "x", "e_content": "x", "type": "剧情" } } }""");
            CoreServices.Assets = new DirectoryAssetReader(dir);
            var e = Assert.Throws<TableLoadException>(() => BeginXXYD.GI().Init());
            Assert.Equal((BeginXXYD.FileName, "7", "tag"), (e.File, e.RecordId, e.Field));
            // A failed load must not leave the table marked as loaded.
            Assert.False(BeginXXYD.GI().IsLoaded);
        }
        finally
        {
            // Resets again, so later tests don't read through a reader on the deleted folder.
            CoreServices.ResetAll();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_shipped_story_uses_only_registered_elements_and_happenings_in_both_languages()
    {
        using var f = new GameFixture();
        // Seven elements and two happenings. A new tag in the story has to be added here as well,
        // or the check below fails.
        var tags = new HashSet<string>
        {
            "主界面按钮_行动1", "主界面按钮_进行", "主界面按钮_职业", "主界面按钮_农夫", "人物弹窗按钮_选择行动",
            "行动界面_低阶职业", "行动界面_农夫", XXYD_UI_Ma.ShowJobs, XXYD_UI_Ma.CloseFarmer,
        };
        var steps = BeginXXYD.GI().getListD(XXYD_UI_Ma.StoryType)!;
        Assert.All(steps, s =>
        {
            Assert.Contains(s.tag, tags);
            Assert.False(string.IsNullOrWhiteSpace(s.c_content), s.id);
            Assert.False(string.IsNullOrWhiteSpace(s.e_content), s.id);
        });
        Assert.Equal("主界面按钮_行动1", steps[0].tag);
        Assert.Equal("主界面按钮_进行", steps[^1].tag);
        // Every step's tag is in the set, so equal counts mean that the story also uses each of
        // the nine tags at least once.
        Assert.Equal(tags.Count, steps.Select(s => s.tag).Distinct().Count());
    }
}
