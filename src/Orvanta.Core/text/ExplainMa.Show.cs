namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>
    /// The explanation of <paramref name="name"/> as a thing of kind <paramref name="e"/>. A name that
    /// is not of that kind gives an empty body; a name without language text fails like any lookup.
    /// </summary>
    public static Expain4Show GetShowE(string name, ExplianE e, MP_Data pd, GetShowE_PassD? pass_d = null)
    {
        if (e == ExplianE.无)
            e = GetE4ActionOrJob(name);
        var lang = MultiLang.GI();
        var show = new Expain4Show
        {
            baseS = lang.S(name),
            e_s = lang.S(e.ToString()),
        };
        var explain_s = pass_d?.explain_s;
        show.detail = e switch
        {
            ExplianE.属性 => GetShowE4Pro(name, e, pd, ""),
            ExplianE.行动 => GetShowE4Practice(name, e, pd, ""),
            ExplianE.职业 => GetShowE4Job(name, e, pd, ""),
            ExplianE.加成 => GetShowE4Buff(name, e, pd, ""),
            ExplianE.事件 => GetShowE4Event(name, e, pd, "", pass_d),
            ExplianE.初始化 => GetShowE4PD_Init(name, e, pd, "", pass_d),
            ExplianE.说明 => lang.S(string.IsNullOrEmpty(explain_s) ? name : explain_s),
            ExplianE.自定义 => explain_s ?? "",
            _ => "",
        };
        if (e is ExplianE.自定义 or ExplianE.初始化)
            return show;

        var introKey = name + (e == ExplianE.说明 ? "次级说明" : "说明");
        if (lang.getD(introKey) == null)
            return show;
        try
        {
            show.detail = WithIntroduction(name, e, pd, introKey, show.detail);
        }
        catch (Exception)
        {
            // Without its introduction the explanation is still worth showing.
        }

        return show;
    }

    private static string WithIntroduction(string name, ExplianE e, MP_Data pd, string introKey, string body)
    {
        var lang = MultiLang.GI();
        switch (e)
        {
            case ExplianE.说明:
                return lang.S(introKey) + "\n\n";
            case ExplianE.属性:
                var intro = name == MP_Data.KeyRealm ? GetJJ_Explain(lang.S(introKey), pd) : lang.S(introKey) + "\n";
                return intro + "\n" + body;
            default:
                return toCBString(ExplianE.说明, name, lang.S("简介"), introKey) + "\n" + body;
        }
    }

    /// <summary>A job explains as a job, every other action as an action.</summary>
    public static ExplianE GetE4ActionOrJob(string s) => JobTypeData.GI().isJob(s) ? ExplianE.职业 : ExplianE.行动;

    /// <summary><paramref name="s"/> followed by the sentence naming the next realm (or saying there is none).</summary>
    public static string GetJJ_Explain(string s, MP_Data pd)
    {
        var lang = MultiLang.GI();
        var next = GIC.G<ExpData>().getD4Idx((int)pd.getDicNum(MP_Data.KeyRealm, false, false) + 1);
        var sentence = next != null ? lang.S("下一个境界是", lang.S(next.jj_s)) : lang.S("境界已达巅峰");
        return s + sentence + "\n";
    }

    /// <summary>"Level: a (x/b)" with b the experience the next level needs (the last one at the top).</summary>
    public static string LevelProgressText(int a, double x)
    {
        var exp = GIC.G<ExpData>();
        var b = exp.isMax(a + 1) ? exp.getUpExp(a) : exp.getUpExp(a + 1);
        return string.Format("\n{0}:\n    {1}({2}/{3})", getLV_Explain(), a,
            G_Fun.NumToString4DB_Show(x, 0, false), G_Fun.NumToString4DB_Show(b, 0, false));
    }

    /// <summary>
    /// Every modifier that would scale a gain to <paramref name="k"/>, found by a dry run of an
    /// addition of 10; empty when none applies. The player record is not changed.
    /// </summary>
    public static string GetFixBlockS(string k, MP_Data pd)
    {
        var go = new AddPD_NumGo();
        Calculate.AddPD_Num(pd, k, 10, null, go);
        if (go.dic.Count == 0)
            return "";
        var lang = MultiLang.GI();
        var sb = new System.Text.StringBuilder();
        sb.Append(toCBString(ExplianE.说明, "修正属性")).Append(':');
        foreach (var (n, one) in go.dic)
        {
            sb.Append(getEnterTabs()).Append(lang.S(n)).Append(G_Fun.NumAddOrSubString(one.num * 100, "", true)).Append('%');
        }

        return sb.ToString();
    }

    /// <summary>The check list of one trial evaluation: requirements with the player's values, costs and rewards, as links.</summary>
    public static string getShowS(R_FixRetD ret, MP_Data pd, string name)
    {
        var can = new CanDoS_C();
        ret.DoAction(pd, false, true, name, can, new CalRewardPassD { isLC_AddReward = true });
        return can.getCK_ShowS(true, "", "");
    }
}
