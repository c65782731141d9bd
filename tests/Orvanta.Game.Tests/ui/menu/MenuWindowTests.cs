/*
 * Plays one long input script against the game and judges the run by what it leaves behind: three
 * dumps of the node tree and the integer store. Script builds the text from the node paths below,
 * PlayRun prepares the settings and runs it, and the test then compares labels between the dumps.
 * The steps form one chain, each starting from the windows the step before left open, so a change
 * to one can break the later ones. Screenshots are taken along the way, but no assertion reads
 * them.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// The game menu in the real window: opened with M, a speed bought with points, the sound switched
/// off, the language changed (the life goes on in the other language after the restart) and a reset
/// through an advertisement of the house network back to character creation.
/// </summary>
[Collection(nameof(MenuWindowTests))]
public class MenuWindowTests
{
    private const string Windows = "Game/Windows";
    private const string Menu = Windows + "/GameMenu/SV_P/SV/Content";
    /// <summary>
    /// Completed with a row's key and a button, as in Setting_调整速度/Btn_七倍速度, so renaming a menu key
    /// breaks these paths.
    /// </summary>
    private const string Settings = Windows + "/CharacterManage/CharacterWins/Setting_";
    private const string Ok = Windows + "/ConfirmWin/Panel/OK";
    private const string Creation = Windows + "/CharacterManage/CharacterWins/CharacterWin/Btn_开始游戏";
    private const string Continue = "Load/Windows/ContinueWin/Label/Click";

    /// <summary>
    /// Rows count from 1 in menu order: Row2 is the speed, Row5 the sound, key 8 the language and
    /// Row1 the reset, so a row added above them shifts the numbers. Escape closes only the speed
    /// window and the sound window closes itself, which leaves the menu open for the next row;
    /// after the language restart it has to be opened again with M. The odd-looking {"{dir}"} puts
    /// a literal {dir} into the script text.
    /// </summary>
    private static string Script(string otherLanguage) => $"""
        {PlayRun.StartLife}
        wait-frames 40
        key M
        wait-for {Windows}/GameMenu
        wait-frames 30
        screenshot {"{dir}"}/01-menu.png
        click {Menu}/Row2/Change
        wait-for {Settings}调整速度/Btn_七倍速度
        wait-frames 40
        screenshot {"{dir}"}/02-speeds.png
        click {Settings}调整速度/Btn_七倍速度
        wait-for {Ok}
        wait-frames 15
        screenshot {"{dir}"}/03-speed-confirm.png
        click {Ok}
        wait-frames 15
        screenshot {"{dir}"}/04-speed-set.png
        key Escape
        wait-frames 20
        dump-tree {"{dir}"}/speed.tree
        click {Menu}/Row5/Change
        wait-for {Settings}关闭声音/Btn_关闭
        wait-frames 40
        screenshot {"{dir}"}/05-sound.png
        click {Settings}关闭声音/Btn_关闭
        wait-frames 15
        screenshot {"{dir}"}/06-sound-off.png
        key D8
        wait-for {Settings}改变语言/Btn_{otherLanguage}
        wait-frames 40
        screenshot {"{dir}"}/07-language.png
        click {Settings}改变语言/Btn_{otherLanguage}
        wait-for {Ok}
        wait-frames 15
        screenshot {"{dir}"}/08-language-confirm.png
        click {Ok}
        wait-for Game/MainUI/UpMenu/Name 30
        wait-frames 30
        screenshot {"{dir}"}/09-other-language.png
        dump-tree {"{dir}"}/language.tree
        key M
        wait-for {Windows}/GameMenu
        wait-frames 30
        click {Menu}/Row1/Change
        wait-for {Ok}
        wait-frames 15
        screenshot {"{dir}"}/10-reset-confirm.png
        click {Ok}
        wait-seconds 4.5
        screenshot {"{dir}"}/11-advertisement.png
        key Enter
        wait-for {Continue} 30
        click {Continue}
        wait-frames 5
        click {Continue}
        wait-for {Creation} 30
        wait-frames 30
        screenshot {"{dir}"}/12-creation.png
        dump-tree {"{dir}"}/reset.tree
        quit
        """;

    /// <summary>
    /// Each case names the starting language, the button of the language to switch to, and the word
    /// the start button must show after the switch.
    /// </summary>
    [SkippableTheory]
    [InlineData("zh", "English", "Run")]
    [InlineData("en", "简体中文", "进行")]
    public void Speed_sound_language_and_reset_flows_of_the_menu(string lang, string other, string runInOther)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(MenuWindowTests), lang);
        // Stored as 1, this turns the beginner tutorial off for the run.
        play.Setting(StoredSettings.UnBeginnTutorial, 1);
        // 10 points are more than the 5 that ×7 asks for, and must still be there after the speed
        // is set.
        play.Setting(StoredSettings.Score, 10);

        var run = play.Run("menu", Script(other), "--house-ads", "delay=0,break=1,fill");
        Assert.True(run.ExitCode == 0, run.ToString());

        var name = play.TextIn("speed.tree", "Game/MainUI/UpMenu/Name");
        // Without this check, two empty names would count as the same life in the comparison
        // below.
        Assert.False(string.IsNullOrEmpty(name));
        Assert.EndsWith("×7", play.TextIn("speed.tree", "Game/MainUI/Bottom/Btn_Start/Label"));
        // The same life, in the other language, still at the bought speed.
        Assert.Equal(name, play.TextIn("language.tree", "Game/MainUI/UpMenu/Name"));
        // The space before × is optional, because the two languages may format the label
        // differently.
        Assert.Matches("^" + runInOther + " ?×7$", play.TextIn("language.tree", "Game/MainUI/Bottom/Btn_Start/Label"));
        Assert.True(play.HasNode("reset.tree", "Btn_开始游戏"), "the reset did not open creation");

        // Opened only after the run has ended, so it shows what the game really wrote to disk.
        var store = new FileIntStore(Path.Combine(play.Data, GameApp.StoreFileName));
        // The sound was switched off before the reset, so this also shows that settings outlive
        // the deleted life.
        Assert.Equal(1, store.GetInt(StoredSettings.UnPlaySound));
        // The run ends in the other language: starting from zh it stores 1 for English, starting
        // from en it stores 2 for Chinese.
        Assert.Equal(lang == "zh" ? 1 : 2, store.GetInt(StoredSettings.Language));
        // Points are a threshold for speeds; the watched advertisement of the reset added five.
        Assert.Equal(15, store.GetInt(StoredSettings.Score));
    }
}
