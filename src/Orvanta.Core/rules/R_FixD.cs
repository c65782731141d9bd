/*
 * Turns the parallel lists of an effect into requirement, cost and reward items. getFixD keeps the
 * caller's lists without copying them, and getResult reads them index by index, with fix_k setting
 * the length. It only sorts and scales; judging and applying happen later in R_FixRetD.DoAction.
 */
namespace Orvanta.Core;

/// <summary>
/// An effect ready to be evaluated: parallel lists of key, amount, type code and level flag,
/// plus the outcome of an event option's random test when there is one.
/// </summary>
public class R_FixD
{
    public List<string>? fix_k;
    public List<double>? fix_v;
    public List<int>? fix_type;
    public List<int>? fix4Unlv;
    public List<int>? fix_4UnLvSum;
    public R_FixD_PassD? passD;
    public double e_skip_ads;

    public static R_FixD getFixD(List<string>? _k, List<double>? _v, List<int>? _type, List<int>? _lv,
        R_FixD_PassD? _pass_d, List<int>? _fix_4UnLvSum) =>
        new()
        {
            fix_k = _k,
            fix_v = _v,
            fix_type = _type,
            fix4Unlv = _lv,
            passD = _pass_d,
            fix_4UnLvSum = _fix_4UnLvSum,
        };

    /// <summary>Type code → comparison word of a requirement.</summary>
    public static string? CompareWord(int code) => code switch
    {
        2 => "大于等于",
        3 => "等于",
        4 => "小于",
        5 => "大于",
        6 => "小于等于",
        _ => null,
    };

    public R_FixRetD getResult(bool isAdd, bool RangeRand, int lv)
    {
        var ret = new R_FixRetD();
        if (fix_k == null)
            return ret;
        var exp = Tbl.Exp;
        var pass = passD;
        // Only the first test key is used; an empty key or "无" means no test is attached.
        var firstKey = pass?.list_r_k is { Count: > 0 } rk ? rk[0] : null;
        var hasRand = !string.IsNullOrEmpty(firstKey) && firstKey != "无";
        var randGiven = false;
        for (var i = 0; i < fix_k.Count; i++)
        {
            var k = fix_k[i];
            var amount = At(fix_v, i);
            // A flag of 0, or a missing one, scales the amount by the level's rate; any other
            // value leaves it fixed.
            if (At(fix4Unlv, i) == 0)
                amount *= exp.getRate(lv, At(fix_4UnLvSum, i) == 1);

            var flag = true;
            ZX_PD_RandOne? r_one = null;
            var show = 100;
            if (pass != null)
            {
                // Type 0 belongs to success and any other to failure: with isSuc true, 0 gives
                // true and 1 gives false; with isSuc false they swap.
                if (pass.list_f_r_type != null)
                    flag = (At(pass.list_f_r_type, i) != 0) ^ pass.isSuc;
                if (hasRand && flag)
                {
                    r_one = new ZX_PD_RandOne
                    {
                        r_k = firstKey!,
                        r_v = At(pass.list_r_v, 0),
                        isUnLV = At(pass.list_r_unlv, 0) == 1,
                        is_init = !randGiven,
                        e_n = pass.e_n,
                        r_rand4UnLvSum = pass.r_rand4UnLvSum,
                        rand_jj_fix = pass.rand_jj_fix,
                    };
                    // Only the first item carrying the test gets is_init true; later ones repeat
                    // the test's data with it false.
                    randGiven = true;
                }
                if (pass.pass_dic_f_r != null && pass.pass_dic_f_r.TryGetValue(i.ToString(), out var rate))
                    show = (int)rate;
            }

            // Code 0 is a reward when adding and a cost otherwise. Code 1 is a cost only when
            // adding and yields nothing otherwise. Codes 2 to 6 are requirements either way, and
            // other codes are dropped. The guarded 0 must stay first, or rewards would become
            // costs.
            switch (At(fix_type, i))
            {
                case 0 when isAdd:
                    ret.reward_list.Add(new ZX_PD_RewardOne(k, amount, flag, show, r_one));
                    break;
                case 0:
                case 1 when isAdd:
                    ret.cost_list.Add(new ZX_PD_CostOne(k, amount) { r_one = r_one });
                    break;
                case >= 2 and <= 6:
                    AddAskList(ret.ask_list, k, amount, CompareWord(At(fix_type, i))!);
                    break;
            }
        }
        return ret;
    }

    /// <summary>All comparison requirements of one effect hang in one chain under its first one.</summary>
    public static void AddAskList(List<ZX_PD_CostOne> ask_list, string k, double v, string type_s)
    {
        var one = new ZX_PD_CostOne(k, v) { s1 = type_s };
        foreach (var head in ask_list)
        {
            // Three comparisons A, B, C leave only A in the list, with B and C reached through
            // and_cost. Only the head has is_compare set, so counting the list does not count the
            // comparisons.
            if (!head.is_compare)
                continue;
            head.LastAnd().and_cost = one;
            return;
        }
        one.is_compare = true;
        ask_list.Add(one);
    }

    /// <summary>
    /// A missing or short list reads as 0, so parallel lists may be shorter than fix_k.
    /// </summary>
    private static T At<T>(List<T>? list, int i) where T : struct =>
        list != null && i >= 0 && i < list.Count ? list[i] : default;
}
