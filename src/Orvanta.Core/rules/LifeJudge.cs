namespace Orvanta.Core;

/// <summary>
/// Reads an ended life against the life tables: its ending, title, grade, and the achievements it
/// unlocks that the archive did not hold yet.
/// </summary>
public static class LifeJudge
{
    /// <summary>Grade keys, best first, and the score each needs (see <see cref="Score"/>).</summary>
    public static readonly (string Key, int Score)[] Grades =
    [
        ("品第甲上", 160), ("品第甲", 110), ("品第乙", 70), ("品第丙", 40), ("品第丁", 0),
    ];

    /// <summary>The ending's name (the first by priority that holds), or empty when the table has none that does.</summary>
    public static string Ending(LifeFacts f) =>
        GIC.G<LifeEndingData>().ByPriority().FirstOrDefault(r => r.Holds(f))?.name ?? "";

    public static string Title(LifeFacts f) =>
        GIC.G<LifeTitleData>().ByPriority().FirstOrDefault(r => r.Holds(f))?.name ?? "";

    /// <summary>
    /// How much the life came to: realms count most, then years, the events it met, its best job,
    /// and the end of the game.
    /// </summary>
    public static int Score(LifeFacts f) =>
        (int)(f.Number(MP_Data.KeyRealm) * 12 + f.Number(MP_Data.KeyAge) / 4 + f.Number(LifeFacts.EventsMet) / 3
              + f.Number(LifeFacts.BestJob) * 2 + (f.Completed ? 40 : 0));

    public static string Grade(LifeFacts f)
    {
        var s = Score(f);
        return Grades.First(g => s >= g.Score).Key;
    }

    /// <summary>The achievements the facts meet that <paramref name="held"/> lacks, in file order; with <paramref name="inLifeOnly"/> only those checked while a life runs.</summary>
    public static List<AchievementOneD> NewAchievements(LifeFacts f, IReadOnlySet<string> held, bool inLifeOnly = false) =>
        GIC.G<AchievementData>().Records().Where(a => (!inLifeOnly || a.in_life) && !held.Contains(a.name) && a.Holds(f)).ToList();

    /// <summary>Judges an ended life whole: the ending first, since titles and achievements may read it.</summary>
    public static LifeVerdict Judge(LifeFacts f, ArchiveFacts before)
    {
        f.Ended = true;
        f.Ending = Ending(f);
        f.FillDerived(before);
        var unlocked = NewAchievements(f, before.Achievements);
        return new LifeVerdict(f.Ending, Title(f), Grade(f), Score(f), unlocked.Select(a => a.name).ToList());
    }
}
