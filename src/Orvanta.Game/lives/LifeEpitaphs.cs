using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>Makes an ended life's epitaph from its save and what the archive held before it.</summary>
public static class LifeEpitaphs
{
    public static LifeEpitaph Make(SaveData sd, LifeArchive archive)
    {
        var before = archive.Facts();
        var facts = LifeFacts.FromSave(sd, before, ended: true);
        var verdict = LifeJudge.Judge(facts, before);
        var life = sd.Life();
        var mine = archive.Achievements().Where(a => a.Value == life.id).Select(a => a.Key).ToHashSet(StringComparer.Ordinal);
        mine.UnionWith(verdict.Unlocked);
        var order = GIC.G<AchievementData>().Records().Select(a => a.name).ToList();
        var seen = archive.EventLives();
        var events = GIC.G<EventG>().getDic();
        var rarest = sd.dic_event.Keys
            .OrderBy(e => seen.GetValueOrDefault(e))
            .ThenBy(e => events.GetValueOrDefault(e)?.rate ?? 0)
            .ThenBy(e => e, StringComparer.Ordinal)
            .FirstOrDefault() ?? "";
        return new LifeEpitaph
        {
            Title = verdict.Title,
            Grade = verdict.Grade,
            Ending = verdict.Ending,
            Score = verdict.Score,
            Legacy = life.legacy ?? "",
            PointsEarned = Calculate.getCZ_AddScore(),
            FirstBreakAge = life.RealmAges().Count > 1 ? life.RealmAges()[1] : -1,
            RarestEvent = rarest,
            RealmAges = [.. life.RealmAges()],
            Unlocked = mine.OrderBy(a => order.IndexOf(a) is var i && i < 0 ? int.MaxValue : i).ToList(),
        };
    }

    /// <summary>Notes the age of a realm reached for the first time (the epitaph's chart and first breakthrough).</summary>
    public static void TrackRealm(SaveData sd)
    {
        var p = sd.m_oPlayer;
        var realm = (int)p.getDicNum(MP_Data.KeyRealm, false, false);
        var ages = sd.Life().RealmAges();
        if (ages.Count > realm) return;
        var age = (int)p.getDicNum(MP_Data.KeyAge, false, false);
        // Realm 0 is held from the start, even when the life was first tracked late (a life the Sim
        // played in the folder): otherwise the chart would begin at the death age and show nothing.
        if (ages.Count == 0) ages.Add(age - (sd.m_oTimeD.uYear - 1));
        while (ages.Count <= realm) ages.Add(age);
    }
}
