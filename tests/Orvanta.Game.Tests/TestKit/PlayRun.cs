namespace Orvanta.Game.Tests;

/// <summary>One run of the game scene with a script; the steps' screenshots stay in the test's artefacts folder.</summary>
internal sealed class PlayRun
{
    public const string Window = "540x960";

    /// <summary>Script lines that start the rolled character of a first run (creation, then its confirmation).</summary>
    public const string StartLife = """
        wait-for Game/Windows/CharacterManage/CharacterWins/CharacterWin/Btn_开始游戏 20
        wait-frames 30
        click Game/Windows/CharacterManage/CharacterWins/CharacterWin/Btn_开始游戏
        wait-for Game/Windows/ConfirmWin/Panel/OK
        wait-frames 10
        click Game/Windows/ConfirmWin/Panel/OK
        """;

    /// <summary>Script lines that put the first job (the farmer) into the first action slot from the main screen.</summary>
    public const string FirstJobInSlot = """
        click Game/MainUI/Bottom/Btn_Action1
        wait-for Game/Windows/ActionTypes
        wait-frames 20
        click Game/Windows/ActionTypes/SV_P/SV/Content/Row2/Change
        wait-for Game/Windows/ActionList
        wait-frames 20
        click Game/Windows/ActionList/SV_P/SV/Content/Row1/Change
        wait-for Game/Windows/ActionVariants
        wait-frames 20
        click Game/Windows/ActionVariants/SV_P/SV/Content/Row1/Change
        wait-for Game/Windows/CharacterManage/CharacterWins/CharacterWin/Btn_选择行动
        wait-frames 45
        click Game/Windows/CharacterManage/CharacterWins/CharacterWin/Btn_选择行动
        wait-frames 40
        """;

    public PlayRun(string test, string lang)
    {
        Dir = GameRun.ArtefactDir(test + "-" + lang);
        Data = Path.Combine(Dir, "data");
        Lang = lang;
    }

    public string Dir { get; }

    public string Data { get; }

    public string Lang { get; }

    public string Shot(string name) => Path.Combine(Dir, name);

    /// <summary>Runs the scene with <paramref name="script"/>; {dir} in it becomes the artefacts folder.</summary>
    public GameRun Run(string name, string script, params string[] extra)
    {
        var file = Shot(name + ".txt");
        File.WriteAllText(file, script.Replace("{dir}", Dir, StringComparison.Ordinal));
        // Verbose: the tests read the game's info lines from its error stream.
        var args = new List<string> { "--data-dir", Data, "--lang", Lang, "--script", file, "--verbose" };
        // An option is given once: the test's own window size wins over the default.
        if (!extra.Contains("--window")) args.InsertRange(0, ["--window", Window]);
        // The game scene itself unless the test names one (the loading scene has tests of its own).
        if (!extra.Contains("--scene")) args.AddRange(["--scene", SceneRegistry.MainGame]);
        args.AddRange(extra);
        var run = GameRun.Start(args.ToArray());
        File.WriteAllText(Shot(name + ".log"), run.ToString());
        return run;
    }

    /// <summary>Stores a setting in the data folder before the run, as the game keeps it.</summary>
    public void Setting(string key, int value)
    {
        Directory.CreateDirectory(Data);
        var store = new Orvanta.Core.FileIntStore(Path.Combine(Data, GameApp.StoreFileName));
        store.SetInt(key, value);
        store.Save();
    }

    /// <summary>The text of a node in a tree dump, or null.</summary>
    public string? TextIn(string dump, string path) =>
        File.ReadAllLines(Shot(dump)).Select(l => l.Split('\t')).FirstOrDefault(f => f[0] == path) is { } f ? f[4] : null;

    public bool HasNode(string dump, string pathPart) =>
        File.ReadAllLines(Shot(dump)).Any(l => l.Split('\t')[0].Contains(pathPart, StringComparison.Ordinal) && l.Split('\t')[3] == "active");
}
