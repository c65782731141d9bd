using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The built game under Xvfb: a life that ends shows its epitaph over the main screen; its button
/// goes through the advertisement break and the reset to creation, which offers the legacy.
/// </summary>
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
        EndingLife(play.Data);

        var run = play.Run("end", $"""
            wait-for {Up}/Name 20
            wait-frames 45
            key Space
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

        var life = Assert.Single(LifeArchive.Open(Path.Combine(play.Data, "save", LifeArchive.FileName)).Lives());
        Assert.NotNull(life.Epitaph);
        Assert.NotEmpty(life.Epitaph.Title);
        Assert.Contains("成就·黄粱一梦", life.Epitaph.Unlocked);

        // Through the reset: no save of the old life, and creation is open.
        Assert.False(play.HasNode("creation.tree", "Epitaph/Panel"), "the epitaph stayed open");
        Assert.True(play.HasNode("creation.tree", "Btn_遗泽"), "creation offers no legacy");
        Assert.True(File.Exists(play.Shot("creation-legacy.png")), run.ToString());
    }

    /// <summary>A saved life one day from its end, the tutorial done.</summary>
    private static void EndingLife(string data)
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 30);
        f.Player.SetDicNum("寿命", 1);
        StoredSettings.Set(StoredSettings.UnBeginnTutorial, 1);
        SaveData.Save(null, null, false);
        SaveData.FlushSaves();
        foreach (var file in Directory.GetFiles(f.DataRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(data, Path.GetRelativePath(f.DataRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
