using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// The first bot: keeps two useful actions running, upgrades a full job, breaks through when it
/// can, and answers every event with the affordable option that promises the most gains (it counts
/// every positive entry alike, an injury too, and re-rolls its ranking of actions every tick).
/// </summary>
public sealed class MixerPersona : IBotPersona
{
    private readonly bool _mortal;

    /// <param name="mortal">Never cultivate: no practice that gains a realm-capped number, no breakthrough.</param>
    public MixerPersona(bool mortal = false) => _mortal = mortal;

    public string Name => BotPersonas.Mixer;

    /// <summary>Affordable options first, those with more gains before those with fewer.</summary>
    public List<string> RankOptions(EventOneD e, MP_Data pd)
    {
        var lv = e.getLV(pd);
        var scored = new List<(string option, int score, int idx)>();
        for (var i = 0; i < e.Options.Count; i++)
        {
            var o = e.Options[i].Action;
            var preview = e.getFixD4Name(o, false, pd, -1, null);
            if (preview == null)
                continue;
            var items = preview.getResult(true, false, lv);
            var affordable = items.DoAction(pd, false, false, e.name, null, null) == null;
            var gains = items.reward_list.Count(w => w.num > 0);
            scored.Add((o, (affordable ? 1000 : 0) + gains, i));
        }
        return scored.OrderByDescending(s => s.score).ThenBy(s => s.idx).Select(s => s.option).ToList();
    }

    /// <summary>Upgrades full jobs, then fills and improves the two slots.</summary>
    public void ManageActions(MP_Data pd)
    {
        var jobs = JobTypeData.GI();
        for (var s = 0; s < MP_Data.SlotCount; s++)
        {
            var a = pd.getA_K(s);
            if (a == null || !jobs.isJob(a))
                continue;
            var up = a + "升级";
            if (jobs.getD4Name(up) != null && Calculate.CheckCanDoS(pd, up, false, false, true).isCanDo())
                pd.StartA(up, s, true);
        }

        var ranked = RankActions(pd, _mortal);
        for (var s = 0; s < MP_Data.SlotCount; s++)
        {
            var cur = pd.getA_K(s);
            if (cur != null && jobs.isUp(cur))
                continue;
            var curRank = cur == null ? int.MaxValue : ranked.FirstOrDefault(r => r.name == cur).rank;
            if (cur != null && !ranked.Any(r => r.name == cur))
                curRank = int.MaxValue;
            foreach (var (name, rank) in ranked)
            {
                if (rank >= curRank)
                    break;
                if (pd.getA_Idx(name) != -1 || SameTypeRunning(pd, name, s))
                    continue;
                if (pd.StartA(name, s, true) == null && pd.getA_K(s) == name)
                    break;
            }
        }
    }

    private static bool SameTypeRunning(MP_Data pd, string name, int slot)
    {
        var jobs = JobTypeData.GI();
        var type = jobs.getD4Name(name)?.getTypeN();
        var other = pd.getA_K(1 - slot);
        return other != null && type != null && jobs.getD4Name(other)?.getTypeN() == type;
    }

    /// <summary>
    /// Doable actions, best first: breakthroughs, cultivation still below the realm's ceiling, jobs
    /// still gaining, other practices, full jobs. Small random offsets vary equal choices.
    /// </summary>
    private static List<(string name, int rank)> RankActions(MP_Data pd, bool mortal)
    {
        var practices = GIC.G<PracticeData>();
        var jobs = JobTypeData.GI();
        var exp = GIC.G<ExpData>();
        var ret = new List<(string name, int rank)>();
        foreach (var name in Calculate.getCanDoNames(pd))
        {
            var p = practices.getD4Name(name);
            if (mortal && (IsBreakthrough(p) || GainsBelowCeiling(pd, p, false)))
                continue;
            int rank;
            if (IsBreakthrough(p))
                rank = 0;
            else if (GainsBelowCeiling(pd, p, true))
                rank = 5;
            else if (jobs.isJob(name))
                rank = exp.isFullMax(name, Calculate.GetPD_Num(pd, Calculate.ExpKey(name))) ? 30 : 10;
            else
                rank = 20;
            ret.Add((name, rank + Manage.Next(0, 5)));
        }
        ret.Sort((x, y) => x.rank.CompareTo(y.rank));
        return ret;
    }

    /// <summary>
    /// Whether the practice gains a realm-limited number that has not reached the realm's ceiling
    /// (with <paramref name="belowOnly"/> false: whether it gains one at all).
    /// </summary>
    internal static bool GainsBelowCeiling(MP_Data pd, PracticeDataOneD? p, bool belowOnly)
    {
        if (p?.fix_k == null)
            return false;
        var props = GIC.G<PropertyData>();
        var realm = pd.getNowExpD();
        if (realm == null)
            return false;
        var next = GIC.G<ExpData>().getD4Idx(realm.idx + 1);
        var ceiling = next != null ? next.exp - 1 : realm.exp;
        for (var i = 0; i < p.fix_k.Count; i++)
        {
            var isGain = p.fix_type == null || i >= p.fix_type.Count || p.fix_type[i] == 0;
            if (isGain && props.getD4Name(p.fix_k[i]) is { is_limit_jj: true }
                && (!belowOnly || pd.getDicNum(p.fix_k[i], false, false) < ceiling))
            {
                return true;
            }
        }
        return false;
    }

    internal static bool IsBreakthrough(PracticeDataOneD? p)
    {
        if (p?.fix_k == null)
            return false;
        for (var i = 0; i < p.fix_k.Count; i++)
        {
            if (p.fix_k[i] == "境界" && (p.fix_type == null || i >= p.fix_type.Count || p.fix_type[i] == 0))
                return true;
        }
        return false;
    }
}
