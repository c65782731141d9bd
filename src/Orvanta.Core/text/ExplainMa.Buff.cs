/*
 * Builds the body of a buff explanation: level, duration, rewards per level and the event that
 * follows, in that order. The record is looked up by name, while level and experience come from
 * the character; an unknown name returns the caller's fallback.
 */
using System.Text;

namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>A buff: level (with progress when it grows with an experience), duration, effects per level, end event.</summary>
    public static string GetShowE4Buff(string name, ExplianE e, MP_Data pd, string fallback)
    {
        var d = GIC.G<PD_Buff>().getD4Name(name);
        if (d == null)
            return fallback;
        var lang = MultiLang.GI();
        // A buff the character does not have is explained at level 1.
        var lv = pd.getBuff4Key(name)?.m_uLv ?? 1;

        var progress = "";
        if (!string.IsNullOrEmpty(d.exp_tag))
        {
            var exp = GIC.G<ExpData>();
            var a = Calculate.getPD_LV(pd, d.exp_tag, 0, null);
            // The target is the threshold of a + 1, unless that level already counts as the
            // maximum: with a = 4 it is getUpExp(5), or getUpExp(4) when isMax(5) holds.
            var b = exp.isMax(a + 1) ? exp.getUpExp(a) : exp.getUpExp(a + 1);
            progress = string.Format("({0}/{1})", G_Fun.NumToString(Calculate.GetPD_Num(pd, d.exp_tag), 0), G_Fun.NumToString(b, 0));
        }

        var sb = new StringBuilder();
        sb.Append(string.Format("\n{0}:{1}{2}\n", lang.S("等级"), lv, progress));
        // A time of -1 means no limit; otherwise the day count is passed both as text and as the
        // argument of the unit's text.
        var time = d.time == -1
            ? lang.S("无限期")
            : lang.HB_S([new MultiLangHB_D(d.time.ToString(System.Globalization.CultureInfo.InvariantCulture)) { isUnToS = true }, new MultiLangHB_D("天-复数", [d.time])]);
        sb.Append(string.Format("\n{0}:{1}\n", lang.S("时长"), time));

        // Rewards are fetched for level 1, which is why each line ends in "/级".
        var rewards = d.GetRewardList(1);
        if (rewards.Count > 0)
        {
            sb.Append('\n').Append(lang.S("奖励")).Append(":\n");
            var per = lang.S("级");
            for (var i = 0; i < rewards.Count; i++)
            {
                var r = rewards[i];
                sb.Append(GetPartS(i)).Append(GetTabS()).Append(toCBString(ExplianE.属性, r.n)).Append(' ')
                    .Append(r.getFixShowS()).Append('/').Append(per);
            }
        }

        if (!string.IsNullOrEmpty(d.end_event))
            sb.Append('\n').Append(lang.S("结束后")).Append(":\n    ").Append(lang.S(d.end_event));
        return sb.ToString();
    }
}
