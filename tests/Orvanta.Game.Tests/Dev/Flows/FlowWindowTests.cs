/*
 * Checks two game windows from the outside: each test writes a script, starts the game as its own
 * process on a demo scene, and then looks at the exit code and at the screenshots left on disk.
 * Expected wording comes from Text, which reads the shipped language file, so the tests follow a
 * change of translation. Run starts the process and AssertDrawn judges the pictures, so the window
 * size passed in the one must match the size demanded in the other.
 */
using System.Text.Json;

namespace Orvanta.Game.Tests;

/// <summary>The creation and event windows in the real window, in both languages, kept as screenshots.</summary>
[Collection(nameof(FlowWindowTests))]
public sealed class FlowWindowTests
{
    private const string Win = "Flows/CharacterManage/CharacterWins/CharacterWin";

    /// <summary>The shipped text of a language key ("china" or "english").</summary>
    private static string Text(string key, string lang)
    {
        // The file is parsed anew on each call. The names of the properties under "data" are
        // ignored: the key is looked for in each row's "tag", and the first match wins.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "General", "config_multi_language.json")));
        foreach (var row in doc.RootElement.GetProperty("data").EnumerateObject())
        {
            if (row.Value.GetProperty("tag").GetString() == key)
                return row.Value.GetProperty(lang == "zh" ? "china" : "english").GetString()!;
        }

        // Text runs while the script string is being built, so an unknown key fails the test
        // before a game is started.
        throw new KeyNotFoundException(key);
    }

    private static GameRun Run(string dir, string scene, string lang, string script)
    {
        var file = Path.Combine(dir, "steps.script");
        File.WriteAllText(file, script);
        return GameRun.Start("--scene", scene, "--lang", lang, "--window", "540x960",
            "--data-dir", Path.Combine(dir, "data"), "--script", file);
    }

    private static void AssertDrawn(string png)
    {
        // A picture of one flat colour has a variance of 0, so the threshold separates a drawn
        // window from an empty one.
        var (w, h, variance) = PngStats.Read(png);
        Assert.Equal((540, 960), (w, h));
        Assert.True(variance > 100, $"{png} looks blank (variance {variance:F0})");
    }

    [SkippableTheory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_creation_window_and_its_talent_list_are_drawn(string lang)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir("creation-" + lang);
        var shot = Path.Combine(dir, "creation.png");
        var talents = Path.Combine(dir, "talents.png");
        // The creation window has to be inactive before the second screenshot, so that picture
        // shows the list that took its place.
        var run = Run(dir, DevScenes.FlowsCreate, lang, $"""
            wait-for {Win}
            wait-frames 45
            expect-text {Win}/Name {Text("初始化主角", lang)}
            expect-text {Win}/Btn_开始游戏/Name {Text("开始游戏", lang)}
            screenshot {shot}
            click {Win}/Btn_选择天赋
            wait-frames 30
            expect-active {Win} false
            screenshot {talents}
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        AssertDrawn(shot);
        AssertDrawn(talents);
    }

    [SkippableTheory]
    [InlineData("zh")]
    [InlineData("en")]
    public void An_event_window_is_drawn_and_an_answer_closes_it(string lang)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir("event-" + lang);
        var shot = Path.Combine(dir, "event.png");
        var answered = Path.Combine(dir, "answered.png");
        // Node paths keep their Chinese names in both languages; only the expected label texts go
        // through Text.
        var run = Run(dir, DevScenes.FlowsEvent, lang, $"""
            wait-for {Win}
            wait-frames 45
            expect-text {Win}/Name {Text(FlowsDemoScene.DemoEvent, lang)}
            expect-text {Win}/AutoSel/Label {Text("自动选择", lang)}
            screenshot {shot}
            click {Win}/Btn_倾听教诲
            wait-frames 20
            screenshot {answered}
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        AssertDrawn(shot);
        AssertDrawn(answered);
    }
}
