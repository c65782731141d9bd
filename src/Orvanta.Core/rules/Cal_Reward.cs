/*
 * Decides whether the player meets a list of requirements and a list of costs, and on request
 * spends the costs and grants the rewards. CalReward and IsMet judge whole lists; both bring every
 * item to CheckCostOne, which tries Check4Job, then Check4Up4FT, then a plain number comparison. A
 * job with requirements of its own sends them back through CheckCost, so judging can nest. An
 * unmet item travels upward as a ZX_PD_CostOne, and null means met. Changes to the player go
 * through Calculate.AddPD_Num, in FlushAddDic and FlushRewards, once judging is over.
 */
namespace Orvanta.Core;

/// <summary>Judges requirements and costs against the player and applies costs and rewards.</summary>
public class Cal_Reward : GIC
{
    /// <summary>
    /// Returns null on success, otherwise the record whose check_unPass_cost holds the first unmet
    /// item. With isCal false nothing is applied, so null then only says that the lists are met.
    /// </summary>
    public PassRewardD? CalReward(MP_Data pd, List<ZX_PD_CostOne> ask_list, List<ZX_PD_CostOne> cost_list,
        List<ZX_PD_RewardOne> reward_list, bool isCal, List<ZX_PD_CheckOne>? l_ck, CalRewardPassD? pass_d)
    {
        for (var j = 0; j < reward_list.Count; j++)
        {
            var w = reward_list[j];
            if (pass_d is { isLC_AddReward: true } && l_ck != null)
            {
                l_ck.Add(new ZX_PD_CheckOne
                {
                    n = w.n,
                    num = w.num,
                    cost_type = "奖励",
                    r_one = w.r_one,
                    show_rate = w.show_rate,
                    isReward = true,
                    isSuc = w.isSuc,
                });
            }
        }

        // Both lists are judged before either result is returned, so l_ck gets the cost lines even
        // when a requirement fails. An unmet requirement is reported ahead of an unmet cost.
        var q = CheckCost(pd, ask_list, l_ck, "要求");
        var c = CheckCost(pd, cost_list, l_ck, "消耗");
        if (q.check_unPass_cost != null)
            return q;
        if (c.check_unPass_cost != null)
            return c;
        if (!isCal)
            return null;
        // The verdict was reached before any reward is added, so a reward cannot help to pay for
        // its own cost.
        FlushAddDic(c, pd);
        FlushRewards(reward_list, pd);
        return null;
    }

    // The rewards that came true, in order, each as its gain or its loss: what a verdict of them
    // (one entry per reward) would apply, without building it at every completion.
    private static void FlushRewards(List<ZX_PD_RewardOne> reward_list, MP_Data pd)
    {
        foreach (var w in reward_list)
        {
            if (!w.isSuc)
                continue;
            // The sign of num gives the direction: 5 is added, -5 is taken away, 0 does nothing.
            // Halves round to the even neighbour, so 2.5 adds 2 and 3.5 adds 4.
            var add = w.num > 0 ? w.num : 0;
            var sub = w.num < 0 ? -w.num : 0;
            if (add != 0)
                Calculate.AddPD_Num(pd, w.n, (int)Math.Round(add, MidpointRounding.ToEven), null, null);
            if (sub != 0)
                Calculate.AddPD_Num(pd, w.n, (int)Math.Round(-sub, MidpointRounding.ToEven), null, null);
        }
    }

    /// <summary>
    /// Whether every requirement and cost holds: the verdict <see cref="CalReward"/> gives when it
    /// applies nothing, reached without check lines or result records.
    /// </summary>
    public bool IsMet(MP_Data pd, List<ZX_PD_CostOne> ask_list, List<ZX_PD_CostOne> cost_list) =>
        AllMet(pd, ask_list, "要求") && AllMet(pd, cost_list, "消耗");

    /// <summary>
    /// Has to pick the check for an item just as CheckCost does, or IsMet and CalReward would
    /// disagree. It may stop at the first unmet item because no check lines are collected.
    /// </summary>
    private bool AllMet(MP_Data pd, List<ZX_PD_CostOne> list, string cost_type)
    {
        foreach (var v in list)
        {
            var un = v.and_cost != null ? CheckCost4And(v, null, pd, cost_type) : CheckCostOne(v, null, pd, cost_type);
            if (un != null)
                return false;
        }

        return true;
    }

    public PassRewardD CheckCost(MP_Data pd, List<ZX_PD_CostOne> list_cost, List<ZX_PD_CheckOne>? l_ck, string cost_type)
    {
        var ret = new PassRewardD();
        foreach (var v in list_cost)
        {
            var un = v.and_cost != null ? CheckCost4And(v, l_ck, pd, cost_type) : CheckCostOne(v, l_ck, pd, cost_type);
            // A met item is entered as a loss of its num; for a chain, that is the head's name and
            // amount. After a failure the loop goes on for the remaining check lines, while the
            // first unmet item is kept.
            if (un == null)
                ret.AddOne(v.n, 0, v.num);
            else
                ret.check_unPass_cost ??= un;
        }
        return ret;
    }

    public ZX_PD_CostOne? CheckCost4And(ZX_PD_CostOne v, List<ZX_PD_CheckOne>? l_ck, MP_Data pd, string cost_type)
    {
        ZX_PD_CostOne? first = null;
        for (var c = v; c != null; c = c.and_cost)
        {
            // Every link is judged, so that each one writes its check line.
            var un = CheckCostOne(c, l_ck, pd, cost_type);
            first ??= un;
        }
        return first;
    }

    public ZX_PD_CostOne? CheckCostOne(ZX_PD_CostOne v, List<ZX_PD_CheckOne>? l_ck, MP_Data pd, string cost_type)
    {
        var word = string.IsNullOrEmpty(v.s1) ? "大于等于" : v.s1;
        var j = Check4Job(pd, v.n, l_ck);
        // j is null when the name has no job requirements, marked isUnNext when they hold, and
        // otherwise the failure, which pre keeps.
        var pre = j is { isUnNext: false } ? j : null;
        var u = Check4Up4FT(pd, v.n, l_ck);
        if (u != null)
            return !u.isUnNext && pre == null ? u : pre;
        // A job with requirements is settled by them alone, without comparing v.num.
        if (j != null)
            return pre;

        var symbol = GetJudgment(word);
        if (symbol == null)
            return pre;
        var now = pd.getDicNum(v.n, false, false);
        AddListCheck(l_ck, v.n, v.num, now, symbol, cost_type, v.r_one);
        // With 30 asked by ">=", 50 held gives null; 20 held gives an item with the asked 30, not
        // the missing 10.
        return JudgmentSymbol(now, v.num, symbol) ? pre : SetUpPass(pre, v.n, v.num);
    }

    /// <summary>A requirement on a job that has its own requirements means: all of those hold.</summary>
    public ZX_PD_CostOne? Check4Job(MP_Data pd, string k, List<ZX_PD_CheckOne>? l_ck)
    {
        var d = JobTypeData.GI().getD4Name(k);
        if (d?.ask_k == null)
            return null;
        var un = CheckCost(pd, d.AskItems(), l_ck, "要求").check_unPass_cost;
        if (un == null)
            return new ZX_PD_CostOne(k, 0) { isUnNext = true };
        return new ZX_PD_CostOne(k, 0)
        {
            next_cost = new ZX_PD_CostOne("职业要求无法达到", 0) { s1 = k, next_cost = new ZX_PD_CostOne(un.n, un.num) },
        };
    }

    /// <summary>
    /// Null means another key, isUnNext means enough power. The bar is the current realm's tp_ft,
    /// or 0 without a realm record, not the item's num.
    /// </summary>
    public ZX_PD_CostOne? Check4Up4FT(MP_Data pd, string k, List<ZX_PD_CheckOne>? l_ck)
    {
        if (k != "进阶战力")
            return null;
        var need = pd.getNowExpD()?.tp_ft ?? 0;
        var x = pd.getDicNum("战力", false, false);
        AddListCheck(l_ck, "战力", need, x, ">=", "要求", null);
        return x < need ? new ZX_PD_CostOne("战力不足", 0) : new ZX_PD_CostOne(k, 0) { isUnNext = true };
    }

    public static string? GetJudgment(string? s) => s switch
    {
        "大于等于" => ">=",
        "大于" => ">",
        "等于" => "=",
        "小于" => "<",
        "小于等于" => "<=",
        _ => null,
    };

    public static bool JudgmentS(double now, double to, string? s) => JudgmentSymbol(now, to, GetJudgment(s));

    internal static bool JudgmentSymbol(double now, double to, string? symbol) => symbol switch
    {
        ">=" => now >= to,
        ">" => now > to,
        "=" => now == to,
        "<" => now < to,
        "<=" => now <= to,
        _ => false,
    };

    public static ZX_PD_CostOne SetUpPass(ZX_PD_CostOne? pre, string n, double num) => pre ?? new ZX_PD_CostOne(n, num);

    public static void AddListCheck(List<ZX_PD_CheckOne>? list_check, string _n, double _num, double _now,
        string? _judgment, string _cost_type, ZX_PD_RandOne? _r_one)
    {
        list_check?.Add(new ZX_PD_CheckOne
        {
            n = _n,
            num = _num,
            now = _now,
            judgment = _judgment,
            cost_type = _cost_type,
            r_one = _r_one,
            show_rate = 100,
        });
    }

    /// <summary>Applies a verdict that has no unmet item: gains, then losses, per key in order.</summary>
    public void FlushAddDic(PassRewardD r_d, MP_Data pd)
    {
        if (r_d.check_unPass_cost != null)
            return;
        foreach (var one in r_d.dic.Values)
        {
            if (one.add != 0)
                Calculate.AddPD_Num(pd, one.n, (int)Math.Round(one.add, MidpointRounding.ToEven), null, null);
            // CheckCost enters costs as sub, so a cost of 30 arrives here as -30.
            if (one.sub != 0)
                Calculate.AddPD_Num(pd, one.n, (int)Math.Round(-one.sub, MidpointRounding.ToEven), null, null);
        }
    }
}
