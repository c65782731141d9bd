/*
 * Puts a finished LifeTableReport into the two output forms of LifeStats, whose WriteText calls
 * Write and whose ToJson calls AddJson when a report is set. Both only read the report. Its places
 * in the row start at 0, while the output counts lives from 1.
 */
using System.Globalization;

namespace Orvanta.Sim;

/// <summary>The achievements and endings of a play run as text lines and as members of the JSON figures.</summary>
public static class LifeTablesText
{
    public static void Write(TextWriter w, LifeTableReport t)
    {
        var inv = CultureInfo.InvariantCulture;
        w.WriteLine($"endings (ending: lives):");
        foreach (var (e, n) in t.Endings) w.WriteLine($"  {e}: {n}");
        w.WriteLine(string.Format(inv, "achievements reached: {0} of {1}", t.Achievements.Count(a => a.Value > 0), t.Achievements.Count));
        // Place 9 is the tenth life, which exists only when a player plays at least ten in a row.
        // A share of 0.25 prints as 25.0%.
        w.WriteLine(string.Format(inv, "lives unlocking a new achievement: first life {0:0.0}%{1}", t.ShareUnlocking(0) * 100,
            t.InRow >= 10 ? string.Format(inv, ", tenth life {0:0.0}%", t.ShareUnlocking(9) * 100) : ""));
        w.WriteLine(string.Format(inv, "lives unlocking a new achievement beyond the count of lives: first life {0:0.0}%{1}", t.ShareUnlockingBeyondCount(0) * 100,
            t.InRow >= 10 ? string.Format(inv, ", tenth life {0:0.0}%", t.ShareUnlockingBeyondCount(9) * 100) : ""));
        foreach (var (a, why) in t.AchievementsUnreached) w.WriteLine($"  achievement no life reached: {a}: {why}");
        foreach (var (e, why) in t.EndingsUnreached) w.WriteLine($"  ending no life reached: {e}: {why}");
    }

    /// <summary>
    /// Writes into the caller's dictionary, replacing any member that has the same key.
    /// </summary>
    public static void AddJson(Dictionary<string, object> o, LifeTableReport t)
    {
        o["achievements"] = t.Achievements;
        o["endings"] = t.Endings;
        o["lives_in_row"] = t.InRow;
        // Only places with a judged life appear; place 0 gets the key "1".
        o["share_new_achievement_by_life"] = t.ByPlace.ToDictionary(p => (p.Key + 1).ToString(CultureInfo.InvariantCulture), p => t.ShareUnlocking(p.Key));
        o["share_new_achievement_beyond_count_by_life"] = t.ByPlace.ToDictionary(p => (p.Key + 1).ToString(CultureInfo.InvariantCulture), p => t.ShareUnlockingBeyondCount(p.Key));
        o["achievements_unreached"] = t.AchievementsUnreached;
        o["endings_unreached"] = t.EndingsUnreached;
    }
}
