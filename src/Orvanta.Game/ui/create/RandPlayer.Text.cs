using System.Globalization;
using System.Text;
using Orvanta.Core;

namespace Orvanta.Game;

public static partial class RandPlayer
{
    /// <summary>The window text: the explanation, name, sex and every innate number, then the chosen talents.</summary>
    public static string getWinText(MP_Data pd)
    {
        var pairs = new List<(string k, string v)>
        {
            (Lang.S("姓名"), pd.getN()),
            (Lang.S("性别"), Lang.S(pd.GetIsMale() ? "男" : "女")),
        };
        foreach (var p in GIC.G<PropertyData>().getBaseDic().Values)
            pairs.Add((Lang.S(p.name), pd.getDicNum(p.name, false, false).ToString(CultureInfo.InvariantCulture)));

        var english = Lang.getE() == LanguageE.英语;
        var sb = new StringBuilder();
        sb.Append(Lang.S("初始化主角文本")).Append("\n\n");
        var pre = "";
        for (var i = 0; i < pairs.Count; i++)
        {
            var prefix = i == 0 ? "" : english ? "\n" : i % 2 == 1 ? getAdds(pre) : "\n";
            if (i == 2) prefix = "\n" + prefix;
            var piece = prefix + pairs[i].k + ":" + pairs[i].v;
            sb.Append(piece);
            pre = piece;
        }

        return UI_Fun.getUILabelString(UI_Fun.Black, sb.ToString()) + getTF_S();
    }

    /// <summary>Spaces that pad the previous piece to 30 width units, so two pieces share a line in columns.</summary>
    public static string getAdds(string pre_s)
    {
        pre_s = pre_s.Replace("\n", "");
        var n = 30 - StringSpaceLen(pre_s);
        G_Fun.Print(string.Format("{0} {1}", pre_s, n), "", G_Fun.ColGray);
        return n <= 0 ? "" : new string(' ', n);
    }

    /// <summary>2 units per character below code 128, 4 per any other.</summary>
    public static int StringSpaceLen(string s) => s.Sum(c => c < 128 ? 2 : 4);

    public static string getTF_S()
    {
        if (list_tf.Count == 0) return "";
        var links = list_tf.Select(n => Expain4CB.toCBString(ExplianE.初始化, n));
        return "\n\n" + UI_Fun.getUILabelString(UI_Fun.Black, Lang.S("已选择天赋")) + string.Join(" ", links);
    }
}
