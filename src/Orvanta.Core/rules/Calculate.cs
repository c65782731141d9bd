namespace Orvanta.Core;

/// <summary>The game's number rules: factors, levels, completions and fixed figures.</summary>
public static partial class Calculate
{
    public const int default_jj_yazhi = 8;

    public static int GetDayAddA() => 50;

    public static int getDefaultJJ_YZ() => default_jj_yazhi;

    /// <summary>Rebirth points of the current life: grows with the years lived, capped at 6.</summary>
    public static int getCZ_AddScore() => Math.Min(6, SaveData.GI()!.m_oTimeD.uYear / 15 + 1);

    /// <summary>Factor by which the carried buffs scale gains to <paramref name="k"/>.</summary>
    public static double getBuffFix(MP_Data pd, string k, AddPD_NumGo? add_g)
    {
        var rate = 0;
        var buffs = Tbl.Buff;
        foreach (var b in pd.BuffView.Values)
        {
            var d = buffs.RecordOf(b);
            if (d?.add_n == null)
                continue;
            for (var i = 0; i < d.add_n.Count; i++)
            {
                if (At(d.add_type, i) != 0)
                    continue;
                var part = b.m_uLv * At(d.add_rate, i);
                var target = d.add_n[i];
                if (target == k)
                    rate += part;
                add_g?.AddBuff(target, b.key, (double)(part / 100f), 0);
            }
        }
        add_g?.AddBuffEnd(k);
        return (double)(1f + rate / 100f);
    }

    /// <summary>Factor by which a governing attribute scales gains to a property, within [0.3, 3].</summary>
    public static double getFixAddExpRate(PropertyDataOneD pra_d, MP_Data pd, AddPD_NumGo? add_g)
    {
        var fix = pra_d.pro_fix_type;
        if (string.IsNullOrEmpty(fix))
            return 1;
        var f = Math.Clamp(pd.getDicNum(fix, false, false) / 100, 0.3, 3);
        if (add_g != null && f - 1 != 0)
            add_g.Add(fix, f - 1, 0);
        return f;
    }

    public static double GetPD_Num(MP_Data pd, string k) =>
        Tbl.Job.isJob(k) ? pd.getJob(k, false).exp : pd.getDicNum(k, false, false);

    public static int getPD_LV(MP_Data? pd, string jb_n, double num, getPD_LV_Pass? pass)
    {
        var key = ExpKey(jb_n);
        var x = (int)(pd != null ? GetPD_Num(pd, key) : num);
        if (pass != null)
            pass.now_exp = x;
        var lv = Tbl.Exp.getLV(x, false);
        if (pd != null)
        {
            var max = pd.getMaxLV(key);
            if (max != -1 && max > lv)
                lv = max;
        }
        return lv;
    }

    /// <summary>The key that collects an action's experience: its practice's exp_type, else its own name.</summary>
    public static string ExpKey(string jb_n)
    {
        var p = Tbl.Practice.getD4Name(jb_n);
        return p != null && !string.IsNullOrEmpty(p.exp_type) ? p.exp_type : jb_n;
    }

    /// <summary>The level-up: one point carries the held experience across the next threshold.</summary>
    public static void CalPD_Up(MP_Data pd, string jb_n)
    {
        var job = Tbl.Job.getD4Name(jb_n)?.pre_n ?? jb_n;
        pd.AddJobExp(job, 1, false, false, null, null);
        if (Game_KV.GI().isShowAction && G_Fun.GetIsPrint())
            G_Fun.Print(string.Format("{0} 升级！", job), "CalPD_Up", 10);
    }

    /// <summary>One completion of an action, for better or for worse.</summary>
    public static void CalPD_Add(MP_Data pd, string jb_n, bool isAdd)
    {
        var d = Tbl.Job.getD4Name(jb_n);
        if (d == null)
            return;
        if (d.m_oE == JobTypeE.升级)
        {
            CalPD_Up(pd, jb_n);
            return;
        }
        var p = Tbl.Practice.getD4Name(jb_n);
        var key = p != null && !string.IsNullOrEmpty(p.exp_type) ? p.exp_type : jb_n;
        var lv = getPD_LV(pd, jb_n, 0, null);
        if (d.isJob)
        {
            var exp = Tbl.Exp;
            var a = Math.Max(1, exp.getDoAddExp(lv));
            if (isAdd || !exp.isFullMax(key, (int)GetPD_Num(pd, key)))
                AddPD_Num(pd, key, isAdd ? a : -a, jb_n, null);
        }
        p?.Practice4PD(pd, lv, isAdd, d.isJob, true, true, null);
    }

    /// <summary>Ends a timed buff and shows its end event.</summary>
    public static void RemoveBuff4Time(MP_Data pd, string s)
    {
        pd.RemoveBuff(s);
        var end = Tbl.Buff.getD4Name(s)?.end_event;
        if (string.IsNullOrEmpty(end) || Game_KV.GI().isHideEvent)
            return;
        var e = Tbl.Event.getD4Name(end);
        if (e != null)
            Tbl.Client.ShowEvent(e, null);
    }

    private static int At(List<int>? list, int i) => list != null && i < list.Count ? list[i] : 0;
}
