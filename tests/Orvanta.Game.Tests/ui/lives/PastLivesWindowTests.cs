/*
 * Fills the archive of a fresh data folder with three made-up lives, then runs the game on it with
 * one script per language. The script opens the past-lives window by key, looks at a life's
 * details, closes both and opens the window again by its button, dumping the node tree after each
 * stage. The assertions read those dumps only after the run has ended, so a step that goes wrong
 * on screen shows up as a missing node or a wrong text.
 */
namespace Orvanta.Game.Tests;

/// <summary>
/// After three lives the past-lives window (key L over creation, or its button) lists them newest
/// first with their charts, opens a life's details, and gives creation back when it closes.
/// </summary>
[Collection(nameof(PastLivesWindowTests))]
public class PastLivesWindowTests
{
    private const string Win = "Game/Windows/CharacterManage/CharacterWins/CharacterWin";
    private const string Lives = "Game/Windows/" + PastLives.WinName;

    /// <summary>
    /// The details box is closed before Back is clicked, since it stands over the list. The three
    /// dumps catch the window open, closed and opened once more.
    /// </summary>
    private static readonly string Script = $"""
        wait-for {Win}/Btn_开始游戏 20
        wait-frames 30
        key L
        wait-for {Lives}/Charts 10
        wait-frames 30
        screenshot {"{dir}"}/01-lives.png
        dump-tree {"{dir}"}/lives.tree
        click {Lives}/SV_P/SV/Content/Row1/Name
        wait-for Game/Windows/ExplainWin 10
        wait-frames 30
        screenshot {"{dir}"}/02-details.png
        click Game/Windows/ExplainWin/弹窗/Move/BG
        wait-frames 20
        click {Lives}/Back
        wait-frames 30
        dump-tree {"{dir}"}/closed.tree
        click {Win}/Btn_过往人生
        wait-for {Lives}/Charts 10
        wait-frames 20
        dump-tree {"{dir}"}/again.tree
        quit
        """;

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Three_lives_are_listed_newest_first_with_charts_and_details_in_both_languages(string lang)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(PastLivesWindowTests), lang);
        play.Setting(Orvanta.Core.StoredSettings.UnBeginnTutorial, 1);
        // The archive is filled before the game starts, so the run finds the lives as if they had
        // been played earlier.
        var archive = LifeArchive.Open(Path.Combine(play.Data, "save", LifeArchive.FileName));
        // Four entries but two different events, which is where the 2 in the caption comes from.
        string[][] events = [["村口老者"], ["村口老者", "山中猛虎"], ["山中猛虎"]];
        // Added oldest first with rising end dates, so i = 2 (赵月) is the newest and belongs in
        // Row1, while i = 0 (李青) belongs in Row3.
        for (var i = 0; i < 3; i++)
        {
            archive.Add(new LifeRecord
            {
                Id = "life" + i,
                Name = new[] { "李青", "王石", "赵月" }[i],
                IsMale = i != 2,
                Realm = i + 1,
                Age = 40 + 20 * i,
                Days = 3600 * (i + 1),
                // The newest life farmed without reaching the job's first level: its details still name the job.
                Jobs = new Dictionary<string, int> { ["农夫"] = i == 2 ? 0 : i + 1 },
                Events = events[i],
                Points = 3 + i,
                PlayedSeconds = 300 * (i + 1),
                GameDate = $"{40 + 20 * i}.3.1",
                EndedUtc = new DateTime(2026, 12, 20 + i, 10, 0, 0, DateTimeKind.Utc),
            });
        }

        var run = play.Run("lives", Script);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("赵月", play.TextIn("lives.tree", $"{Lives}/SV_P/SV/Content/Row1/Name"));
        Assert.Contains("李青", play.TextIn("lives.tree", $"{Lives}/SV_P/SV/Content/Row3/Name"));
        // A third bar in both charts shows that each of the three lives got one.
        Assert.True(play.HasNode("lives.tree", $"{Lives}/Charts/Realm/Bar3"));
        Assert.True(play.HasNode("lives.tree", $"{Lives}/Charts/Age/Bar3"));
        var found = play.TextIn("lives.tree", $"{Lives}/Charts/Events/Caption");
        // The total after the slash is left open because it depends on the event table, which may
        // grow.
        Assert.Matches(lang == "en" ? @"^Events discovered 2/\d+$" : @"^已发现事件 2/\d+$", found);
        // Closing must remove the charts and also leave creation's start button in place, or the
        // player would be stuck without a screen.
        Assert.False(play.HasNode("closed.tree", Lives + "/Charts"));
        Assert.True(play.HasNode("closed.tree", Win + "/Btn_开始游戏"));
        Assert.True(play.HasNode("again.tree", Lives + "/Charts"));
    }
}
