/*
 * Turns the check list and its random test into text with clickable explanations. getCK_ShowS
 * walks l_ck once, writing keys through ToClickS or plain translation and dates through DateS,
 * then appends a single success-rate block from ToRandClickS. That block recomputes the chance
 * from the current player, so a save must be loaded. Building the text also relabels failed lines
 * in l_ck itself.
 */
using System.Text;

namespace Orvanta.Core;

public partial class CanDoS_C
{
    /// <summary>The check list as display text: headed groups of requirements, costs, rewards and failures.</summary>
    public string getCK_ShowS(bool CanClick, string pre_s, string pre_part_s)
    {
        var lang = MultiLang.GI();
        var sb = new StringBuilder();
        ZX_PD_RandOne? rand = null;
        string? prevType = null;
        for (var i = 0; i < l_ck.Count; i++)
        {
            // The relabelling is written to the shared line, so getCK_S shows it afterwards too.
            // It has to precede the heading test, which groups by the new type.
            var c = l_ck[i];
            if (!c.isSuc)
                c.cost_type = "失败";
            if (i > 0)
                sb.Append('\n');
            sb.Append(pre_s);
            // Only neighbours are compared: 要求, 要求, 消耗 gives headings at 0 and 2, and a type that
            // comes back after another gets a new heading.
            var headed = i == 0 || c.cost_type != prevType;
            if (headed)
                sb.Append(lang.S(c.cost_type)).Append(':').Append(pre_part_s).Append('\n');
            else
                sb.Append(pre_part_s);
            prevType = c.cost_type;

            sb.Append(ExplainMa.GetTabS());
            if (headed)
                sb.Append(pre_s);
            sb.Append(CanClick ? ToClickS(c.n) : lang.S(c.n));

            // A line relabelled as failed matches neither type, so it shows no comparison word and
            // no current amount.
            var isAsk = c.cost_type == "要求";
            var isCost = c.cost_type == "消耗";
            if (isCost)
                sb.Append('x');
            else if (isAsk)
                sb.Append(c.judgment);

            if (c.n == "日期")
            {
                sb.Append(DateS(c.num));
                if (isAsk || isCost)
                    sb.Append('(').Append(DateS(c.now)).Append(')');
            }
            else
            {
                // "无" shows no number but still its chance ("50% nothing happens").
                if (c.n != "无")
                    sb.Append(G_Fun.NumToString4DB_Show(c.num, 0, c.isReward));
                // 0 is the field's default in ZX_PD_CheckOne, so a line whose rate was not set
                // shows no chance, just like a certain one.
                if (c.show_rate != 100 && c.show_rate != 0)
                    sb.Append('(').Append(G_Fun.NumToString(c.show_rate, -1)).Append("%)");
                if (isAsk || isCost)
                    sb.Append('(').Append(G_Fun.NumToString4DB_Show(c.now, 0, false)).Append(')');
            }
            rand ??= c.r_one;
        }
        if (rand != null)
            sb.Append("\n\n").Append(ToRandClickS(rand));
        return sb.ToString();
    }

    private static string DateS(double dayNumber) => MaTime.getTimeBaseByNumber((int)dayNumber).ToDataS();

    /// <summary>A key as an explanation link: event, buff or property.</summary>
    public static string ToClickS(string s)
    {
        // The event table is asked first, so a name in both tables links to the event; a name in
        // neither counts as a property.
        var kind = Tbl.Event.getD4Name(s) != null ? ExplianE.事件
            : Tbl.Buff.getD4Name(s) != null ? ExplianE.加成
            : ExplianE.属性;
        return Expain4CB.toCBString(kind, s);
    }

    /// <summary>The success-rate text of a random test, with the realm-suppression formula when it applies.</summary>
    public static string ToRandClickS(ZX_PD_RandOne r_one)
    {
        var lang = MultiLang.GI();
        var pd = SaveData.GI()!.m_oPlayer;
        var ev = r_one.e_n == null ? null : Tbl.Event.getD4Name(r_one.e_n);
        var lv = ev?.getLV(pd) ?? 0;
        var pass = new EventPassD();
        // This call comes before the reads of pass: fix_rate scales the asked value below and
        // jj_rate decides whether the suppression text appears. Their starting values, 1 and 0,
        // mean no scaling and no suppression.
        var chance = Calculate.getEventRandRate(r_one.r_k, r_one.r_v, pd, r_one.isUnLV, lv, pass,
            r_one.r_rand4UnLvSum, r_one.rand_jj_fix);
        var asked = r_one.r_v * pass.fix_rate;
        var have = (int)pd.getDicNum(r_one.r_k, false, false);
        var rateS = lang.S("成功率");

        var a = string.Format("{2}:{0}{1}({3})", lang.S(r_one.r_k), G_Fun.NumToString(asked, 0), lang.S("要求"), have);
        var b = string.Format("{2}:{0}%={1}/{3}", chance, have, rateS, (int)asked);
        if (pass.jj_rate != 0)
        {
            var jj = r_one.rand_jj_fix;
            // A factor of 0 stands for the default, which is resolved here only for display; getJJ
            // receives the raw factor.
            var s = jj == 0 ? Calculate.default_jj_yazhi : jj;
            var exp = Tbl.Exp;
            var explain = lang.S("境界压制弹窗", G_Fun.NumToString(exp.getJJ(have, jj), 1),
                G_Fun.NumToString(exp.getJJ(asked, jj), 1), G_Fun.NumToString(s, 1));
            // The displayed formula divides 100% by 1 plus this gap, so a gap of 1 corresponds to
            // 50%.
            var gap = G_Fun.NumToString(pass.jj_rate, 1);
            b = Expain4CB.toCBString(ExplianE.自定义, "境界压制", b, Expain4CB.encodeExplain(explain))
                + ":" + gap + "\n" + string.Format("{2}:{0}%=100%/(1+{1})", chance, gap, rateS);
        }
        return rateS + ":" + Expain4CB.toCBString(ExplianE.自定义, "成功率", chance + "%",
            Expain4CB.encodeExplain(a + "\n" + b));
    }
}
