/*
 * Prepares a save whose money earns the wealth achievement, copies its data folder for the built
 * game, and runs that game twice on the copy. The first run is killed once the achievement shows
 * in the archive; the second plays on and must exit by itself. Both runs and the checks share
 * play.Data, so the archive left by the kill is the one the restart meets.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The built game is killed right after an achievement met in a running life went into the archive;
/// the restarted game plays the same life on and the achievement stays one, of that life.
/// </summary>
[Collection(FlowCollection.Name)]
public class AchievementKillTests
{
    private const string Up = "Game/MainUI/UpMenu";
    private const string Wealth = "成就·小有家财";

    [SkippableFact]
    public void An_achievement_kept_before_a_kill_is_not_unlocked_again_after_the_restart()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(AchievementKillTests), "en");
        string id;
        using (var f = new GameFixture())
        {
            f.Choose("农夫");
            f.Player.SetDicNum("金钱", 1000);
            StoredSettings.Set(StoredSettings.UnBeginnTutorial, 1);
            id = SaveData.GI()!.Life().id;
            SaveData.Save(null, null, false);
            // Pending saves must be on disk before the folder is copied, or the game would start
            // from an older one.
            SaveData.FlushSaves();
            DataFolders.Copy(f.DataRoot, play.Data);
        }

        var archivePath = Path.Combine(play.Data, "save", LifeArchive.FileName);
        var script = play.Shot("run.txt");
        // The 6000 frames keep the game running long enough to be killed; the quit is not meant to
        // be reached.
        File.WriteAllText(script, $"""
            wait-for {Up}/Name 20
            wait-frames 30
            key Space
            wait-frames 6000
            quit
            """);
        using (var p = GameRun.Launch(["--window", PlayRun.Window, "--data-dir", play.Data, "--lang", play.Lang, "--script", script]))
        {
            // Both pipes are drained, as a full one would block the game.
            _ = p.StandardError.ReadToEndAsync();
            _ = p.StandardOutput.ReadToEndAsync();
            var kept = false;
            try
            {
                // Looks up to 600 times, 100 ms apart, so for about a minute, and stops early if
                // the game exits.
                for (var i = 0; i < 600 && !kept && !p.HasExited; i++)
                {
                    Thread.Sleep(100);
                    kept = File.Exists(archivePath) && Unlocked(archivePath).ContainsKey(Wealth);
                }
            }
            finally
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                p.WaitForExit(30_000);
            }

            Assert.True(kept, "the running life's achievement never reached the archive");
        }

        var again = play.Run("again", $"""
            wait-for {Up}/Name 20
            wait-frames 30
            key Space
            wait-frames 120
            quit
            """);
        Assert.True(again.ExitCode == 0, again.ToString());
        var unlocked = Unlocked(archivePath);
        // The id was taken before the copy, so this also shows that the restarted game went on
        // with the same life.
        Assert.Equal(id, unlocked[Wealth]);
        Assert.Single(unlocked, a => a.Key == Wealth);
    }

    private static Dictionary<string, string> Unlocked(string path)
    {
        try
        {
            return LifeArchive.Open(path).Achievements();
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            // Caught between the game's writes: try again on the next look.
            return [];
        }
    }
}
