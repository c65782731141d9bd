/*
 * Builds the body of an event explanation in one of two forms, both ending with the event's level
 * for this character. When pass_d names an option that the event resolves, the text shows that
 * option's result; otherwise it lists the options. An unknown event returns the fallback.
 */
using System.Text;

namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>An event: with an option, what choosing it asks and gives; otherwise the options. Then its level.</summary>
    public static string GetShowE4Event(string name, ExplianE e, MP_Data pd, string fallback, GetShowE_PassD? pass_d)
    {
        var ev = GIC.G<EventG>().getD4Name(name);
        if (ev == null)
            return fallback;
        var lang = MultiLang.GI();
        var lv = ev.getLV(pd);
        var lvLine = string.Format("\n\n{0}:{1}\n", getLV_Explain(), lv);

        var a = pass_d?.event_a;
        if (!string.IsNullOrEmpty(a))
        {
            // An option that resolves to nothing falls through to the option list instead of
            // failing.
            var fix = ev.getFixD4Name(a, false, pd, -1, null);
            if (fix != null)
                return lang.S("选择") + ":" + lang.S(a) + "\n\n" + getShowS(fix.getResult(true, false, lv), pd, name) + lvLine;
        }

        var sb = new StringBuilder();
        sb.Append('\n').Append(lang.S("可进行")).Append(':');
        foreach (var o in ev.Options)
            sb.Append(getEnterTabs()).Append(lang.S(o.Action));
        sb.Append(lvLine);
        return sb.ToString();
    }
}
