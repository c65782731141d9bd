namespace Orvanta.Core;

/// <summary>
/// What the life tables' conditions read of a life at its end (or while it runs): its numbers, the
/// events it met, its jobs and talents, how it ended, and what the archive held before it.
/// </summary>
public sealed class LifeFacts
{
    public const string LivesLived = "历世";
    public const string EventsMet = "遇事";
    public const string FirstEvents = "首遇";
    public const string EventsEver = "累计遇事";
    public const string BestJob = "职业最高";
    public const string JobsRaised = "职业数";
    public const string TalentCount = "天赋数";
    public const string EndingsEver = "结局数";
    public const string AchievementsEver = "成就数";

    /// <summary>The derived numbers a condition may name besides the properties.</summary>
    public static readonly string[] Derived =
        [LivesLived, EventsMet, FirstEvents, EventsEver, BestJob, JobsRaised, TalentCount, EndingsEver, AchievementsEver];

    public Dictionary<string, double> Numbers { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Events { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, int> Jobs { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Talents { get; } = new(StringComparer.Ordinal);

    /// <summary>The life completed the game (its final event).</summary>
    public bool Completed { get; set; }

    /// <summary>The life has ended (false while it runs: in-life checks).</summary>
    public bool Ended { get; set; }

    /// <summary>The ending's name once judged; conditions on the ending read it.</summary>
    public string Ending { get; set; } = "";

    public double Number(string k) => Numbers.GetValueOrDefault(k);

    /// <summary>The facts of the current save's life; <paramref name="before"/> is what the archive held before this life.</summary>
    public static LifeFacts FromSave(SaveData sd, ArchiveFacts before, bool ended)
    {
        var f = new LifeFacts();
        f.Refill(sd, before, ended);
        return f;
    }

    /// <summary>
    /// Makes these facts the current save's, as <see cref="FromSave"/> does, keeping the collections'
    /// room: a check made while the life runs allocates nothing once they have grown.
    /// </summary>
    public void Refill(SaveData sd, ArchiveFacts before, bool ended)
    {
        var p = sd.m_oPlayer;
        Numbers.Clear();
        Events.Clear();
        Jobs.Clear();
        Talents.Clear();
        Completed = sd.game_end;
        Ended = ended;
        Ending = "";
        p.FillDicNumValues(Numbers);
        // A buff reads as its level, as the rules read 魔族入侵.
        foreach (var (k, b) in p.BuffView)
            Numbers[k] = b.m_uLv;
        Numbers[MP_Data.KeyAge] = p.getDicNum(MP_Data.KeyAge, false, false);
        Numbers[MP_Data.KeyRealm] = p.getDicNum(MP_Data.KeyRealm, false, false);
        Events.UnionWith(sd.dic_event.Keys);
        foreach (var n in p.getJobDicD().Keys)
            Jobs[n] = p.getJobLV(n);
        Talents.UnionWith(sd.Life().talents);
        FillDerived(before);
    }

    /// <summary>Sets the derived numbers from the facts above and the archive before this life.</summary>
    public void FillDerived(ArchiveFacts before)
    {
        Numbers[LivesLived] = before.Lives + 1;
        Numbers[EventsMet] = Events.Count;
        Numbers[FirstEvents] = Events.Count(e => !before.Events.Contains(e));
        Numbers[EventsEver] = before.Events.Count + Numbers[FirstEvents];
        Numbers[BestJob] = Jobs.Values.DefaultIfEmpty(0).Max();
        Numbers[JobsRaised] = Jobs.Values.Count(l => l >= 1);
        Numbers[TalentCount] = Talents.Count;
        Numbers[EndingsEver] = before.Endings.Count + (Ending.Length > 0 && !before.Endings.Contains(Ending) ? 1 : 0);
        Numbers[AchievementsEver] = before.Achievements.Count;
    }
}
