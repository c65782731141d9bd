/*
 * Plays a fresh life in the game process through PlayRun and takes dumps of the node tree around
 * the moment under test: a hover, a resize or a guide step. The scripts do the input and the
 * waiting; the assertions afterwards compare nodes and texts between the named dumps. Play decides
 * beforehand whether the first-run guide takes part, since only the last test wants it.
 */
namespace Orvanta.Game.Tests;

/// <summary>
/// The wide layout in the real window: explanations on hover wait for the pause, a live resize keeps
/// the life and the open window, and the guide goes on pointing at its element across a resize.
/// </summary>
[Collection(nameof(DesktopLayoutTests))]
public class DesktopLayoutTests
{
    private const string Age = "Game/MainUI/Player/SV_ShowP/SV/Content/先天/t/Lines/L_年龄/Name";
    private const string Explain = "Game/Windows/ExplainWin/弹窗/Move/Title";
    private const string Guide = "Game/Windows/Guide";

    /// <summary>
    /// Unless the guide is asked for, the tutorial setting is stored as 1 before the game starts,
    /// as the guide would otherwise get in the way of the scripted clicks. The test name becomes
    /// part of the run's name and so keeps the tests apart.
    /// </summary>
    private static PlayRun Play(string test, string lang, bool guide = false)
    {
        var play = new PlayRun(nameof(DesktopLayoutTests) + "-" + test, lang);
        if (!guide) play.Setting(Orvanta.Core.StoredSettings.UnBeginnTutorial, 1);
        return play;
    }

    [SkippableFact]
    public void Resting_on_a_name_opens_its_explanation_after_the_pause_and_not_before_and_leaving_closes_it()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = Play("hover", "en");
        // The two hovers on the same name add up to DelayFrames - 5 + 10, five frames past the
        // pause, so the first dump falls just before the explanation is due and the second after
        // it. The {"{dir}"} holes leave the literal text {dir} in the script handed to PlayRun.
        var run = play.Run("hover", $"""
            {PlayRun.StartLife}
            wait-frames 40
            click Game/MainUI/Player/SV_ShowP/SV/Content/先天/Header
            wait-frames 20
            hover {Age} {HoverExplain.DelayFrames - 5}
            dump-tree {"{dir}"}/before.tree
            hover {Age} 10
            wait-frames 20
            dump-tree {"{dir}"}/after.tree
            screenshot {"{dir}"}/hover.png
            hover Game/MainUI/Bottom/Btn_Menu 5
            wait-frames 30
            dump-tree {"{dir}"}/left.tree
            quit
            """, "--window", "1920x1080");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.False(play.HasNode("before.tree", Explain), "the explanation opened before the pause");
        Assert.Equal("Age", play.TextIn("after.tree", Explain));
        // The pointer has moved to the menu button by now, so the title must have left the tree.
        Assert.False(play.HasNode("left.tree", Explain), "the explanation stayed after the pointer left");
    }

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_live_resize_between_the_layouts_keeps_the_life_and_the_open_menu(string lang)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = Play("resize", lang);
        // The menu is opened in portrait and must survive the first resize; Escape then closes it
        // before the second, so the last dump shows the plain portrait screen again.
        var run = play.Run("resize", $"""
            {PlayRun.StartLife}
            wait-frames 40
            {PlayRun.FirstJobInSlot}
            click Game/MainUI/Bottom/Btn_Menu
            wait-for Game/Windows/GameMenu
            wait-frames 30
            dump-tree {"{dir}"}/portrait.tree
            resize 1920 1080
            wait-frames 10
            screenshot {"{dir}"}/wide.png
            dump-tree {"{dir}"}/wide.tree
            key Escape
            wait-frames 30
            resize 540 960
            wait-frames 10
            screenshot {"{dir}"}/back.png
            dump-tree {"{dir}"}/back.tree
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        const string name = "Game/MainUI/UpMenu/Name";
        var who = play.TextIn("portrait.tree", name);
        // Without this check, a name missing from all three dumps would compare as equal.
        Assert.False(string.IsNullOrEmpty(who));
        Assert.Equal(who, play.TextIn("wide.tree", name));
        Assert.Equal(who, play.TextIn("back.tree", name));
        // The job in the first slot stands for the state of the life: the same text before and
        // after both resizes means that neither restarted it.
        Assert.Equal(play.TextIn("portrait.tree", "Game/MainUI/UpMenu/A1"), play.TextIn("back.tree", "Game/MainUI/UpMenu/A1"));
        Assert.True(play.HasNode("wide.tree", "Game/Windows/GameMenu"), "the menu closed with the resize");
        // The chronicle list belongs to the wide layout alone, so its presence here and absence in
        // the last dump show that the layout really switched both ways.
        Assert.True(play.HasNode("wide.tree", "Game/MainUI/Chronicle/List"), "no chronicle in the wide layout");
        Assert.False(play.HasNode("back.tree", "Game/MainUI/Chronicle/List"), "the chronicle stayed in portrait");
        Assert.False(play.HasNode("back.tree", "Game/Windows/GameMenu"), "Escape did not close the menu");
        var wide = PngStats.Read(play.Shot("wide.png"));
        Assert.Equal((1920, 1080), (wide.Width, wide.Height));
    }

    [SkippableFact]
    public void The_guide_points_at_its_element_again_after_a_resize_between_steps()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = Play("guide", "en", guide: true);
        // Each resize comes while the guide waits for a click, and the next click goes to the
        // guide's own node. The following wait-for is met only if that click moved the guide on,
        // first to Row2 and then to Row1.
        var run = play.Run("guide", $"""
            {PlayRun.StartLife}
            wait-for {Guide}/Btn_Action1
            wait-frames 60
            resize 1920 1080
            wait-frames 30
            screenshot {"{dir}"}/wide-step.png
            click {Guide}/Btn_Action1
            wait-for {Guide}/Row2/Change
            wait-frames 60
            resize 540 960
            wait-frames 30
            screenshot {"{dir}"}/portrait-step.png
            click {Guide}/Row2/Change
            wait-for {Guide}/Row1/Change
            dump-tree {"{dir}"}/end.tree
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The game reports on its error stream which layout it follows; both lines must appear,
        // one for each resize direction.
        Assert.Contains("Follow Landscape", run.Errors, StringComparison.Ordinal);
        Assert.Contains("Follow Portrait", run.Errors, StringComparison.Ordinal);
        Assert.True(play.HasNode("end.tree", Guide + "/Row1/Change"), "the guide did not reach the farmer's step");
    }
}
