using System.Text.Json;

namespace Orvanta.Game.Tests;

/// <summary>
/// A new player's first life in the real window: creation opens on a fresh data folder, a
/// character starts, an action is chosen, days pass until an event asks, the event is answered,
/// and after quitting the next start goes on with the same life.
/// </summary>
[Collection(nameof(FirstLifeTests))]
public class FirstLifeTests
{
    private const string Win = "Game/Windows/CharacterManage/CharacterWins/CharacterWin";
    private const string Up = "Game/MainUI/UpMenu";
    private const string Rows = "SV_P/SV/Content";

    private static readonly string FirstRun = $"""
        wait-for {Win}/Btn_开始游戏 20
        wait-frames 45
        screenshot {"{dir}"}/01-create.png
        click {Win}/Btn_开始游戏
        wait-for Game/Windows/ConfirmWin/Panel/OK
        wait-frames 10
        click Game/Windows/ConfirmWin/Panel/OK
        wait-frames 40
        screenshot {"{dir}"}/02-main.png
        click Game/MainUI/Bottom/Btn_Action1
        wait-for Game/Windows/ActionTypes
        wait-frames 20
        screenshot {"{dir}"}/03-types.png
        click Game/Windows/ActionTypes/{Rows}/Row2/Change
        wait-for Game/Windows/ActionList
        wait-frames 20
        click Game/Windows/ActionList/{Rows}/Row1/Name
        wait-frames 20
        screenshot {"{dir}"}/04-explain.png
        click Game/Windows/ExplainWin/弹窗/Move/BG
        wait-frames 20
        click Game/Windows/ActionList/{Rows}/Row1/Change
        wait-for Game/Windows/ActionVariants
        wait-frames 20
        click Game/Windows/ActionVariants/{Rows}/Row1/Change
        wait-for {Win}/Btn_选择行动
        wait-frames 45
        screenshot {"{dir}"}/05-detail.png
        click {Win}/Btn_选择行动
        wait-frames 40
        click Game/MainUI/Player/SV_ShowP/SV/Content/先天/Header
        click Game/MainUI/Player/SV_ShowP/SV/Content/世俗/Header
        wait-frames 20
        click Game/MainUI/Bottom/Btn_Start
        wait-for {Win}/AutoSel 60
        wait-frames 45
        screenshot {"{dir}"}/06-event.png
        dump-tree {"{dir}"}/event.tree
        key D1
        wait-frames 45
        key Escape
        wait-seconds 3.5
        key D2
        wait-frames 45
        key Escape
        wait-seconds 3.5
        key D3
        wait-frames 300
        screenshot {"{dir}"}/07-answered.png
        dump-tree {"{dir}"}/first.tree
        quit
        """;

    private static readonly string SecondRun = $"""
        wait-for {Up}/Name 20
        wait-frames 30
        screenshot {"{dir}"}/08-resumed.png
        dump-tree {"{dir}"}/second.tree
        quit
        """;

    [SkippableTheory]
    [InlineData("en", PlayRun.Window)]
    [InlineData("zh", PlayRun.Window)]
    [InlineData("en", "1920x1080")]
    [InlineData("zh", "1280x720")]
    public void A_first_life_is_created_played_answered_and_continued_after_a_restart(string lang, string window)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(FirstLifeTests) + (window == PlayRun.Window ? "" : "-" + window), lang);
        // This life is played without the guide; GuideWindowTests walks the guide itself.
        play.Setting(Orvanta.Core.StoredSettings.UnBeginnTutorial, 1);

        var first = play.Run("first", FirstRun, "--speed", "30", "--window", window);
        Assert.True(first.ExitCode == 0, first.ToString());
        var name = play.TextIn("first.tree", Up + "/Name");
        Assert.False(string.IsNullOrEmpty(name));
        Assert.False(play.HasNode("first.tree", "Btn_开始游戏"), "creation is still open");
        var action = play.TextIn("first.tree", Up + "/A1") ?? "";
        // A lone action completes every second day: two days run with it in its slot mean a completion.
        Assert.False(string.IsNullOrEmpty(action), "no action in the first slot");
        Assert.True(DayNumber(play.TextIn("first.tree", Up + "/Time") ?? "") >= 3, "fewer than two days ran");
        // The clock stands still while an event asks: days after it mean it was answered.
        Assert.False(string.IsNullOrEmpty(play.TextIn("event.tree", Win + "/Name")), "no event window");
        Assert.True(DayNumber(play.TextIn("first.tree", Up + "/Time") ?? "") > DayNumber(play.TextIn("event.tree", Up + "/Time") ?? ""), "the event was not answered");
        var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(play.Data, "save", "default.data")));
        var saved = DayNumber(save);
        // A normal quit writes the life as it stood; only an event still waiting keeps the start of its day
        // (the date has moved on past it), so the restart asks it again.
        var waiting = play.HasNode("first.tree", Win + "/AutoSel");
        Assert.Equal(DayNumber(play.TextIn("first.tree", Up + "/Time") ?? "") - (waiting ? 1 : 0), saved);

        var second = play.Run("second", SecondRun, "--window", window);
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.False(play.HasNode("second.tree", "Btn_开始游戏"), "a saved life opened creation again");
        Assert.Equal(name, play.TextIn("second.tree", Up + "/Name"));
        // The life goes on where the player quit.
        Assert.Equal(saved, DayNumber(play.TextIn("second.tree", Up + "/Time") ?? ""));
        Assert.Equal(action, play.TextIn("second.tree", Up + "/A1"));
    }

    /// <summary>The day number of a shown date such as "1年1月4日" or "Date 1.1.4".</summary>
    private static int DayNumber(string shown)
    {
        var n = System.Text.RegularExpressions.Regex.Matches(shown, @"\d+").Select(m => int.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(n.Count == 3, $"not a date: '{shown}'");
        return 360 * n[0] + 30 * n[1] + n[2] - 390;
    }

    private static int DayNumber(JsonDocument save)
    {
        var t = save.RootElement.GetProperty("m_oTimeD");
        int Get(string k) => t.TryGetProperty(k, out var v) ? v.GetInt32() : 0;
        return 360 * Get("uYear") + 30 * Get("uMonth") + Get("uDay") - 390;
    }
}
