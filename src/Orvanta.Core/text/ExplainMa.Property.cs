/*
 * Builds the body GetShowE shows for a property; a name outside PropertyData returns the fallback.
 * The modifiers from GetFixBlockS come first, then the sources recorded in the player's list_gen.
 * For the power key, a breakthrough shortfall, if there is one, goes ahead of both.
 */
using System.Text;

namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>A property: the modifiers that scale its gains, then where its value comes from.</summary>
    public static string GetShowE4Pro(string name, ExplianE e, MP_Data pd, string fallback)
    {
        if (GIC.G<PropertyData>().getD4Name(name) == null)
            return fallback;
        var block = GetFixBlockS(name, pd);
        if (name == BreakthroughShortfall.PowerKey && BreakthroughShortfall.Of(pd) is { } shortfall)
            block = block.Length == 0 ? shortfall.Text() : shortfall.Text() + "\n\n" + block;
        var one = pd.getDicNum().GetValueOrDefault(name);
        if (one == null || one.list_gen.Count == 0)
            return block;

        var lang = MultiLang.GI();
        var sb = new StringBuilder(block);
        if (block.Length > 0)
            sb.Append("\n\n");
        for (var i = 0; i < one.list_gen.Count; i++)
        {
            var from = one.list_gen[i];
            // GetPartS gives nothing for index 0 and a line break after that, so three sources
            // make three lines with no empty one in front.
            sb.Append(string.Format("{2}{0} {1}", lang.S(from.from), G_Fun.NumToString(from.num, 0), GetPartS(i)));
        }

        return sb.ToString();
    }
}
