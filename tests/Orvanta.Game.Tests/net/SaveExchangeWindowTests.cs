/*
 * Plays the game by script in two runs over one data folder, so that a save can be lost between
 * them. The first run creates a life and uploads it, the test deletes the save folder, and the
 * second run creates another life and downloads the first. Each script dumps the node tree at
 * chosen moments, and the assertions compare the player names in those dumps with each other. The
 * runs depend on their order, as the second needs what the first uploaded.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests.Net;

/// <summary>The menu's save upload and download in the real window, against the embedded server.</summary>
[Collection(nameof(SaveExchangeWindowTests))]
public class SaveExchangeWindowTests
{
    private const string Win = "Game/Windows/CharacterManage/CharacterWins";
    private const string Ok = "Game/Windows/ConfirmWin/Panel/OK";
    private const string Report = Win + "/Setting_反馈错误";
    private const string Menu = "Game/Windows/GameMenu/SV_P/SV/Content";

    /// <summary>From the loading scene through the opening text and creation to the main screen.</summary>
    private static string NewLife => $"""
        wait-for Load/Windows/ContinueWin/Label/Click 30
        click Load/Windows/ContinueWin/Label/Click
        wait-frames 5
        click Load/Windows/ContinueWin/Label/Click
        wait-for {Win}/CharacterWin/Btn_开始游戏 30
        wait-frames 45
        click {Win}/CharacterWin/Btn_开始游戏
        wait-for {Ok} 10
        wait-frames 10
        click {Ok}
        wait-for Game/MainUI/UpMenu/Name 30
        wait-frames 40
        """;

    /// <summary>
    /// Opens the menu with M, goes through Row4/Change to the panel holding the exchange buttons,
    /// presses the given one and confirms. Each wait-for is followed by some frames, so the click
    /// comes a little after the node appears.
    /// </summary>
    private static string Exchange(string button) => $"""
        key M
        wait-for {Menu}/Row4/Change 10
        wait-frames 20
        click {Menu}/Row4/Change
        wait-for {Report}/{button} 10
        wait-frames 30
        click {Report}/{button}
        wait-for {Ok} 10
        wait-frames 10
        click {Ok}
        """;

    [SkippableFact]
    public void A_lost_life_comes_back_by_download_and_the_life_it_replaces_is_kept_beside_it()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(A_lost_life_comes_back_by_download_and_the_life_it_replaces_is_kept_beside_it), "zh");
        play.Setting(StoredSettings.UnBeginnTutorial, 1);
        // {"{dir}"} puts a literal {dir} into the script, because a bare {dir} would be read as a
        // C# expression. The tree is dumped before the upload, so it names the life being sent.
        var first = play.Run("upload", $"""
            {NewLife}
            dump-tree {"{dir}"}/uploaded.tree
            {Exchange("Btn_上传存档")}
            wait-for Game/Windows/CenterL 10
            expect-text Game/Windows/CenterL/Label 上传成功
            wait-frames 40
            screenshot {"{dir}"}/01-uploaded.png
            """, "--scene", SceneRegistry.Load);
        Assert.True(first.ExitCode == 0, first.ToString());

        // The save is lost; the next start makes a new life, then fetches the old one.
        var saves = Path.Combine(play.Data, SaveData.SaveFolder);
        // Only the save folder goes. The device key lies directly in play.Data and survives, so
        // the second run reaches the server with the same secret.
        Directory.Delete(saves, true);
        // The script waits for the loading scene before the main screen; otherwise the main screen
        // still showing the second life could satisfy the wait.
        var second = play.Run("download", $"""
            {NewLife}
            dump-tree {"{dir}"}/second.tree
            {Exchange("Btn_下载存档")}
            wait-for Load/Loading 10
            wait-for Game/MainUI/UpMenu/Name 30
            wait-frames 30
            dump-tree {"{dir}"}/downloaded.tree
            screenshot {"{dir}"}/02-downloaded.png
            """, "--scene", SceneRegistry.Load);

        Assert.True(second.ExitCode == 0, second.ToString());
        var name = play.TextIn("uploaded.tree", "Game/MainUI/UpMenu/Name");
        // Guards the comparisons below, as two missing names would also be equal.
        Assert.False(string.IsNullOrEmpty(name));
        Assert.Equal(name, play.TextIn("downloaded.tree", "Game/MainUI/UpMenu/Name"));
        // The second life had another name before the download, so the match above can't come from
        // two identical rolls.
        Assert.NotEqual(name, play.TextIn("second.tree", "Game/MainUI/UpMenu/Name"));
        var kept = Assert.Single(Directory.GetFiles(saves, "default.data.before-download-*"));
        Assert.NotEqual(File.ReadAllText(kept), File.ReadAllText(Path.Combine(saves, "default.data")));
        var key = File.ReadAllText(Path.Combine(play.Data, DeviceKey.FileName));
        Assert.DoesNotContain(key, first.Output + first.Errors + second.Output + second.Errors, StringComparison.OrdinalIgnoreCase);
    }
}
