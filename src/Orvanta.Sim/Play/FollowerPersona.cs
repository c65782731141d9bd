using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// A newcomer who does what the first-run guide shows and changes course only when the game says
/// so: the farmer or one of its tasks in the first slot ("pick Farmer, then one of its tasks"), the
/// first listed practice in the second; a slot the game
/// empties (a realm's ceiling, a cost it can no longer pay) gets the first doable action listed
/// of the same kind, a full job its level-up; each event gets the first option shown that it can pay for.
/// It reads what the game says when a practice stops at the ceiling: "choose Breakthrough" once combat
/// power is enough, else the part that lags furthest behind, which the next practice is picked to feed.
/// </summary>
public sealed class FollowerPersona : IBotPersona
{
    private const string FirstJob = "农夫";

    public string Name => BotPersonas.Follower;

    public List<string> RankOptions(EventOneD e, MP_Data pd)
    {
        var shown = e.Options.Select(o => o.Action).ToList();
        if (e.is_rand_show_a)
        {
            for (var i = shown.Count - 1; i > 0; i--)
            {
                var j = Manage.Next(0, i + 1);
                (shown[i], shown[j]) = (shown[j], shown[i]);
            }
        }
        return shown;
    }

    public void ManageActions(MP_Data pd)
    {
        var jobs = JobTypeData.GI();
        var task = pd.getA_K(0);
        var exp = task == null ? null : GIC.G<PracticeData>().getD4Name(task)?.exp_type;
        var job = string.IsNullOrEmpty(exp) ? task : exp;
        if (job != null && jobs.isJob(job) && jobs.getD4Name(job + "升级") != null
            && Calculate.CheckCanDoS(pd, job + "升级", false, false, true).isCanDo())
        {
            pd.StartA(job + "升级", 0, true);
        }
        if (pd.getA_K(0) == null)
            Fill(pd, 0, jobs, wantJob: true);
        if (pd.getA_K(1) == null)
            Fill(pd, 1, jobs, wantJob: false);
    }

    // The game said so when the practice last ran: what it gains the realm caps, and none of that is below the ceiling.
    private static bool AtCeiling(MP_Data pd, string a)
    {
        var p = GIC.G<PracticeData>().getD4Name(a);
        return MixerPersona.GainsBelowCeiling(pd, p, false) && !MixerPersona.GainsBelowCeiling(pd, p, true);
    }

    private static void Fill(MP_Data pd, int slot, JobTypeData jobs, bool wantJob)
    {
        if (wantJob && pd.getJobDicD().Count == 0)
        {
            // The guide points at the farmer; the player picks the job itself or one of its tasks.
            var tasks = new List<string> { FirstJob };
            tasks.AddRange(JobTypeData.GI().getD4Name(FirstJob)?.add_a ?? []);
            var pick = tasks[Manage.Next(0, tasks.Count)];
            if (pd.StartA(pick, slot, true) == null && pd.getA_K(slot) == pick)
                return;
        }
        var listed = Calculate.getCanDoNames(pd);
        if (!wantJob && (StartBreakthrough(pd, slot, listed) || StartFeeding(pd, slot, listed)))
            return;
        foreach (var a in listed)
        {
            var isJob = GIC.G<PracticeData>().getD4Name(a)?.type == "职业";
            if (isJob != wantJob || pd.getA_Idx(a) != -1 || AtCeiling(pd, a))
                continue;
            if (pd.StartA(a, slot, true) == null && pd.getA_K(slot) == a)
                return;
        }
    }

    private static bool StartBreakthrough(MP_Data pd, int slot, List<string> listed)
    {
        foreach (var a in listed)
        {
            if (pd.getA_Idx(a) == -1 && MixerPersona.IsBreakthrough(GIC.G<PracticeData>().getD4Name(a))
                && pd.StartA(a, slot, true) == null && pd.getA_K(slot) == a)
            {
                return true;
            }
        }
        return false;
    }

    // The first listed practice that gains the lagging part, one whose other capped gains are not wasted first.
    private static bool StartFeeding(MP_Data pd, int slot, List<string> listed)
    {
        if (BreakthroughShortfall.Of(pd)?.Furthest is not { } lag)
            return false;
        var practices = GIC.G<PracticeData>();
        var feeding = listed.Where(a => pd.getA_Idx(a) == -1 && practices.getD4Name(a) is { type: not "职业" } p && Gains(p, lag))
            .ToList();
        foreach (var a in feeding.Where(a => !WastesGains(pd, practices.getD4Name(a)!)).Concat(feeding))
        {
            if (pd.StartA(a, slot, true) == null && pd.getA_K(slot) == a)
                return true;
        }
        return false;
    }

    private static bool Gains(PracticeDataOneD p, string k)
    {
        for (var i = 0; i < (p.fix_k?.Count ?? 0); i++)
        {
            if (p.fix_k![i] == k && (p.fix_type == null || i >= p.fix_type.Count || p.fix_type[i] == 0))
                return true;
        }
        return false;
    }

    // Gains a realm-limited number that already stands at the ceiling.
    private static bool WastesGains(MP_Data pd, PracticeDataOneD p) =>
        p.fix_k?.Any(k => Gains(p, k) && GIC.G<PropertyData>().getD4Name(k) is { is_limit_jj: true } && !BelowCeiling(pd, k)) == true;

    private static bool BelowCeiling(MP_Data pd, string k)
    {
        var realm = pd.getNowExpD();
        var next = realm == null ? null : GIC.G<ExpData>().getD4Idx(realm.idx + 1);
        var ceiling = next != null ? next.exp - 1 : realm?.exp ?? 0;
        return pd.getDicNum(k, false, false) < ceiling;
    }
}
