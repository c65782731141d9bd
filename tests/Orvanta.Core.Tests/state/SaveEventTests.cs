/*
 * Pins down what a save remembers about events: the latest day and count of occurrences, stored
 * draws and option outcomes, and removed events. Each test builds its own StateWorld, drives its
 * Save through the public calls and reads the answers back. The current save is static state
 * behind SaveData.GI(), so the last two tests check how InitSD sets it and CoreServices.ResetAll
 * clears it.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class SaveEventTests
{
    [Fact]
    public void Event_history_counts_occurrences_and_keeps_the_latest_day()
    {
        using var w = new StateWorld();

        // An event that never occurred answers day -1 with a count of 0.
        Assert.Equal((-1, 0), (w.Save.GetEventT("奇遇"), w.Save.GetEventTimes("奇遇")));

        w.Save.AddEvent("奇遇", 10);
        w.Save.AddEvent("奇遇", 25);

        Assert.Equal((25, 2), (w.Save.GetEventT("奇遇"), w.Save.GetEventTimes("奇遇")));
    }

    [Fact]
    public void Stored_outcomes_answer_zero_success_or_failure()
    {
        using var w = new StateWorld();

        Assert.Equal(0, w.Save.isHaveRandE_Save("奇遇接受"));
        w.Save.AddRandE_Save("奇遇接受", Rand_E_Save.TypeOption, false, "接受");
        // A stored failure answers -1, which keeps it apart from 0, the answer for no entry.
        Assert.Equal(-1, w.Save.isHaveRandE_Save("奇遇接受"));
        w.Save.AddRandE_Save("奇遇接受", Rand_E_Save.TypeOption, true, "接受");
        Assert.Equal(1, w.Save.isHaveRandE_Save("奇遇接受"));

        // An option result whose name is not an event records no occurrence.
        Assert.Empty(w.Save.dic_event);
        Assert.Single(w.Save.GetRandE_Save());
    }

    [Fact]
    public void Drawing_the_days_event_records_an_occurrence_today()
    {
        using var w = new StateWorld();
        w.SetDay(42);

        w.Save.AddRandE_Save("奇遇", Rand_E_Save.TypeEvent, true, "奇遇");
        // This draw is stored but carries false, so the count for 奇遇 stays at 1.
        w.Save.AddRandE_Save("另一个", Rand_E_Save.TypeEvent, false, "奇遇");

        Assert.Equal((42, 1), (w.Save.GetEventT("奇遇"), w.Save.GetEventTimes("奇遇")));
        Assert.Equal(["奇遇", "另一个"], w.Save.GetRandE_Save().Keys);

        w.Save.GetRandE_Save()["奇遇"].isSuc = false;
        // For a TypeEvent entry the answer stays 1 after isSuc is cleared, whereas a TypeOption
        // entry with false answers -1.
        Assert.Equal(1, w.Save.isHaveRandE_Save("奇遇"));

        w.Save.ClearRandE_Save();
        Assert.Equal(0, w.Save.isHaveRandE_Save("奇遇"));
    }

    [Fact]
    public void Removed_events_are_remembered_with_their_day()
    {
        using var w = new StateWorld();
        w.SetDay(7);
        w.Save.AddCondi("奇遇");
        w.SetDay(9);
        w.Save.AddCondi("奇遇");

        Assert.True(w.Save.isHaveCondi("奇遇"));
        Assert.False(w.Save.isHaveCondi("别的"));
        // Adding the same event again replaces the day, so 9 wins over 7.
        Assert.Equal(9, w.Save.dic_remove_event["奇遇"].day);
    }

    [Fact]
    public void New_save_starts_on_the_first_day_at_speed_one_and_becomes_current()
    {
        using var w = new StateWorld();
        var pd = new MP_Data();
        var sd = new SaveData();

        sd.InitSD(pd);

        Assert.Same(sd, SaveData.GI());
        Assert.Same(pd, sd.m_oPlayer);
        Assert.Equal(("1.1.1", 1, false), (sd.m_oTimeD.ToDataS(), sd.time_speed, sd.isDayStart));
    }

    [Fact]
    public void There_is_no_current_save_after_a_reset_and_asking_for_it_gives_nothing()
    {
        using var w = new StateWorld();
        CoreServices.ResetAll();

        Assert.False(SaveData.HasCurrent);
        Assert.Null(SaveData.GI());
    }
}
