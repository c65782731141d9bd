namespace Orvanta.Game.Tests;

/// <summary>
/// A whole first life played with the keyboard alone in the real window: creation, the action
/// choice, the start, an event answered, the menu, the key help and larger text. The screenshots
/// (kept under artefacts/) show the focus ring at each step.
/// </summary>
[Collection(nameof(KeyboardLifeTests))]
public class KeyboardLifeTests
{
    /// <summary>
    /// Creation, the action detail and the event all appear under this one path. A wait for it is
    /// therefore met by whichever is open, and the script must have left one before it waits for
    /// the next.
    /// </summary>
    private const string CharacterWin = "Game/Windows/CharacterManage/CharacterWins/CharacterWin";

    // Shift+Tab from the first row: the back button, then the rows the menu adds after its own, last first.
    private static string BackToComfort =>
        string.Join("\n", Enumerable.Repeat("key LeftShift+Tab", 1 + PastLivesMenu.Rows.Length));

    // From the first stop in reading order: in portrait the panel's first group, the buttons coming
    // last (round back past Menu and Action2); in the wide layout Run, with Action1 next to it.
    private static string ToAction1(string window) =>
        window == "540x960" ? "key LeftShift+Tab\nkey LeftShift+Tab\nkey LeftShift+Tab" : "key Tab";

    [SkippableTheory]
    [InlineData("540x960")]
    [InlineData("1920x1080")]
    public void A_first_life_is_played_from_creation_to_the_menu_with_keys_only_and_the_ring_shows_each_step(string window)
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(A_first_life_is_played_from_creation_to_the_menu_with_keys_only_and_the_ring_shows_each_step) + "-" + window);
        string F(string name) => Path.Combine(dir, name);
        var script = F("keys.txt");
        File.WriteAllText(script, $"""
            wait-for {CharacterWin}
            wait-frames 30
            screenshot {F("00-creation.png")}
            # The first move key shows the ring where it stands; four more reach Start (past Past lives).
            key Tab
            wait-frames 2
            screenshot {F("01-ring-on-reroll.png")}
            key Tab
            key Tab
            key Tab
            key Tab
            wait-frames 2
            screenshot {F("02-ring-on-start.png")}
            key Enter
            wait-for ConfirmWin
            wait-frames 20
            screenshot {F("03-confirm-ok.png")}
            key Enter
            wait-frames 40
            expect-text Game/MainUI/UpMenu/A1 Idle
            {ToAction1(window)}
            wait-frames 2
            screenshot {F("04-main-action1.png")}
            key Enter
            wait-for ActionTypes
            key Tab
            wait-frames 2
            screenshot {F("05-action-types.png")}
            key Enter
            wait-for ActionList
            key Enter
            wait-for ActionVariants
            key Enter
            wait-frames 40
            key Tab
            wait-frames 2
            screenshot {F("06-detail-choose.png")}
            key Enter
            wait-frames 40
            expect-text Game/MainUI/UpMenu/A1 Farmer
            key LeftShift+Tab
            key Enter
            wait-frames 10
            expect-text Game/MainUI/Bottom/Btn_Start Pause
            wait-for {CharacterWin} 60
            wait-frames 40
            screenshot {F("07-event.png")}
            dump-tree {F("event-tree.txt")}
            # Round the ring past the auto switch to the last answer, the one that costs nothing in
            # nearly every event (the first often asks for money or an advertisement); should it be
            # out of reach, the number key 1 takes the first.
            key LeftShift+Tab
            key LeftShift+Tab
            wait-frames 2
            screenshot {F("07b-last-answer.png")}
            key Enter
            wait-frames 40
            key D1
            wait-frames 40
            dump-tree {F("answered-tree.txt")}
            # Back on the main screen the ring stands on the start button again: pause the life.
            key Enter
            wait-frames 5
            expect-text Game/MainUI/Bottom/Btn_Start Run ×1
            key Tab
            key Tab
            key Tab
            wait-frames 2
            screenshot {F("08-menu-button.png")}
            key Enter
            wait-for GameMenu
            wait-frames 20
            screenshot {F("09-menu.png")}
            # Round the ring past the back button and the rows after the menu's own to the comfort settings.
            {BackToComfort}
            wait-frames 2
            screenshot {F("10-menu-comfort-row.png")}
            key Enter
            wait-for ComfortSettings
            key Tab
            key Enter
            wait-frames 2
            key Enter
            wait-frames 5
            screenshot {F("11-comfort.png")}
            expect-text Game/Windows/ComfortSettings/SV_P/SV/Content/Row2/LvExp Larger
            # The first Esc clears the ring, the next closes the window.
            key Escape
            wait-frames 5
            expect-active ComfortSettings true
            key Escape
            wait-frames 20
            expect-active GameMenu true
            key Escape
            wait-frames 20
            key F1
            wait-for KeyHelp
            wait-frames 5
            screenshot {F("12-key-help.png")}
            key Escape
            wait-frames 10
            # The first Tab shows the ring again on the menu button; three more reach the third group of the player panel.
            key Tab
            key Tab
            key Tab
            key Tab
            key Enter
            wait-frames 30
            screenshot {F("13-larger-text.png")}
            dump-tree {F("large-tree.txt")}
            quit
            """);
        var run = RunWithoutGuide(dir, window, script);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Only the ring changed between the two creation frames, and it is drawn in cinnabar.
        var (changed, red) = PngStats.Diff(F("00-creation.png"), F("01-ring-on-reroll.png"));
        Assert.True(changed > 200, $"the ring changed only {changed} pixels");
        Assert.True(red > changed / 2, $"of {changed} changed pixels only {red} are the ring's red");
        Assert.Contains(File.ReadAllLines(F("event-tree.txt")), l => l.StartsWith(CharacterWin + "\t", StringComparison.Ordinal));
        Assert.DoesNotContain(File.ReadAllLines(F("answered-tree.txt")), l => l.StartsWith(CharacterWin + "\t", StringComparison.Ordinal));
        foreach (var png in Directory.GetFiles(dir, "*.png")) Assert.True(PngStats.Read(png).Variance > 100, png + " looks blank");
    }

    /// <summary>
    /// With the ring shown Space still runs the clock (it does not press the focused button), and
    /// Esc first clears the ring; only the next Esc counts toward quitting.
    /// </summary>
    [SkippableFact]
    public void With_the_ring_shown_Space_is_the_clock_and_Esc_first_clears_the_ring()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var dir = GameRun.ArtefactDir(nameof(With_the_ring_shown_Space_is_the_clock_and_Esc_first_clears_the_ring));
        string F(string name) => Path.Combine(dir, name);
        var script = F("keys.txt");
        File.WriteAllText(script, $"""
            wait-for {CharacterWin}
            wait-frames 30
            key Tab
            key Tab
            key Tab
            key Tab
            key Tab
            key Enter
            wait-for ConfirmWin
            wait-frames 20
            key Enter
            wait-frames 40
            # From the start button three steps reach the menu button.
            key Tab
            key Tab
            key Tab
            wait-frames 2
            screenshot {F("01-ring-on-menu.png")}
            key Space
            wait-frames 10
            dump-tree {F("space.txt")}
            wait-frames 200
            key Escape
            wait-frames 5
            dump-tree {F("esc1.txt")}
            screenshot {F("02-ring-cleared.png")}
            key Escape
            wait-frames 5
            dump-tree {F("esc2.txt")}
            quit
            """);
        var run = RunWithoutGuide(dir, "540x960", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var space = File.ReadAllText(F("space.txt"));
        // Both slots are idle, so the clock's answer is the request to set an action; the menu stays shut.
        Assert.Contains("Set an action first", space, StringComparison.Ordinal);
        Assert.DoesNotContain("GameMenu", space, StringComparison.Ordinal);
        Assert.DoesNotContain("Press again to quit", File.ReadAllText(F("esc1.txt")), StringComparison.Ordinal);
        Assert.Contains("Press again to quit", File.ReadAllText(F("esc2.txt")), StringComparison.Ordinal);
        var (changed, _) = PngStats.Diff(F("01-ring-on-menu.png"), F("02-ring-cleared.png"));
        Assert.True(changed > 200, $"clearing the ring changed only {changed} pixels");
    }

    /// <summary>The game scene on a fresh data folder, without the first-run guide (its overlay owns the keys), in English.</summary>
    private static GameRun RunWithoutGuide(string dir, string window, string script)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var store = new Orvanta.Core.FileIntStore(Path.Combine(data, GameApp.StoreFileName));
        store.SetInt(Orvanta.Core.StoredSettings.UnBeginnTutorial, 1);
        store.Save();
        return GameRun.Start("--window", window, "--lang", "en", "--data-dir", data, "--scene", SceneRegistry.MainGame, "--script", script);
    }
}
