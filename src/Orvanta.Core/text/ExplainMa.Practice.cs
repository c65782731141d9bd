/*
 * Builds the body GetShowE shows for an action; a name without a PracticeData row returns the
 * fallback. The action's result at the current level becomes text only in getShowS, so a job's
 * experience reward has to be inserted before that call. Breakthrough, event and modifier parts
 * follow only when they apply.
 */
using System.Text;

namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>An action: its experience and level, what one completion asks and gives, its events and modifiers.</summary>
    public static string GetShowE4Practice(string name, ExplianE e, MP_Data pd, string fallback)
    {
        var p = GIC.G<PracticeData>().getD4Name(name);
        if (p == null)
            return fallback;
        var lang = MultiLang.GI();
        var t = string.IsNullOrEmpty(p.exp_type) ? name : p.exp_type;
        // Only an experience type that is itself a property gets the level block here and the
        // modifier block at the end.
        var isPro = GIC.G<PropertyData>().getD4Name(t) != null;
        var lv = Calculate.getPD_LV(pd, name, 0, null);

        var sb = new StringBuilder();
        if (isPro)
        {
            sb.Append(toCBString(ExplianE.说明, "经验类型")).Append(":\n    ").Append(lang.S(t));
            sb.Append(LevelProgressText(lv, Calculate.GetPD_Num(pd, t)));
        }

        var ret = p.getResult(lv, true, false);
        var job = JobTypeData.GI();
        if (job.isJob(t))
        {
            var exp = GIC.G<ExpData>();
            // The gain shown is at least 1, even where the experience table gives less.
            var gain = Math.Max(1, exp.getDoAddExp(Calculate.getPD_LV(pd, t, 0, null)));
            ret.reward_list.Insert(0, new ZX_PD_RewardOne("经验", gain, true, 100, null));
        }

        var result = getShowS(ret, pd, name);
        // When t is not a property sb is still empty, so the check list starts without a leading
        // line break.
        if (result.Length > 0 && sb.Length > 0)
            sb.Append('\n');
        sb.Append(result);

        if (BreakthroughShortfall.IsBreakthrough(p) && BreakthroughShortfall.Of(pd) is { } shortfall)
            sb.Append('\n').Append(shortfall.Text());

        var events = GIC.G<EventG>().getListD4Type(name);
        if (events.Count > 0)
        {
            sb.Append('\n').Append(lang.S("事件")).Append(':');
            foreach (var ev in events)
                sb.Append(getEnterTabs()).Append(lang.S(ev.name));
        }

        if (isPro)
        {
            var block = GetFixBlockS(t, pd);
            if (block.Length > 0)
                sb.Append("\n\n").Append(block);
        }

        return sb.ToString();
    }
}
