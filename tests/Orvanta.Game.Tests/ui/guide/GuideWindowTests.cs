namespace Orvanta.Game.Tests;

/// <summary>
/// A new player's first run in the real window: the guide walks from the first action button to a
/// running first day, by taps on the lifted elements and by Enter and Space, and every step is
/// photographed once its text is typed out.
/// </summary>
[Collection(nameof(GuideWindowTests))]
public class GuideWindowTests
{
    private const string Guide = "Game/Windows/Guide";

    /// <summary>Long enough for the longest step text to be typed out.</summary>
    private const int Typed = 150;

    private static readonly string Walk = $"""
        {PlayRun.StartLife}
        wait-for {Guide}/Btn_Action1
        wait-frames {Typed}
        screenshot {"{dir}"}/1-action1.png
        click {Guide}/Btn_Action1
        wait-for {Guide}/Row2/Change
        wait-frames {Typed}
        screenshot {"{dir}"}/2-low-tier-jobs.png
        click {Guide}/Row2/Change
        wait-for {Guide}/Row1/Change
        wait-frames {Typed}
        screenshot {"{dir}"}/3-farmer.png
        key Enter
        wait-for Game/Windows/ActionVariants
        wait-frames 30
        expect-active {Guide}/BG false
        click Game/Windows/ActionVariants/SV_P/SV/Content/Row1/Change
        wait-for {Guide}/Btn_选择行动
        wait-frames {Typed}
        screenshot {"{dir}"}/4-choose-action.png
        click {Guide}/Btn_选择行动
        wait-for {Guide}/Header
        wait-frames {Typed}
        screenshot {"{dir}"}/5-jobs.png
        key Space
        wait-for {Guide}/L_农夫
        wait-frames {Typed}
        screenshot {"{dir}"}/6-farmer-line.png
        click {Guide}/L_农夫/Name
        wait-for Game/Windows/ExplainWin/弹窗/Move/BG
        wait-frames 40
        screenshot {"{dir}"}/7-farmer-explained.png
        click Game/Windows/ExplainWin/弹窗/Move/BG
        wait-for {Guide}/Btn_Start
        wait-frames {Typed}
        screenshot {"{dir}"}/8-run.png
        click {Guide}/Btn_Start
        wait-frames 200
        screenshot {"{dir}"}/9-running.png
        dump-tree {"{dir}"}/end.tree
        quit
        """;

    private static readonly string[] Shown =
    [
        "主界面按钮_行动1", "行动界面_低阶职业", "行动界面_农夫", "人物弹窗按钮_选择行动", "主界面按钮_职业", "主界面按钮_农夫", "主界面按钮_进行",
    ];

    [SkippableTheory]
    [InlineData("zh", "portrait", "540x960")]
    [InlineData("en", "portrait", "540x960")]
    [InlineData("en", "landscape", "960x540")]
    [InlineData("zh", "small", "360x640")]
    public void A_first_run_walks_the_guide_to_a_running_first_day(string lang, string shape, string window)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(GuideWindowTests) + "-" + shape, lang);
        var run = play.Run("walk", Walk, "--window", window);
        Assert.True(run.ExitCode == 0, run.ToString());

        // Each element step was shown once, in the table's order, and the guide ended.
        var shown = run.Errors.Split('\n').Where(l => l.Contains("] Check ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("] Check ", StringComparison.Ordinal) + 8)..].Trim()).ToList();
        Assert.Equal(Shown, shown);
        Assert.Contains("] end", run.Errors, StringComparison.Ordinal);
        Assert.True(play.HasNode("end.tree", "Game/MainUI/Bottom/Btn_Start"), "the start button did not go back");
        Assert.False(play.HasNode("end.tree", Guide + "/BG"), "the overlay is still up");
        Assert.Equal("农夫", System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(play.Data, "save", "default.data")))
            .RootElement.GetProperty("m_oPlayer").GetProperty("list_progress")[0].GetProperty("n").GetString());
    }
}
