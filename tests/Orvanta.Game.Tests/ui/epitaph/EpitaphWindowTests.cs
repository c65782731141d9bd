using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The built game under Xvfb: a life that ends shows its epitaph over the main screen; its button
/// goes through the advertisement break and the reset to creation, which offers the legacy.
/// </summary>
[Collection(FlowCollection.Name)]
public class EpitaphWindowTests
{
    private const string Up = "Game/MainUI/UpMenu";

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_life_that_ends_shows_its_epitaph_and_its_button_starts_the_next_life(string lang)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(EpitaphWindowTests), lang);
        EndingLife(play.Data, money: 1000);

        var run = play.Run("end", $"""
            wait-for {Up}/Name 20
            wait-frames 45
            key Space
            wait-frames 70
            screenshot {play.Shot("notice.png")}
            dump-tree {play.Shot("notice.tree")}
            wait-for NextLife 30
            wait-frames 90
            screenshot {play.Shot("epitaph.png")}
            dump-tree {play.Shot("epitaph.tree")}
            click NextLife
            wait-frames 330
            key Escape
            wait-for ContinueWin 30
            wait-frames 1500
            click ContinueWin
            wait-for Btn_遗泽 30
            wait-frames 60
            screenshot {play.Shot("creation.png")}
            dump-tree {play.Shot("creation.tree")}
            click Btn_遗泽
            wait-frames 60
            screenshot {play.Shot("legacies.png")}
            key D2
            wait-frames 60
            screenshot {play.Shot("creation-legacy.png")}
            quit
            """);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(play.HasNode("epitaph.tree", "Epitaph/Panel/NextLife"), "no epitaph with its next-life button");
        Assert.True(play.HasNode("epitaph.tree", "Epitaph/Panel/Seal"), "the epitaph shows no grade");
        Assert.True(play.HasNode("notice.tree", "AchievementNotice"), "no notice of the achievement met while the life ran");

        var life = Assert.Single(LifeArchive.Open(Path.Combine(play.Data, "save", LifeArchive.FileName)).Lives());
        Assert.NotNull(life.Epitaph);
        Assert.NotEmpty(life.Epitaph.Title);
        Assert.Contains("成就·黄粱一梦", life.Epitaph.Unlocked);
        Assert.Contains("成就·小有家财", life.Epitaph.Unlocked);

        // Through the reset: no save of the old life, and creation is open.
        Assert.False(play.HasNode("creation.tree", "Epitaph/Panel"), "the epitaph stayed open");
        Assert.True(play.HasNode("creation.tree", "Btn_遗泽"), "creation offers no legacy");
        Assert.True(File.Exists(play.Shot("creation-legacy.png")), run.ToString());
    }

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Staying_with_the_ended_life_leads_to_past_lives_the_achievements_and_the_codex(string lang)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(EpitaphWindowTests) + "-archive", lang);
        EndingLife(play.Data, lived: true);

        var run = play.Run("archive", $"""
            wait-for {Up}/Name 20
            wait-frames 45
            key Space
            wait-for Stay 30
            wait-frames 60
            screenshot {play.Shot("epitaph-lived.png")}
            click Stay
            wait-frames 30
            dump-tree {play.Shot("stayed.tree")}
            key L
            wait-for Game/Windows/PastLives/Achievements 20
            wait-frames 40
            screenshot {play.Shot("pastlives.png")}
            click Game/Windows/PastLives/Achievements
            wait-for Game/Windows/Achievements 20
            wait-frames 40
            screenshot {play.Shot("achievements.png")}
            dump-tree {play.Shot("achievements.tree")}
            key Escape
            wait-frames 30
            click Game/Windows/PastLives/Codex
            wait-for Game/Windows/Codex 20
            wait-frames 40
            screenshot {play.Shot("codex.png")}
            dump-tree {play.Shot("codex.tree")}
            quit
            """);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.False(play.HasNode("stayed.tree", "Epitaph/Panel"), "Stay left the epitaph open");
        Assert.True(play.HasNode("achievements.tree", "Game/Windows/Achievements"), "no achievements window");
        Assert.True(play.HasNode("codex.tree", "Game/Windows/Codex"), "no codex window");

        // The ended life saved: the next start opens on its epitaph, not on a paused game.
        var again = play.Run("reopen", $"""
            wait-for {Up}/Name 20
            wait-for NextLife 10
            wait-frames 30
            screenshot {play.Shot("reopened.png")}
            quit
            """);
        Assert.True(again.ExitCode == 0, again.ToString());
    }

    /// <summary>A saved life one day from its end, its last day drawn without an event, the tutorial done.</summary>
    /// <param name="lived">A long life: a golden core, two jobs, events met and answered.</param>
    /// <param name="money">Money to hold: 1000 meets an achievement while the life runs.</param>
    private static void EndingLife(string data, bool lived = false, int money = 0)
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        if (money > 0) f.Player.SetDicNum("金钱", money);
        if (lived)
        {
            var life = SaveData.GI()!.Life();
            f.Player.SetDicNum("年龄", f.Player.getDicNum("年龄", true, false) + 70);
            f.Player.SetDicNum("境界", 3);
            f.Player.getJob("农夫", true).exp = 12000;
            f.Player.getJob("郎中", true).exp = 2000;
            life.realm_ages = [6, 19, 34, 58];
            foreach (var (e, option) in new[] { ("村口老者", "倾听教诲"), ("魔气弥漫", "联络乡勇"), ("降魔杵", "郑重接过") })
            {
                SaveData.GI()!.AddEvent(e, 100);
                life.Chose(e, option);
                life.MetRealm()[e] = 2;
            }
        }

        SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 30);
        // One year left, whatever the realm adds to it.
        var p = f.Player;
        p.SetDicNum("寿命", p.getDicNum("寿命", true, true) - p.getDicNum("寿命", false, false) + 1);
        // The last day's draws are made (none): no event opens over the end, so the run repeats.
        SaveData.GI()!.isDayStart = true;
        StoredSettings.Set(StoredSettings.UnBeginnTutorial, 1);
        SaveData.Save(null, null, false);
        SaveData.FlushSaves();
        DataFolders.Copy(f.DataRoot, data);
    }
}
