using System.Diagnostics;
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The built game is killed between a life's saved end and its archive record (it waits there when
/// told to, so the kill lands exactly in that gap): neither the save nor the record is lost, because
/// the next start completes the record from the save, once.
/// </summary>
[Collection(FlowCollection.Name)]
public class LifeEndKillTests
{
    private const string Up = "Game/MainUI/UpMenu";

    [SkippableFact]
    public void A_kill_between_the_saved_end_and_the_record_loses_neither()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(LifeEndKillTests), "en");
        string id, name;
        using (var f = new GameFixture())
        {
            f.Choose("农夫");
            SaveData.GI()!.m_oTimeD = new TimeBase(1, 12, 30);
            f.Player.SetDicNum("寿命", 1);
            StoredSettings.Set(StoredSettings.UnBeginnTutorial, 1);
            var life = SaveData.GI()!.Life();
            SaveData.Save(null, null, false);
            SaveData.FlushSaves();
            (id, name) = (life.id, f.Player.getN());
            DataFolders.Copy(f.DataRoot, play.Data);
        }

        var script = play.Shot("end.txt");
        File.WriteAllText(script, $"""
            wait-for {Up}/Name 20
            wait-frames 45
            key Space
            wait-frames 1200
            quit
            """);
        var killed = RunUntilPaused(play, script);
        Assert.True(killed, "the game did not reach the end of the life");

        var save = Path.Combine(play.Data, "save", "default.data");
        var after = SaveData.FromText(File.ReadAllText(save), out var problem);
        Assert.True(after is not null, problem);
        Assert.True(after.isCZ_AddScore, "the end was not in the save before the kill");
        Assert.Equal(id, after.life_d!.id);
        var archive = Path.Combine(play.Data, "save", LifeArchive.FileName);
        Assert.Equal(0, LifeArchive.Open(archive).Count());

        var restart = play.Run("restart", $"""
            wait-for {Up}/Name 20
            wait-frames 30
            quit
            """);
        Assert.True(restart.ExitCode == 0, restart.ToString());
        var again = play.Run("again", $"""
            wait-for {Up}/Name 20
            wait-frames 30
            quit
            """);
        Assert.True(again.ExitCode == 0, again.ToString());

        var r = Assert.Single(LifeArchive.Open(archive).Lives());
        Assert.Equal(id, r.Id);
        Assert.Equal(name, r.Name);
        Assert.Equal(LifeEnding.Death, r.Ending);
        Assert.Equal(name, SaveData.FromText(File.ReadAllText(save), out _)!.m_oPlayer.getN());
    }

    /// <summary>Runs the game with the recorder told to wait; kills the whole process the moment it says it is waiting.</summary>
    private static bool RunUntilPaused(PlayRun play, string script)
    {
        using var p = GameRun.Launch(
            ["--window", PlayRun.Window, "--data-dir", play.Data, "--lang", play.Lang, "--script", script],
            new Dictionary<string, string> { [LifeRecorder.PauseVariable] = "record" });
        // Keeps reading the error stream, as a full pipe would block the game before it reaches
        // the pause.
        _ = p.StandardError.ReadToEndAsync();
        var paused = false;
        try
        {
            // ReadLine blocks, so it runs on a worker and the wait can have a time limit. It
            // returns null when the game closes its output, which ends the loop with false.
            var read = Task.Run(() =>
            {
                while (p.StandardOutput.ReadLine() is { } line)
                {
                    if (line == LifeRecorder.PausedLine) return true;
                }

                return false;
            });
            // After a time-out the right side is not evaluated; reading Result then would block
            // until the task ended.
            paused = read.Wait(TimeSpan.FromSeconds(90)) && read.Result;
        }
        finally
        {
            // Runs on a time-out or an exception too, so no game is left running. Killing it also
            // closes its output, which lets the reading task end.
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            // The process should be gone before the test opens the save and the archive it was
            // using.
            p.WaitForExit(30_000);
        }

        return paused;
    }
}
