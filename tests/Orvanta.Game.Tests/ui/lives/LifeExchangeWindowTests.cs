/*
 * Plays the game through two text scripts, each against its own data folder, to prove that a life
 * can move between them. The first run creates a life, gives it an action and exports it; the test
 * then copies the exported file into the second folder by hand. The second run creates a different
 * life, imports the copied one, restarts and lets days pass. Tree dumps written at fixed points of
 * the script, together with the save files on disk, are what the assertions read afterwards, so
 * the names in the script and in the assertions must agree.
 */
namespace Orvanta.Game.Tests;

/// <summary>
/// A life exported in one data folder is imported in another, whose game restarts into it and plays
/// on; the previous life of that folder is kept as a dated backup.
/// </summary>
[Collection(nameof(LifeExchangeWindowTests))]
public class LifeExchangeWindowTests
{
    private const string Win = "Game/Windows/CharacterManage/CharacterWins/CharacterWin";
    private const string Lives = "Game/Windows/" + PastLives.WinName;
    private const string Ok = "Game/Windows/ConfirmWin/Panel/OK";
    private const string Up = "Game/MainUI/Up";

    /// <summary>
    /// Shared opening of both scripts: create a life, confirm it and open the past-lives window
    /// with L. A raw string ends without a line break, which is why a "\n" is put between it and
    /// the steps added to it.
    /// </summary>
    private static readonly string NewLife = $"""
        wait-for {Win}/Btn_开始游戏 20
        wait-frames 45
        click {Win}/Btn_开始游戏
        wait-for {Ok}
        wait-frames 10
        click {Ok}
        wait-frames 40
        key L
        wait-for {Lives}/Charts 10
        wait-frames 45
        """;

    // An action in the first slot, so the imported life can run days.
    private static readonly string Export = NewLife.Replace("key L", PlayRun.FirstJobInSlot + "\nkey L") + "\n" + $"""
        click {Lives}/Export
        wait-for {Ok} 10
        wait-frames 45
        screenshot {"{dir}"}/01-exported.png
        dump-tree {"{dir}"}/exported.tree
        click {Ok}
        wait-frames 10
        quit
        """;

    /// <summary>
    /// The doubled braces of {"{dir}"} leave a literal {dir} in the script. The question and the
    /// result use the same OK path, so the frames waited after the first click give the answered
    /// box time to go; without them the second wait-for could be met by the old box.
    /// </summary>
    private static readonly string Import = NewLife + "\n" + $"""
        dump-tree {"{dir}"}/before.tree
        click {Lives}/Import
        wait-for {Ok} 10
        wait-frames 45
        screenshot {"{dir}"}/02-ask.png
        click {Ok}
        wait-frames 45
        wait-for {Ok} 10
        wait-frames 45
        screenshot {"{dir}"}/03-imported.png
        click {Ok}
        wait-frames 60
        wait-for {Up}Menu/Name 20
        wait-frames 30
        screenshot {"{dir}"}/04-restarted.png
        dump-tree {"{dir}"}/after.tree
        key Space
        wait-frames 400
        dump-tree {"{dir}"}/played.tree
        quit
        """;

    [SkippableFact]
    public void A_life_exported_on_one_data_folder_is_imported_in_another_and_plays_on()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var a = new PlayRun(nameof(LifeExchangeWindowTests) + "-a", "en");
        // The first-run guide would lift the buttons the script presses.
        a.Setting(Orvanta.Core.StoredSettings.UnBeginnTutorial, 1);
        var exported = a.Run("export", Export);
        Assert.True(exported.ExitCode == 0, exported.ToString());
        var file = Assert.Single(Directory.GetFiles(Path.Combine(a.Data, LifeExporter.Folder)));
        // The expected name is read from the first folder's save, not from the screen, so it does
        // not depend on what the export window shows.
        var name = SaveName(Path.Combine(a.Data, "save", "default.data"));

        var b = new PlayRun(nameof(LifeExchangeWindowTests) + "-b", "en");
        b.Setting(Orvanta.Core.StoredSettings.UnBeginnTutorial, 1);
        Directory.CreateDirectory(Path.Combine(b.Data, LifeExporter.Folder));
        File.Copy(file, Path.Combine(b.Data, LifeExporter.Folder, Path.GetFileName(file)));
        var imported = b.Run("import", Import);

        Assert.True(imported.ExitCode == 0, imported.ToString());
        Assert.Equal(name, b.TextIn("after.tree", Up + "Menu/Name"));
        // The life standing there before the import must have another name, or the equality above
        // would prove nothing.
        Assert.NotEqual(name, b.TextIn("before.tree", Up + "Menu/Name"));
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(b.Data, "save"), "default.before-import-*.data"));
        Assert.NotEqual(name, SaveName(backup));
        // Space starts the clock after the restart, so the time shown must have moved between the
        // two dumps. It can, because the action put in the slot before the export came along with
        // the life.
        Assert.NotEqual(b.TextIn("after.tree", Up + "Menu/Time"), b.TextIn("played.tree", Up + "Menu/Time"));
    }

    /// <summary>
    /// Joins the two name parts stored under m_oPlayer into the text the top menu shows. A missing
    /// part counts as empty; a missing m_oPlayer throws and fails the test.
    /// </summary>
    private static string SaveName(string path)
    {
        var player = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!["m_oPlayer"]!;
        return (string)player["pre_n"]! + (string)player["aft_n"]!;
    }
}
