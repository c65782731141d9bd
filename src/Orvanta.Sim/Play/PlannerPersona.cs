using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// A player who reads before choosing: weighs each option's gains and losses by their odds, keeps
/// one job in the first slot until it reaches its next level (then takes the job that feeds combat
/// power most, or pays best when money runs short), and in the second slot breaks through when it
/// can, else feeds the part of combat power the breakthrough is furthest behind on.
/// </summary>
public sealed class PlannerPersona : IBotPersona
{
    private const int JobSlot = 0;
    private const int PracticeSlot = 1;

    // The part of combat power the breakthrough is short of counts this many times over.
    private const double NeedWeight = 4;

    // Years of life left below which the job slot cultivates too.
    private const double UrgentYears = 15;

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
        if (!IsUpgrade(pd.getA_K(PracticeSlot), jobs))
            FeedBreakthrough(pd, doable, jobs, PracticeSlot);
        // With the years running out before the next realm, the job waits and both slots cultivate.
        var urgent = pd.getDicNum("寿命", false, false) < UrgentYears && BreakthroughShortfall.Of(pd) != null;
        if (IsUpgrade(pd.getA_K(JobSlot), jobs))
            return;
        if (urgent)
            FeedBreakthrough(pd, Calculate.getCanDoNames(pd), jobs, JobSlot);
        if (!urgent || pd.getA_K(JobSlot) == null)
            KeepJob(pd, Calculate.getCanDoNames(pd), jobs);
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
    /// The current job stays until it has reached its next level; then (or when it can no longer be
    /// done) the best job is taken: with money enough for a year of practice, the one whose cycle
    /// feeds combat power most, the part the breakthrough lacks counted twice; short of money, the best paid.
    /// </summary>
    private static void KeepJob(MP_Data pd, List<string> doable, JobTypeData jobs)
    {
        var cur = pd.getA_K(JobSlot);
        var exp = GIC.G<ExpData>();
        if (cur != null && IsJobAction(cur) && !exp.isFullMax(cur, Calculate.GetPD_Num(pd, JobOf(cur))))
            return;
        var candidates = doable.Where(a => IsJobAction(a) && pd.getA_Idx(a) == -1
                                           && JobOf(a) != JobOf(pd.getA_K(PracticeSlot) ?? "")).ToList();
        if (candidates.Count == 0)
            return;
        var poor = pd.getDicNum("金钱", false, false) < YearOfPractice(pd);
        var need = Need(pd);
        var best = candidates.OrderByDescending(a => JobScore(pd, a, poor, need)).First();
        if (cur == null || !IsJobAction(cur) || JobScore(pd, best, poor, need) > JobScore(pd, cur, poor, need))
            pd.StartA(best, JobSlot, true);
    }

    // What the practice slot's action costs in money over a year of cycles.
    private static double YearOfPractice(MP_Data pd)
    {
        var a = pd.getA_K(PracticeSlot);
        var p = a == null ? null : GIC.G<PracticeData>().getD4Name(a);
        if (p == null)
            return 0;
        var items = p.getResult(Calculate.getPD_LV(pd, a!, 0, null), true, false);
        return items.cost_list.Where(c => c.n == "金钱").Sum(c => c.num) * 90;
    }

    private static string? Need(MP_Data pd)
    {
        var realm = pd.getNowExpD();
        var next = realm == null ? null : GIC.G<ExpData>().getD4Idx(realm.idx + 1);
        return next == null ? null : BreakthroughShortfall.FurthestPart(pd, next.exp - 1);
    }

    // A job still gaining experience first; then money when short of it, else what feeds combat power.
    private static double JobScore(MP_Data pd, string a, bool poor, string? need)
    {
        var full = GIC.G<ExpData>().isFullMax(a, Calculate.GetPD_Num(pd, JobOf(a)));
        var p = GIC.G<PracticeData>().getD4Name(a);
        if (p == null)
            return 0;
        var items = p.getResult(Calculate.getPD_LV(pd, a, 0, null), true, false);
        var parts = GIC.G<PropertyData>().getD4Name(BreakthroughShortfall.PowerKey)?.add ?? [];
        var money = items.reward_list.Where(r => r.n == "金钱").Sum(r => r.num);
        var power = items.reward_list.Where(r => parts.Contains(r.n)).Sum(r => EntryWorth.Of(r.n, r.num, pd) * (r.n == need ? 2 : 1));
        return (full ? 0 : 1_000_000) + (poor ? money * 1000 + power : power * 1000 + money);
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

    private static void FeedBreakthrough(MP_Data pd, List<string> doable, JobTypeData jobs, int slot)
    {
        var practices = GIC.G<PracticeData>();
        var breakthrough = doable.FirstOrDefault(a => MixerPersona.IsBreakthrough(practices.getD4Name(a)));
        if (breakthrough != null)
        {
            if (pd.getA_Idx(breakthrough) == -1)
                pd.StartA(breakthrough, slot, true);
            return;
        }
        var need = Need(pd);
        var cur = pd.getA_K(slot);
        // The part furthest behind first, then any capped part still below the ceiling, then the best worth.
        string? best = null;
        var bestScore = (-1, double.MinValue);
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
            pd.StartA(best, slot, true);
    }
}
