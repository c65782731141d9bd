using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// A player who reads before choosing: weighs each option's gains and losses by their odds, keeps
/// one job in the first slot until it reaches its next level (moving up to a high-tier job once it
/// may), and in the second slot breaks through when it can, else feeds the part of combat power
/// the breakthrough is furthest behind on.
/// </summary>
public sealed class PlannerPersona : IBotPersona
{
    private const int JobSlot = 0;
    private const int PracticeSlot = 1;

    // The part of combat power the breakthrough is short of counts this many times over.
    private const double NeedWeight = 4;

    public string Name => BotPersonas.Planner;

    /// <summary>Affordable options by their expected worth, best first; unaffordable ones last, in table order.</summary>
    public List<string> RankOptions(EventOneD e, MP_Data pd)
    {
        var lv = e.getLV(pd);
        var scored = new List<(string option, bool affordable, double worth, int idx)>();
        foreach (var opt in e.Options)
        {
            var preview = e.getFixD4Name(opt.Action, false, pd, -1, null);
            if (preview == null)
                continue;
            var affordable = preview.getResult(true, false, lv).DoAction(pd, false, false, e.name, null, null) == null;
            scored.Add((opt.Action, affordable, EntryWorth.OfOption(opt, lv, pd), opt.Index));
        }
        return scored.OrderByDescending(s => s.affordable).ThenByDescending(s => s.worth).ThenBy(s => s.idx)
            .Select(s => s.option).ToList();
    }

    public void ManageActions(MP_Data pd)
    {
        var jobs = JobTypeData.GI();
        UpgradeFullJobs(pd, jobs);
        var doable = Calculate.getCanDoNames(pd);
        if (!IsUpgrade(pd.getA_K(JobSlot), jobs))
            KeepJob(pd, doable, jobs);
        if (!IsUpgrade(pd.getA_K(PracticeSlot), jobs))
            FeedBreakthrough(pd, doable, jobs);
    }

    private static bool IsUpgrade(string? a, JobTypeData jobs) => a != null && jobs.isUp(a);

    private static void UpgradeFullJobs(MP_Data pd, JobTypeData jobs)
    {
        for (var s = 0; s < MP_Data.SlotCount; s++)
        {
            var a = pd.getA_K(s);
            if (a == null || !IsJobAction(a))
                continue;
            var up = JobOf(a) + "升级";
            if (jobs.getD4Name(up) != null && Calculate.CheckCanDoS(pd, up, false, false, true).isCanDo())
                pd.StartA(up, s, true);
        }
    }

    // A job or one of a job's own actions: it gains the job's experience.
    private static bool IsJobAction(string a) => GIC.G<PracticeData>().getD4Name(a) is { type: "职业" } && !JobTypeData.GI().isUp(a);

    private static string JobOf(string a)
    {
        var p = GIC.G<PracticeData>().getD4Name(a);
        return string.IsNullOrEmpty(p?.exp_type) ? a : p.exp_type;
    }

    /// <summary>
    /// The current job stays until it is full and cannot level up; a better one replaces it only
    /// when it is of a higher tier, or when the current one can no longer be done.
    /// </summary>
    private static void KeepJob(MP_Data pd, List<string> doable, JobTypeData jobs)
    {
        var cur = pd.getA_K(JobSlot);
        var candidates = doable.Where(a => IsJobAction(a) && pd.getA_Idx(a) == -1 && JobOf(a) != JobOf(pd.getA_K(PracticeSlot) ?? "")).ToList();
        if (candidates.Count == 0)
            return;
        var best = candidates.OrderByDescending(a => JobScore(pd, a, jobs)).First();
        if (cur != null && IsJobAction(cur))
        {
            var curTier = Tier(cur, jobs);
            var stuck = GIC.G<ExpData>().isFullMax(cur, Calculate.GetPD_Num(pd, JobOf(cur)))
                        && !Calculate.CheckCanDoS(pd, JobOf(cur) + "升级", false, false, true).isCanDo();
            if (Tier(best, jobs) <= curTier && !(stuck && JobScore(pd, best, jobs) > JobScore(pd, cur, jobs) + 1000))
                return;
        }
        pd.StartA(best, JobSlot, true);
    }

    private static int Tier(string a, JobTypeData jobs) => jobs.getD4Name(JobOf(a))?.job_show_lv == 1 ? 1 : 0;

    // Tier first, then a job still gaining experience, then the worth of one completed cycle.
    private static double JobScore(MP_Data pd, string a, JobTypeData jobs)
    {
        var full = GIC.G<ExpData>().isFullMax(a, Calculate.GetPD_Num(pd, JobOf(a)));
        return Tier(a, jobs) * 1_000_000 + (full ? 0 : 2000) + Calculate.getPD_LV(pd, a, 0, null) * 100 + CycleWorth(pd, a, null);
    }

    /// <summary>The worth of one cycle of the action; gains to <paramref name="need"/> count several times over.</summary>
    private static double CycleWorth(MP_Data pd, string a, string? need)
    {
        var p = GIC.G<PracticeData>().getD4Name(a);
        if (p == null)
            return 0;
        var items = p.getResult(Calculate.getPD_LV(pd, a, 0, null), true, false);
        var worth = 0.0;
        foreach (var r in items.reward_list)
            worth += EntryWorth.Of(r.n, r.num, pd) * (r.n == need ? NeedWeight : 1);
        foreach (var c in items.cost_list)
            worth -= EntryWorth.Of(c.n, c.num, pd) * 0.5;
        return worth;
    }

    // What one cycle of the practice adds to the capped key while it is below its ceiling, after the governing attribute.
    private static double Gain(MP_Data pd, PracticeDataOneD? p, string key)
    {
        var prop = GIC.G<PropertyData>().getD4Name(key);
        if (p == null || prop == null || !MixerPersona.GainsBelowCeiling(pd, p, true))
            return 0;
        var items = p.getResult(Calculate.getPD_LV(pd, p.name, 0, null), true, false);
        var gain = items.reward_list.Where(r => r.n == key).Sum(r => r.num) * Calculate.getFixAddExpRate(prop, pd, null);
        var realm = pd.getNowExpD();
        var next = realm == null ? null : GIC.G<ExpData>().getD4Idx(realm.idx + 1);
        return next != null && prop.is_limit_jj && pd.getDicNum(key, false, false) >= next.exp - 1 ? 0 : gain;
    }

    private static void FeedBreakthrough(MP_Data pd, List<string> doable, JobTypeData jobs)
    {
        var practices = GIC.G<PracticeData>();
        var breakthrough = doable.FirstOrDefault(a => MixerPersona.IsBreakthrough(practices.getD4Name(a)));
        if (breakthrough != null)
        {
            if (pd.getA_K(PracticeSlot) != breakthrough)
                pd.StartA(breakthrough, PracticeSlot, true);
            return;
        }
        var realm = pd.getNowExpD();
        var next = realm == null ? null : GIC.G<ExpData>().getD4Idx(realm.idx + 1);
        var need = next == null ? null : BreakthroughShortfall.FurthestPart(pd, next.exp - 1);
        var cur = pd.getA_K(PracticeSlot);
        // The part furthest behind first, then any capped part still below the ceiling, then the best worth.
        string? best = null;
        var bestScore = (0, 0.0);
        foreach (var a in doable)
        {
            if (IsJobAction(a) || jobs.isUp(a) || (pd.getA_Idx(a) != -1 && a != cur))
                continue;
            var p = practices.getD4Name(a);
            var tier = need != null && Gain(pd, p, need) > 0 ? 2 : MixerPersona.GainsBelowCeiling(pd, p, true) ? 1 : 0;
            var score = (tier, tier == 2 ? Gain(pd, p, need!) : CycleWorth(pd, a, need));
            if (score.CompareTo(bestScore) > 0)
            {
                best = a;
                bestScore = score;
            }
        }
        if (best != null && best != cur)
            pd.StartA(best, PracticeSlot, true);
    }
}
