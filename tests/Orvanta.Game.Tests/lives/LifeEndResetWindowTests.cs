using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The story a player meets: a life ends in the window, the menu's reset starts the next one in the
/// same run, and the past-lives window then shows the life that ended — its record was written at
/// its end, not left for a next start the reset took away.
/// </summary>
[Collection(FlowCollection.Name)]
public class LifeEndResetWindowTests
{
    private const string Up = "Game/MainUI/UpMenu";

    [SkippableFact]
    public void A_life_that_ends_and_is_reset_from_the_menu_is_in_the_past_lives_window()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(LifeEndResetWindowTests), "en");
        string name;
        using (var f = new GameFixture())
        {
            f.Choose("农夫");
            SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 30);
            f.Player.SetDicNum("寿命", 1);
            // The last day's draws are made (none): no event window opens over the end, so the story repeats.
            SaveData.GI()!.isDayStart = true;
            StoredSettings.Set(StoredSettings.UnBeginnTutorial, 1);
            SaveData.Save(null, null, false);
            SaveData.FlushSaves();
            name = f.Player.getN();
            DataFolders.Copy(f.DataRoot, play.Data);
        }

        var run = play.Run("end-reset", $"""
            wait-for {Up}/Name 20
            wait-frames 45
            key Space
            wait-for NextLife 30
            wait-frames 60
            screenshot {play.Shot("ended.png")}
            click Stay
            wait-frames 30
            key M
            wait-for {BottomMenu.MenuWinName} 10
            wait-frames 20
            key D1
            wait-for ConfirmWin 10
            wait-frames 20
            key Enter
            wait-frames 400
            key Escape
            wait-for ContinueWin 30
            wait-frames 1500
            click ContinueWin
            wait-frames 120
            key L
            wait-for {PastLives.WinName} 10
            wait-frames 60
            screenshot {play.Shot("past-lives.png")}
            dump-tree {play.Shot("past-lives.tree")}
            quit
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The save is gone (the reset), the archive holds the life once, and its window lists it.
        Assert.False(File.Exists(Path.Combine(play.Data, "save", "default.data")) && SaveData.FromText(File.ReadAllText(Path.Combine(play.Data, "save", "default.data")), out _)?.m_oPlayer.getN() == name);
        var r = Assert.Single(LifeArchive.Open(Path.Combine(play.Data, "save", LifeArchive.FileName)).Lives());
        Assert.Equal(name, r.Name);
        Assert.Contains(File.ReadAllLines(play.Shot("past-lives.tree")), l => l.Contains(PastLives.WinName, StringComparison.Ordinal) && l.Contains(name, StringComparison.Ordinal));
    }
}
