/*
 * Calls GameInit.SaveAtQuit in three situations and compares the save on disk with the state in
 * memory or with earlier bytes. The first two tests save first, so there is a known file to
 * compare with. An answered event must be written, a waiting one must leave the file alone, and
 * with no save present none may appear.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public sealed class QuitSaveTests
{
    [Fact]
    public void A_quit_after_an_answered_event_and_actions_chosen_while_paused_restarts_where_the_player_left()
    {
        using var f = new FlowFixture();
        SaveData.Save(null, null, true);
        var wisdom = f.Player.getDicNum("悟性", false, false);
        UI_Event.ShowEvent(f.Event("村口老者"), true, null);
        f.PastGuard();
        f.Click("倾听教诲");
        f.Player.StartA("农夫", 0, true);

        GameInit.SaveAtQuit();

        var back = SaveData.Load(null)!;
        // Answering the event adds exactly 1 to this value, which must have reached the disk.
        Assert.Equal(wisdom + 1, back.m_oPlayer.getDicNum("悟性", false, false));
        Assert.Equal("农夫", back.m_oPlayer.getA_K(0));
        // Comparing the serialised forms covers the rest of the saved state, beyond the two values
        // named above.
        Assert.Equal(SaveData.ToBytes(SaveData.GI()!), SaveData.ToBytes(back));
    }

    [Fact]
    public void A_quit_while_an_event_waits_keeps_the_day_start_so_the_event_is_asked_again()
    {
        using var f = new FlowFixture();
        SaveData.Save(null, null, true);
        var dayStart = File.ReadAllBytes(f.SavePath);
        UI_Event.ShowEvent(f.Event("村口老者"), true, null);
        // This change after the save would alter the file if the quit wrote anything, so equal
        // bytes prove that it did not.
        f.Player.SetDicNum("金钱", 999);

        GameInit.SaveAtQuit();

        Assert.Equal(dayStart, File.ReadAllBytes(f.SavePath));
    }

    [Fact]
    public void A_quit_before_a_character_is_confirmed_writes_no_save()
    {
        using var f = new FlowFixture();
        // The file is removed first, so that finding one afterwards could only mean SaveAtQuit
        // wrote it.
        File.Delete(f.SavePath);

        GameInit.SaveAtQuit();

        Assert.False(File.Exists(f.SavePath));
    }
}
