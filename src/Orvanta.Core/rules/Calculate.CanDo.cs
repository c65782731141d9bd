namespace Orvanta.Core;

public static partial class Calculate
{
    /// <summary>May action <paramref name="n"/> be done now, and if not, why not.</summary>
    public static CanDoS_C CheckCanDoS(MP_Data pd, string n, bool isFlush, bool isShowCenterMsg, bool isForceCheckLV)
    {
        var ret = new CanDoS_C();
        var d = Tbl.Job.getD4Name(n);
        if (d == null)
            return ret;
        if (d.m_oE == JobTypeE.升级)
        {
            var baseJob = d.pre_n;
            var pass = new getPD_LV_Pass();
            var lv = getPD_LV(pd, baseJob, 0, pass);
            var exp = Tbl.Exp;
            if (isFlush || isForceCheckLV)
            {
                var bd = Tbl.Job.getD4Name(baseJob);
                if ((bd != null && bd.max_lv != 0 && lv >= bd.max_lv) || exp.isMax(lv + 1))
                {
                    ret.Add4S("职业满级");
                    return ret;
                }
                if (!exp.isFullMax(baseJob, pass.now_exp))
                {
                    ret.Add4S("经验不足");
                    return ret;
                }
            }
            var up = Tbl.Job.getUP_D(baseJob, lv);
            if (up.up_k is { Count: > 0 })
                ret.AddRewardUnPass(up.DoAction(lv, pd, ret, isFlush, isShowCenterMsg, false), n);
            return ret;
        }

        var p = Tbl.Practice.getD4Name(n);
        if (p != null)
        {
            var lvA = getPD_LV(pd, n, 0, null);
            ret.AddRewardUnPass(p.Practice4PD(pd, lvA, true, false, false, isShowCenterMsg, ret), n);
        }
        return ret;
    }

    /// <summary>
    /// Whether action <paramref name="n"/> may be done now: the verdict of <see cref="CheckCanDoS"/>
    /// (without a forced level check), reached without its check lines and message.
    /// </summary>
    public static bool CanDoNow(MP_Data pd, string n)
    {
        var d = Tbl.Job.getD4Name(n);
        if (d == null)
            return true;
        if (d.m_oE == JobTypeE.升级)
            return CheckCanDoS(pd, n, false, false, false).isCanDo();
        var p = Tbl.Practice.getD4Name(n);
        if (p == null)
            return true;
        var items = p.Items(getPD_LV(pd, n, 0, null), true);
        return Tbl.Reward.IsMet(pd, items.ask_list, items.cost_list);
    }

    /// <summary>
    /// The names of the doable actions in the order of <see cref="getCanDoList"/> over all actions,
    /// by the verdict alone: for a player who only needs to know what it may start (the Sim's bot).
    /// </summary>
    public static List<string> getCanDoNames(MP_Data pd)
    {
        var ret = new List<string>();
        var judged = new HashSet<string>();
        foreach (var r in Tbl.Job.getDic().Values)
        {
            if (r.isHide || !(r.isJob || r.isP))
                continue;
            if (!r.isP)
                Judge(r.name);
            if (r.add_a != null)
            {
                foreach (var name in r.add_a)
                    Judge(name);
            }
        }
        return ret;

        // A name listed twice keeps its first place, as a map keeps its first key.
        void Judge(string name)
        {
            if (judged.Add(name) && CanDoNow(pd, name))
                ret.Add(name);
        }
    }

    /// <summary>The doable actions under their names; the others go to <paramref name="dic_fail"/>.</summary>
    public static Dictionary<string, List<CanDoS_C>> getCanDoList(MP_Data pd, bool isShowCenterMsg, string? p_n,
        Dictionary<string, CanDoS_C>? dic_fail, string? one_n)
    {
        var ret = new Dictionary<string, List<CanDoS_C>>();
        var all = string.IsNullOrEmpty(p_n) || p_n == "all";
        foreach (var r in Tbl.Job.getDic().Values)
        {
            if (r.isHide || !(r.isJob || r.isP) || (!all && r.name != p_n))
                continue;
            var names = new List<string>();
            if (!r.isP)
                names.Add(r.name);
            if (r.add_a != null)
                names.AddRange(r.add_a);
            foreach (var name in names)
            {
                if (!string.IsNullOrEmpty(one_n) && name != one_n)
                    continue;
                var list = new List<CanDoS_C>(1);
                AddOneCanDo(list, dic_fail, name, CheckCanDoS(pd, name, false, isShowCenterMsg, false));
                if (list.Count > 0)
                    ret[name] = list;
            }
        }
        return ret;
    }

    public static void AddOneCanDo(List<CanDoS_C> list, Dictionary<string, CanDoS_C>? dic_fail, string name,
        CanDoS_C check_do)
    {
        if (check_do.isCanDo())
            list.Add(check_do);
        else if (dic_fail != null)
            dic_fail[name] = check_do;
    }
}
