/*
 * Checks how a Chronicle turns day-by-day changes of the player into entries, and how those
 * entries last on disk. DayPassed is called with the player and a date, and what changed since the
 * call before is noted under that date's day number. Entries reach the file through SaveIfChanged
 * and come back through Open, which matches them by life id and starts empty when the file is
 * damaged.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ChronicleTests
{
    /// <summary>
    /// Calls within one test share the same path, so a second call acts as a restart; only the life
    /// id decides whether the stored entries are taken over.
    /// </summary>
    private static Chronicle Fresh(StateWorld w, string life = "life-a") => Chronicle.Open(Chronicle.PathBesideSave(), life);

    [Fact]
    public void The_day_loop_notes_breakthroughs_buffs_and_new_years_and_a_fresh_life_opens_its_first_year()
    {
        using var w = new StateWorld();
        var c = Fresh(w);
        w.Player.SetDicNum("年龄", 6);
        // The age is read back through the getter instead of being written as 6, because the shown
        // age can differ from the stored one.
        var age6 = Age(w);
        c.DayPassed(w.Player, new TimeBase(1, 1, 1));
        Assert.Equal([new ChronicleEntry(1, ChronicleKind.Year, "1", age6)], c.Entries);

        // Both changes fall between the calls for day 1 and day 2, so both entries carry day 2,
        // the breakthrough first and under the realm's name, not its number.
        w.Player.SetDicNum("境界", 1);
        w.Player.AddBuff("财运", 1);
        c.DayPassed(w.Player, new TimeBase(1, 1, 2));
        w.Player.RemoveBuff("财运");
        c.DayPassed(w.Player, new TimeBase(1, 1, 3));
        // Nothing changed: nothing written.
        c.DayPassed(w.Player, new TimeBase(1, 1, 4));
        w.Player.SetDicNum("年龄", 7);
        var age7 = Age(w);
        // Date 2.1.1 is day 360 + 1 = 361, the number expected in the last entry.
        c.DayPassed(w.Player, new TimeBase(2, 1, 1));

        Assert.Equal(
            [
                new ChronicleEntry(1, ChronicleKind.Year, "1", age6),
                new ChronicleEntry(2, ChronicleKind.Breakthrough, "炼气"),
                new ChronicleEntry(2, ChronicleKind.BuffGained, "财运"),
                new ChronicleEntry(3, ChronicleKind.BuffLost, "财运"),
                new ChronicleEntry(361, ChronicleKind.Year, "2", age7),
            ],
            c.Entries);
    }

    private static string Age(StateWorld w) =>
        ((int)w.Player.getDicNum(MP_Data.KeyAge, false, false)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_chronicle_survives_a_restart_whole_and_its_first_day_after_adds_nothing()
    {
        using var w = new StateWorld();
        var c = Fresh(w);
        c.DayPassed(w.Player, new TimeBase(1, 1, 1));
        c.Add(new ChronicleEntry(1, ChronicleKind.EventAnswered, "奇遇", "接受"));
        // Puts the entries on disk, so that the next Fresh reads them from the file and not from
        // the memory of c.
        c.SaveIfChanged();

        var again = Fresh(w);
        again.DayPassed(w.Player, new TimeBase(1, 1, 2));
        Assert.Equal(c.Entries, again.Entries);
        // The two are the year entry and the answered event; a third would mean that the reopened
        // chronicle had opened its first year again.
        Assert.Equal(2, again.Entries.Count);

        // Another life's file is not this life's chronicle.
        Assert.Empty(Fresh(w, "life-b").Entries);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Format\":1,\"LifeId\":\"life-a\"}")]
    [InlineData("{\"Format\":99,\"LifeId\":\"life-a\",\"Entries\":[]}")]
    public void A_damaged_chronicle_is_kept_aside_and_a_new_one_begins(string text)
    {
        using var w = new StateWorld();
        var path = Chronicle.PathBesideSave();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);

        var c = Fresh(w);

        Assert.Empty(c.Entries);
        Assert.NotNull(c.KeptAside);
        // The refused text must survive unchanged under the new name, while the usual path is free
        // for the new chronicle.
        Assert.Equal(text, File.ReadAllText(c.KeptAside!));
        Assert.False(File.Exists(path));
        Assert.Contains(w.Core.Log.Errors, e => e.Contains("chronicle", StringComparison.Ordinal));
    }
}
