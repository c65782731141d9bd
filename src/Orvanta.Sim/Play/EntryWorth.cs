using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// What the planner thinks an outcome is worth, in one common unit: a full realm's gap of a
/// combat-power part is 100, a year of life 12; losses count against, an injury or another buff
/// that lowers gains counts as the loss it is, and gains the realm's ceiling would cut are worth nothing.
/// </summary>
public static class EntryWorth
{
    private const double RealmGap = 100;
    private const double LifeYear = 12;
    private const double Completion = 100_000;

    /// <summary>The expected worth of an event option: every entry weighed by the odds that it happens.</summary>
    public static double OfOption(EventOptionD opt, int lv, MP_Data pd)
    {
        var rate = GIC.G<ExpData>().getRate(lv, false);
        var pass = SuccessChance(opt, lv, pd);
        var worth = 0.0;
        for (var j = 0; j < opt.Keys.Count; j++)
        {
            var kind = At(opt.Kinds, j);
            if (kind is not (0 or 1))
                continue;
            var amount = At(opt.Amounts, j) * (At(opt.Flags, j) == 0 ? rate : 1);
            if (kind == 1)
            {
                // A cost is charged whatever the outcome.
                worth -= Of(opt.Keys[j], amount, pd);
                continue;
            }
            var onFailure = opt.FailMarks != null && At(opt.FailMarks, j) != 0;
            var p = onFailure ? 1 - pass : pass;
            if (opt.Chances is { Count: > 0 } && !onFailure)
                p *= At(opt.Chances, j) / 100;
            worth += p * Of(opt.Keys[j], amount, pd);
        }
        return worth;
    }

    /// <summary>The chance that the option's random check passes (1 without a check).</summary>
    public static double SuccessChance(EventOptionD opt, int lv, MP_Data pd)
    {
        if (!opt.HasRandCheck || opt.RandKeys == null)
            return 1;
        var p = 1.0;
        for (var i = 0; i < opt.RandKeys.Count; i++)
        {
            if (string.IsNullOrEmpty(opt.RandKeys[i]))
                continue;
            var v = At(opt.RandAmounts, i);
            var unLv = At(opt.RandFlags, i) == 1;
            p *= Calculate.getEventRandRate(opt.RandKeys[i], v, pd, unLv, lv, null, opt.RandSum, opt.RandJJFix) / 100.0;
        }
        return p;
    }

    /// <summary>The worth of <paramref name="amount"/> of <paramref name="key"/> (negative for a loss).</summary>
    public static double Of(string key, double amount, MP_Data pd)
    {
        if (amount == 0 || key == "无")
            return 0;
        if (key == "游戏完结")
            return Completion;
        if (GIC.G<EventCondiG>().getD4Name(key) != null)
            return 0;
        if (GIC.G<EventG>().getD4Name(key) is { } chained)
            return amount > 0 ? OfChained(chained, pd) : 0;
        if (GIC.G<PD_Buff>().getD4Name(key) is { } buff)
            return amount * OfBuff(buff, pd);
        var prop = GIC.G<PropertyData>().getD4Name(key);
        if (prop == null)
            return 0;
        switch (key)
        {
            case "寿命":
                return amount * LifeYear;
            case "境界":
                return amount * RealmGap * 8;
        }
        var realm = pd.getNowExpD();
        var exp = GIC.G<ExpData>();
        var next = realm == null ? null : exp.getD4Idx(realm.idx + 1);
        var gap = realm == null || next == null ? 1e9 : Math.Max(1, next.exp - realm.exp);
        if (prop.type == "职业")
            return amount / JobGap(pd, key) * 30;
        if (prop.is_limit_jj)
        {
            var cur = pd.getDicNum(key, false, false);
            var room = next == null ? 0 : Math.Max(0, next.exp - 1 - cur);
            var counted = amount > 0 ? Math.Min(amount * Calculate.getFixAddExpRate(prop, pd, null), room) : amount;
            return counted / gap * RealmGap;
        }
        if (prop.add != null)
            return 0;
        var scale = exp.getRate(realm?.idx ?? 0, false);
        return key switch
        {
            "法宝" => amount / gap * RealmGap,
            "金钱" => amount / (40 * scale + 0.2 * Math.Max(0, pd.getDicNum("金钱", false, false))) * 6,
            "丹药" => amount / (10 * scale) * 4,
            _ when prop.type == "先天" => amount * 1.5,
            "道心" => amount * 2,
            _ => amount / (30 * scale) * 3,
        };
    }

    // An event an option sets off is worth the best of its own options, looked at one step deep.
    [ThreadStatic] private static int _depth;

    private static double OfChained(EventOneD e, MP_Data pd)
    {
        if (_depth > 0)
            return 0;
        _depth++;
        try
        {
            var lv = e.getLV(pd);
            return e.Options.Count == 0 ? 0 : Math.Max(0, e.Options.Max(o => OfOption(o, lv, pd)));
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>One level of a buff: each percentage it adds to or takes from a gain, over the days it lasts.</summary>
    public static double OfBuff(PD_BuffOneD buff, MP_Data pd)
    {
        if (buff.add_n == null)
            return 0;
        var worth = 0.0;
        for (var i = 0; i < buff.add_n.Count; i++)
        {
            var rate = buff.add_rate != null && i < buff.add_rate.Count ? buff.add_rate[i] : 0;
            var daily = buff.add_type != null && i < buff.add_type.Count && buff.add_type[i] == 1;
            var k = buff.add_n[i];
            double perPoint = GIC.G<PropertyData>().getD4Name(k) is { is_limit_jj: true } || k == "法宝" ? 0.4 : 0.15;
            // A daily addition gives its amount every day; a factor scales what the day's actions bring.
            worth += daily ? Of(k, rate, pd) * 30 : rate * perPoint;
        }
        var months = buff.time < 0 ? 12 : buff.time / 30.0;
        return worth * months / 2;
    }

    // Experience the job still needs for its next level, at least 1.
    private static double JobGap(MP_Data pd, string job)
    {
        var exp = GIC.G<ExpData>();
        var have = Calculate.GetPD_Num(pd, job);
        var lv = exp.getLV(have);
        return exp.isMax(lv + 1) ? 1e9 : Math.Max(1, exp.getUpExp(lv + 1) - exp.getUpExp(lv));
    }

    private static T At<T>(List<T>? list, int i) where T : struct =>
        list != null && i >= 0 && i < list.Count ? list[i] : default;
}
