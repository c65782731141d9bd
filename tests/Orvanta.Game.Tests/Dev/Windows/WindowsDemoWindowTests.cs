/*
 * Plays the "windows" demo scene in a game process, one script per test and language, and checks
 * the result from three sides: the exit code, the screenshots and the text dumps of the node tree.
 * Play prepares the folder and runs the script to its end, so the assertions read finished files.
 * Texts pulls the shown strings out of a dump, while checks for a closed window look at the node
 * paths that begin the dump lines.
 */
namespace Orvanta.Game.Tests.Ui;

/// <summary>
/// The demo scene of the common windows in the real window (Xvfb): each window opened, clicked and
/// closed in both languages; screenshots and tree dumps are kept under artefacts/.
/// </summary>
[Collection(nameof(WindowsDemoWindowTests))]
public class WindowsDemoWindowTests
{
    private const string Size = "540x960";

    /// <summary>
    /// The script is a function of the folder because its screenshot and dump paths are only known
    /// once the folder has been made. Test name and language together name the folder, so the two
    /// language cases don't overwrite each other.
    /// </summary>
    private static (GameRun Run, string Dir) Play(string test, string lang, Func<string, string> script)
    {
        var dir = GameRun.ArtefactDir($"{test}-{lang}");
        var file = Path.Combine(dir, "script.txt");
        File.WriteAllText(file, script(dir));
        var run = GameRun.Start("--window", Size, "--data-dir", Path.Combine(dir, "data"), "--scene", "windows", "--lang", lang, "--script", file);
        return (run, dir);
    }

    /// <summary>
    /// The shown text is the fifth tab-separated field of a dump line; a line with fewer fields
    /// would throw here.
    /// </summary>
    private static string[] Texts(string tree) => File.ReadAllLines(tree).Select(l => l.Split('\t')[4]).ToArray();

    private static void AssertDrawn(string png)
    {
        var (w, h, variance) = PngStats.Read(png);
        Assert.Equal((540, 960), (w, h));
        Assert.True(variance > 100, $"{png} looks blank (variance {variance:F1})");
    }

    [SkippableTheory]
    [InlineData("zh", "设置成功")]
    [InlineData("en", "Done")]
    public void A_confirmation_opens_runs_OK_and_closes(string lang, string done)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        // The script opens the window twice. The first time OK closes it; the second time, from
        // BtnOkOnly, a click on the background must leave it open, and only then is OK pressed.
        var (run, dir) = Play("confirm", lang, d => $"""
            wait-frames 5
            click BtnConfirm
            wait-frames 10
            expect-active Demo/Windows/ConfirmWin true
            screenshot {d}/open.png
            click Demo/Windows/ConfirmWin/Panel/OK
            wait-frames 20
            dump-tree {d}/after.txt
            screenshot {d}/closed.png
            click BtnOkOnly
            wait-frames 10
            click Demo/Windows/ConfirmWin/BG
            wait-frames 5
            expect-active Demo/Windows/ConfirmWin true
            screenshot {d}/ok-only.png
            click Demo/Windows/ConfirmWin/Panel/OK
            wait-frames 5
            dump-tree {d}/after-ok-only.txt
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        AssertDrawn(Path.Combine(dir, "open.png"));
        AssertDrawn(Path.Combine(dir, "ok-only.png"));
        Assert.Contains(done, Texts(Path.Combine(dir, "after.txt")));
        // The test is on the start of the path, so a leftover child of the window fails it as well
        // as the window itself.
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dir, "after-ok-only.txt")), l => l.StartsWith("Demo/Windows/ConfirmWin", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData("zh", "已安排: 放牧")]
    [InlineData("en", "Action set: Herding")]
    public void A_list_window_hides_the_page_takes_a_row_and_goes_back(string lang, string chosen)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        // The conditional texts stand in parentheses because a bare colon inside an interpolation
        // would begin a format string.
        var (run, dir) = Play("list", lang, d => $"""
            wait-frames 5
            click BtnList
            wait-frames 20
            expect-active DemoUI false
            expect-text Demo/Windows/SimpleSelWin/SV_P/SV/Content/Row2/Name {(lang == "zh" ? "2.放牧" : "2. Herding")}
            screenshot {d}/open.png
            click Demo/Windows/SimpleSelWin/SV_P/SV/Content/Row2/Change
            # The message waits until the first-row hint has slid out of its way.
            wait-frames 60
            dump-tree {d}/chosen.txt
            screenshot {d}/chosen.png
            drag Demo/Windows/SimpleSelWin/SV_P/SV/Content/Row5/Change 0 300
            wait-frames 30
            screenshot {d}/scrolled.png
            click Demo/Windows/SimpleSelWin/Back
            wait-frames 10
            expect-active DemoUI true
            click BtnMenu
            wait-frames 20
            screenshot {d}/menu.png
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var png in new[] { "open.png", "chosen.png", "scrolled.png", "menu.png" }) AssertDrawn(Path.Combine(dir, png));
        var texts = Texts(Path.Combine(dir, "chosen.txt"));
        // The message ends in ": Herding" while a list row ends in ". Herding", so the check for
        // the removed row can ignore the number and still not trip over the message.
        Assert.Contains(chosen, texts);
        // The chosen row is gone and the rest are numbered again.
        Assert.DoesNotContain(texts, t => t.EndsWith(lang == "zh" ? ".放牧" : ". Herding", StringComparison.Ordinal));
        // Herding was number 2 when the window opened; with it taken, Escort must carry that
        // number.
        Assert.Contains(lang == "zh" ? "2.镖师" : "2. Escort", texts);
    }

    [SkippableTheory]
    [InlineData("zh", "你来到这世上，命中尚有80年寿数。")]
    [InlineData("en", "You come into the world with 80 years of life ahead.")]
    public void A_continue_window_types_finishes_on_a_click_and_continues_on_the_next(string lang, string after)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        // The same node is clicked twice with different effects: the first click completes the
        // text, after which the button's label is checked, and the second continues. This needs
        // the text to be still typing after the 40 frames, or the first click would not be the one
        // that finishes it.
        var (run, dir) = Play("continue", lang, d => $"""
            wait-frames 5
            click BtnContinue
            wait-frames 40
            screenshot {d}/typing.png
            click Demo/Windows/ContinueWin/Label/Click
            wait-frames 5
            expect-text Demo/Windows/ContinueWin/Label/Click/l {(lang == "zh" ? "开始" : "Begin")}
            screenshot {d}/shown.png
            click Demo/Windows/ContinueWin/Label/Click
            wait-frames 20
            dump-tree {d}/after.txt
            screenshot {d}/after.png
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        AssertDrawn(Path.Combine(dir, "typing.png"));
        AssertDrawn(Path.Combine(dir, "shown.png"));
        var tree = File.ReadAllLines(Path.Combine(dir, "after.txt"));
        // The window has to be gone from the tree and the follow-up line shown, so closing without
        // continuing does not pass.
        Assert.DoesNotContain(tree, l => l.StartsWith("Demo/Windows/ContinueWin", StringComparison.Ordinal));
        Assert.Contains(after, Texts(Path.Combine(dir, "after.txt")));
    }
}
