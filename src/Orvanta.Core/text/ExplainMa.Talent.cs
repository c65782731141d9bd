/*
 * Lists what a talent gives under a reward heading, one entry per line. A name missing from the
 * talent table returns the fallback.
 */
using System.Text;

namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>A talent: what it gives, a buff as a link, any other entry with its amount.</summary>
    public static string GetShowE4PD_Init(string name, ExplianE e, MP_Data pd, string fallback, GetShowE_PassD? pass_d)
    {
        var d = GIC.G<PD_Init>().getD4Name(name);
        if (d == null)
            return fallback;
        var lang = MultiLang.GI();
        var buffs = GIC.G<PD_Buff>();
        var sb = new StringBuilder();
        sb.Append(lang.S("奖励")).Append(':');
        // A null list counts as zero entries, leaving only the heading.
        for (var i = 0; i < (d.add_n?.Count ?? 0); i++)
        {
            var n = d.add_n![i];
            sb.Append(getEnterTabs());
            // The buff table decides the form: a buff becomes a link without an amount, while
            // other names take the amount at the same index in add_rate, so both lists must keep
            // one order.
            if (buffs.getD4Name(n) != null)
                sb.Append(toCBString(ExplianE.加成, n));
            else
                sb.Append(lang.S(n)).Append(' ').Append(G_Fun.NumAddOrSubString(G_Fun.getListOne4Idx(d.add_rate, i), ""));
        }

        return sb.ToString();
    }
}
