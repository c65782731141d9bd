/*
 * Picks the import and export rows of PastLivesMenu and reads the answer from the message window
 * or the centre texts. The clipboard and the restart are static delegates on LifeExchangeUi,
 * replaced here so that no real clipboard is read and a restart only sets a flag. An import runs
 * in order: read the line, refuse or ask, import on OK, report, restart on the next OK.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>The export and import entry points without a window: what they tell the player, and that a refused import asks nothing and changes nothing.</summary>
[Collection(FlowCollection.Name)]
public class LifeExchangeUiTests
{
    private static ConfirmWin Shown() => ConfirmWin.m_sConfirmWin ?? throw new InvalidOperationException("no message window");

    [Fact]
    public void A_bad_line_on_the_clipboard_is_refused_at_once_with_its_reason_and_the_life_is_untouched()
    {
        using var f = new GameFixture();
        // Puts a life on disk, so there are bytes to export and to compare afterwards.
        SaveData.Save(null, null, false);
        var before = ExchangeKit.SaveBytes;
        var restarted = false;
        LifeExchangeUi.Restart = _ => restarted = true;
        // The first 40 characters of a valid line, which is why the reason is Incomplete.
        LifeExchangeUi.ReadClipboard = () => ExchangeKit.Export(before)[..40];

        Assert.True(PastLivesMenu.Pick(PastLivesMenu.ImportRow, f.Scene));
        f.Frames(2);

        Assert.Equal(new ImportRefusal(ImportRefusal.Incomplete).Text(), Shown().m_oTitleL!.Text);
        Assert.True(Shown().IsOkOnly);
        Assert.Equal(before, ExchangeKit.SaveBytes);
        Assert.False(restarted);
    }

    [Fact]
    public void A_good_line_is_asked_about_then_imported_and_the_game_restarts_into_it()
    {
        using var f = new GameFixture(seed: 5);
        SaveData.Save(null, null, false);
        // The line and the name are taken before the second fixture puts another life in place.
        var other = ExchangeKit.Export(ExchangeKit.SaveBytes);
        var name = SaveData.GI()!.m_oPlayer.getN();
        using var g = new GameFixture(seed: 6);
        var restarted = false;
        LifeExchangeUi.Restart = _ => restarted = true;
        // Blanks and a line break around the copied text must not spoil it.
        LifeExchangeUi.ReadClipboard = () => "  " + other + "\n";

        PastLivesMenu.Pick(PastLivesMenu.ImportRow, g.Scene);
        g.Frames(2);
        Assert.Equal(GameFixture.S("导入确认"), Shown().m_oTitleL!.Text);
        Shown().m_oOK!.Invoke();
        g.Frames(2);
        Assert.StartsWith(GameFixture.S("导入成功", name, "").TrimEnd(), Shown().m_oTitleL!.Text);
        // The import is done, but the restart waits until the player has confirmed the success
        // message.
        Assert.False(restarted);
        Shown().m_oOK!.Invoke();

        Assert.True(restarted);
        // Read back from disk, which shows that the import replaced the saved life.
        Assert.Equal(name, SaveData.Load(null)!.m_oPlayer.getN());
    }

    [Fact]
    public void Export_says_where_the_file_is_and_without_a_save_says_there_is_none()
    {
        using (var f = new GameFixture(withSave: false))
        {
            PastLivesMenu.Pick(PastLivesMenu.ExportRow, f.Scene);
            Assert.Contains(GameFixture.S("导出无存档"), f.CenterTexts);
        }

        using var g = new GameFixture();
        PastLivesMenu.Pick(PastLivesMenu.ExportRow, g.Scene);
        g.Frames(2);
        var file = Assert.Single(LifeExporter.Files());
        Assert.Equal(GameFixture.S("导出成功", file), Shown().m_oTitleL!.Text);
        // Pick returns false for a row that is not its own.
        Assert.False(PastLivesMenu.Pick("重置游戏", g.Scene));
    }
}
