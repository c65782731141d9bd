using Orvanta.Core;

namespace Orvanta.Game.Tests.Net;

/// <summary>
/// The loading scene with a save in the data folder, where the game's start-up runs while the
/// version check is in flight: a current version enters that save's main screen; a newer one shows
/// only the update message, and the save is left as it was (no quit-time save of a game never entered).
/// </summary>
[Collection(FlowCollection.Name)]
public class LoadWithSaveWindowTests
{
    private const string Message = "Load/Loading/ConfirmWin/Panel";
    private const string Name = "Game/MainUI/UpMenu/Name";

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_version_check_alone_decides_whether_the_saved_life_is_entered(bool newer)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(LoadWithSaveWindowTests) + (newer ? "-newer" : "-current"), "zh");
        string name;
        using (var f = new GameFixture())
        {
            f.Choose("农夫");
            StoredSettings.Set(StoredSettings.UnBeginnTutorial, 1);
            SaveData.Save(null, null, false);
            SaveData.FlushSaves();
            name = f.Player.getN();
            DataFolders.Copy(f.DataRoot, play.Data);
        }

        var save = Path.Combine(play.Data, "save", "default.data");
        var (bytes, written) = (File.ReadAllBytes(save), File.GetLastWriteTimeUtc(save));
        await using var server = await TestServer.StartAsync(version: int.Parse(GameVersion.Text) + (newer ? 1 : 0), title: "有新版本，请更新", url: "https://orvanta.invalid/update");
        var script = newer
            ? $"""
              wait-for {Message}/OK 30
              expect-text {Message}/Title 有新版本，请更新
              wait-frames 30
              dump-tree {"{dir}"}/end.tree
              """
            : $"""
              wait-for {Name} 30
              wait-frames 30
              dump-tree {"{dir}"}/end.tree
              quit
              """;
        var run = play.Run("start", script, "--scene", SceneRegistry.Load, "--server", server.BaseAddress.ToString());

        Assert.True(run.ExitCode == 0, run.ToString());
        var tree = File.ReadAllLines(play.Shot("end.tree"));
        if (newer)
        {
            Assert.DoesNotContain(tree, l => l.StartsWith("Game", StringComparison.Ordinal));
            Assert.Equal(bytes, File.ReadAllBytes(save));
            Assert.Equal(written, File.GetLastWriteTimeUtc(save));
        }
        else
        {
            Assert.Contains(name, play.TextIn("end.tree", Name));
            Assert.DoesNotContain(tree, l => l.StartsWith("Load", StringComparison.Ordinal));
        }
    }
}
