/*
 * Validates a loaded character in place. Repair tests the two conditions that reject it before
 * changing anything, then prunes the maps and the followed list, and leaves the slots to
 * RepairSlots; corrections are reported in the dropped list. Entries of dic_num must not be null,
 * which NullEntry can check beforehand.
 */
using System.Globalization;

namespace Orvanta.Core;

public partial class MP_Data
{
    /// <summary>
    /// Makes a character read from a file safe to play against the loaded tables: entries the tables do
    /// not know are dropped (one line each in <paramref name="dropped"/>); gives the reason when the
    /// character cannot be played at all (a number that is not finite, a realm outside the ladder).
    /// </summary>
    internal string? Repair(List<string> dropped)
    {
        foreach (var (k, v) in dic_num)
        {
            if (!double.IsFinite(v.m_dNum))
            {
                return $"m_oPlayer.dic_num.{k} is not a finite number";
            }
        }

        // A character with no stored realm counts as realm 0, which must itself be a row.
        var realm = dic_num.TryGetValue(KeyRealm, out var r) ? r.m_dNum : 0;
        // The whole-number test comes first because the cast truncates: 2.5 would otherwise pass
        // as row 2.
        if (Math.Floor(realm) != realm || Tbl.Exp.getD4Idx((int)realm) is null)
        {
            return string.Format(CultureInfo.InvariantCulture, "m_oPlayer.dic_num.{0}: realm {1} is not a row of the ladder ({2} rows)", KeyRealm, realm, Tbl.Exp.getDic().Count);
        }

        DropUnknown(dic_num, IsKnownNumber, "m_oPlayer.dic_num", dropped);
        DropUnknown(dic_buff, IsKnownBuff, "m_oPlayer.dic_buff", dropped);
        DropUnknown(m_oJobD.dic_job, IsKnownJob, "m_oPlayer.m_oJobD.dic_job", dropped);
        foreach (var job in m_oJobD.dic_job.Values)
        {
            if (job.exp < 0)
            {
                dropped.Add($"m_oPlayer.m_oJobD.dic_job.{job.name}: negative experience {job.exp} set to 0");
                job.exp = 0;
            }
        }

        // The snapshot allows removal while looping; an unknown name listed twice appears twice in
        // it, so both entries go.
        foreach (var name in list_gz_a.Where(n => Tbl.Practice.getD4Name(n) is null).ToList())
        {
            list_gz_a.Remove(name);
            dropped.Add($"m_oPlayer.list_gz_a: unknown action '{name}' dropped");
        }

        // Cutting after the unknown names are gone keeps them from using up places: seven entries
        // with two unknown keep the other five.
        if (list_gz_a.Count > MaxFollowed)
        {
            dropped.Add($"m_oPlayer.list_gz_a: {list_gz_a.Count} followed actions cut to {MaxFollowed}");
            list_gz_a.RemoveRange(MaxFollowed, list_gz_a.Count - MaxFollowed);
        }

        RepairSlots(dropped);
        return null;
    }

    private void RepairSlots(List<string> dropped)
    {
        var slots = Slots;
        // Surplus slots go before the checks below, so an action held only there is lost.
        if (slots.Count > SlotCount)
        {
            dropped.Add($"m_oPlayer.list_progress: {slots.Count} slots cut to {SlotCount}");
            slots.RemoveRange(SlotCount, slots.Count - SlotCount);
        }

        for (var i = 0; i < slots.Count; i++)
        {
            var p = slots[i];
            if (p is null)
            {
                continue;
            }

            if (Tbl.Practice.getD4Name(p.n) is null)
            {
                dropped.Add($"m_oPlayer.list_progress[{i}]: unknown action '{p.n}' taken out of its slot");
                slots[i] = null;
            }
            else if (getA_Idx(p.n) != i)
            {
                // getA_Idx gives the first slot with this name. With one action in slots 0 and 1,
                // it gives 0 at i = 1, so slot 0 keeps its progress.
                dropped.Add($"m_oPlayer.list_progress[{i}]: action '{p.n}' is in two slots; the second is emptied");
                slots[i] = null;
            }
            else if (p.nowProgress is < 0 or >= 100)
            {
                // Valid progress is 0 to 99; anything else restarts at 0 instead of moving to the
                // nearest bound.
                dropped.Add($"m_oPlayer.list_progress[{i}]: progress {p.nowProgress} of '{p.n}' set to 0");
                p.nowProgress = 0;
            }
        }
    }

    /// <summary>
    /// Job names are accepted as well as properties, so a number stored under a job name survives.
    /// </summary>
    private static bool IsKnownNumber(string k) => Tbl.Property.getD4Name(k) is not null || Tbl.Job.getD4Name(k) is not null;

    private static bool IsKnownBuff(string k) => Tbl.Buff.getD4Name(k) is not null || GIC.G<PD_Init>().getD4Name(k) is not null;

    private static bool IsKnownJob(string k) =>
        Tbl.Job.getD4Name(k) is not null || Tbl.Practice.getD4Name(k) is not null || Tbl.Property.getD4Name(k) is not null;

    private static void DropUnknown<T>(Dictionary<string, T> dic, Func<string, bool> known, string member, List<string> dropped)
    {
        foreach (var k in dic.Keys.Where(k => !known(k)).ToList())
        {
            dic.Remove(k);
            dropped.Add($"{member}: unknown name '{k}' dropped");
        }
    }
}
