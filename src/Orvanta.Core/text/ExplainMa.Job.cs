/*
 * Builds the body GetShowE shows for a job. A name JobTypeData lacks, or holds without isJob,
 * returns the caller's fallback before any text is built. Otherwise sections are appended in
 * display order, and the ceiling, entry and level-up parts appear only when the job's row fills
 * them.
 */
using System.Text;

namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>A job: its actions, level, ceiling, entry requirements and what the next level-up needs.</summary>
    public static string GetShowE4Job(string name, ExplianE e, MP_Data pd, string fallback)
    {
        var d = JobTypeData.GI().getD4Name(name);
        if (d is not { isJob: true })
            return fallback;
        var lang = MultiLang.GI();
        var p = GIC.G<PracticeData>().getD4Name(name);
        // Experience may be kept under another key: when exp_type is set, both the level and the
        // amount shown are read from it.
        var t = p == null || string.IsNullOrEmpty(p.exp_type) ? name : p.exp_type;

        var sb = new StringBuilder();
        sb.Append(lang.S("可进行")).Append(':');
        foreach (var a in new[] { name }.Concat(d.add_a ?? []))
            sb.Append(getEnterTabs()).Append(toCBString(ExplianE.行动, a)).Append(' ');

        sb.Append(LevelProgressText(Calculate.getPD_LV(pd, t, 0, null), Calculate.GetPD_Num(pd, t)));
        if (d.max_lv != 0)
            sb.Append('\n').Append(lang.S("最高级")).Append(":\n    ").Append(d.max_lv);

        if (d.ask_k is { Count: > 0 })
        {
            sb.Append('\n').Append(lang.S("职业要求")).Append(':');
            for (var i = 0; i < d.ask_k.Count; i++)
            {
                // ask_v is read at the index of ask_k, so the two lists must keep the same order.
                sb.Append(getEnterTabs()).Append(lang.S(d.ask_k[i])).Append(':')
                    .Append(G_Fun.NumToString(G_Fun.getListOne4Idx(d.ask_v, i)));
            }
        }

        if (d.up_k is { Count: > 0 })
        {
            var can = Calculate.CheckCanDoS(pd, name + "升级", false, false, false);
            sb.Append('\n').Append(lang.S("升级要求")).Append(":\n").Append(can.getCK_ShowS(true, "    ", ""));
        }

        sb.Append("\n\n").Append(lang.S("提示蓝色"));
        return sb.ToString();
    }
}
