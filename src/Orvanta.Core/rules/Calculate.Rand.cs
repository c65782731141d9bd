namespace Orvanta.Core;

public static partial class Calculate
{
    /// <summary>
    /// The random test of an event option (or of one outcome entry). In a real run the outcome is
    /// remembered for the day under "event_option", so a second evaluation, also after a reload, reuses it.
    /// </summary>
    public static bool getIsEventA_Rand(string n, string a, string? r_k, string? r_v, string? r_unlv, int _e_lv,
        string? event_n, bool isRun, double r_rand_jj_fix, EventPassD? e_pass_d, string? r_rand4UnLvSum) =>
        getIsEventA_Rand(n, a, Split(r_k), SplitD(r_v), SplitD(r_unlv), _e_lv, event_n, isRun, r_rand_jj_fix, e_pass_d,
            r_rand4UnLvSum);

    /// <summary>The same test over lists split once when the table was loaded.</summary>
    public static bool getIsEventA_Rand(string n, string a, IReadOnlyList<string>? keys, IReadOnlyList<double>? values,
        IReadOnlyList<double>? unlv, int _e_lv, string? event_n, bool isRun, double r_rand_jj_fix, EventPassD? e_pass_d,
        string? r_rand4UnLvSum)
    {
        var key = n + "_" + a;
        var sd = SaveData.GI()!;
        if (isRun)
        {
            var kept = sd.isHaveRandE_Save(key);
            if (kept != 0)
                return kept == 1;
        }

        var pd = sd.m_oPlayer;
        var suc = true;
        if (keys != null)
        {
            for (var i = 0; i < keys.Count; i++)
            {
                if (string.IsNullOrEmpty(keys[i]))
                    continue;
                var v = values != null && i < values.Count ? values[i] : 0;
                var un = unlv != null && i < unlv.Count && unlv[i] == 1;
                var chance = getEventRandRate(keys[i], v, pd, un, _e_lv, e_pass_d, r_rand4UnLvSum, r_rand_jj_fix);
                if (chance < Manage.Next(1, 101))
                    suc = false;
            }
        }

        if (isRun)
            sd.AddRandE_Save(key, "事件_选项", suc, suc ? event_n : null);
        return suc;
    }

    /// <summary>Chance in percent that the player passes a random test on <paramref name="k"/>.</summary>
    public static int getEventRandRate(string k, double v, MP_Data pd, bool isUnLv, int _e_lv, EventPassD? e_pass_d,
        string? r_rand4UnLvSum, double r_rand_jj_fix)
    {
        if (k == "无")
            return (int)v;
        var have = pd.getDicNum(k, false, false);
        if (!isUnLv)
        {
            var f = Tbl.Exp.getRate(_e_lv, r_rand4UnLvSum == "1");
            v *= f;
            if (e_pass_d != null)
                e_pass_d.fix_rate = f;
        }

        double c;
        var gap = 0.0;
        if (k == "战力")
        {
            var exp = Tbl.Exp;
            gap = exp.getJJ(v, r_rand_jj_fix) - exp.getJJ(have, r_rand_jj_fix);
        }
        if (gap > 0)
        {
            // Realm suppression: one realm above at the default strength leaves 100/9 %.
            var g = gap < 10 ? gap : 1000;
            if (e_pass_d != null)
                e_pass_d.jj_rate = g;
            c = 100 / (g + 1);
        }
        else
        {
            // No guard for an asked value of 0: nothing of nothing (0/0) is no chance, anything of nothing is certain.
            c = have * 100 / v;
        }

        var chance = double.IsNaN(c) ? 0 : (int)Math.Min(100, c);
        e_pass_d?.list_rand.Add(new E_PassRandD { n = k, v = v, un_lv = isUnLv ? 1 : 0, rate = chance });
        return chance;
    }

    private static List<string>? Split(string? s) => s == null ? null : G_Fun.getListS<string>(s);

    private static List<double>? SplitD(string? s) => string.IsNullOrEmpty(s) ? null : G_Fun.getListS<double>(s);
}
