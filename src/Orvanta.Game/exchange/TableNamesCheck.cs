/*
 * Tests a parsed save against the loaded tables and fixed limits, and returns the text of the
 * first problem found, or null when there is none. The order runs from date and speed through the
 * player's numbers, realm, jobs, buffs and actions to events and talents, so a save with several
 * faults reports only the earliest. Nothing in the save is repaired or dropped here.
 */
using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The import's own limits beside the save loader's check (see <see cref="LoaderImportCheck"/>): every name known to
/// the tables, every number finite and in range, the realm a row of the ladder, the date in range.
/// An import is strict: what a load would drop with a line is a refusal.
/// </summary>
public sealed class TableNamesCheck : ISaveImportCheck
{
    public const int MaxYear = 1_000_000;
    public const double MaxNumber = 1e15;

    public string? Problem(SaveData sd)
    {
        var p = sd.m_oPlayer;
        if (sd.m_oTimeD.uYear > MaxYear) return $"m_oTimeD: year {sd.m_oTimeD.uYear} is past {MaxYear}";
        // Both ends are allowed: 0 and 100 pass, -1 and 101 are refused.
        if (sd.time_speed is < 0 or > 100) return $"time_speed: {sd.time_speed} is not a game speed";
        var props = GIC.G<PropertyData>();
        foreach (var (k, v) in p.getDicNum())
        {
            if (props.getD4Name(k) is null) return $"m_oPlayer.dic_num: unknown property '{k}'";
            // The finite test is needed for NaN, which compares false with MaxNumber and would
            // pass the size test alone.
            if (!double.IsFinite(v.m_dNum) || Math.Abs(v.m_dNum) > MaxNumber)
                return string.Format(CultureInfo.InvariantCulture, "m_oPlayer.dic_num.{0}: {1} is not a usable number", k, v.m_dNum);
        }

        var realm = p.getDicNum(MP_Data.KeyRealm, false, false);
        // The floor test comes before the cast, which would cut 2.5 to 2 and accept it as row 2.
        if (Math.Floor(realm) != realm || GIC.G<ExpData>().getD4Idx((int)realm) is null)
            return string.Format(CultureInfo.InvariantCulture, "m_oPlayer.dic_num.{0}: realm {1} is not a row of the ladder", MP_Data.KeyRealm, realm);
        foreach (var (k, job) in p.getJobDicD())
        {
            if (JobTypeData.GI().getD4Name(k) is null) return $"m_oPlayer.m_oJobD.dic_job: unknown job '{k}'";
            if (job.exp < 0) return $"m_oPlayer.m_oJobD.dic_job.{k}: negative experience {job.exp}";
        }

        var buffs = GIC.G<PD_Buff>();
        foreach (var k in p.getBuff().Keys)
        {
            if (buffs.getD4Name(k) is null) return $"m_oPlayer.dic_buff: unknown buff '{k}'";
        }

        var practice = GIC.G<PracticeData>();
        foreach (var a in p.getGZ_A())
        {
            if (practice.getD4Name(a) is null) return $"m_oPlayer.list_gz_a: unknown action '{a}'";
        }

        foreach (var slot in p.getSlots())
        {
            // A null slot is accepted as empty.
            if (slot is not null && practice.getD4Name(slot.n) is null) return $"m_oPlayer.list_progress: unknown action '{slot.n}'";
        }

        var events = GIC.G<EventG>();
        // Names under dic_remove_event must be known too, not just those in dic_event.
        foreach (var k in sd.dic_event.Keys.Concat(sd.dic_remove_event.Keys))
        {
            if (events.getD4Name(k) is null) return $"dic_event: unknown event '{k}'";
        }

        foreach (var (k, r) in sd.rand_e_save)
        {
            // The key is looked up as an event name only for entries of TypeEvent; other types
            // pass unchecked.
            if (r.type == Rand_E_Save.TypeEvent && events.getD4Name(k) is null) return $"rand_e_save: unknown event '{k}'";
        }

        var talents = GIC.G<PD_Init>();
        // A save without life_d or without talents counts as having none, and passes.
        foreach (var t in sd.life_d?.talents ?? [])
        {
            if (talents.getD4Name(t) is null) return $"life_d.talents: unknown talent '{t}'";
        }

        return null;
    }
}
