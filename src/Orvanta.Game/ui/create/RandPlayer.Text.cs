using System.Globalization;
using System.Text;
using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public static partial class RandPlayer
{
    /// <summary>The window text: the explanation, name, sex and every innate number, then the chosen talents.</summary>
    public static string WinText(MP_Data pd)
    {
        var pairs = new List<(string k, string v)>
        {
            (Lang.S("姓名"), pd.getN()),
            (Lang.S("性别"), Lang.S(pd.GetIsMale() ? "男" : "女")),
        };
        foreach (var p in GIC.G<PropertyData>().getBaseDic().Values)
            pairs.Add((Lang.S(p.name), pd.getDicNum(p.name, false, false).ToString(CultureInfo.InvariantCulture)));

        var pieces = pairs.Select(p => Lang.S("键值对", p.k, p.v)).ToList();
        var sb = new StringBuilder();
        sb.Append(Lang.S("初始化主角文本")).Append("\n\n");
        sb.Append(Columns(pieces, Lang.getE() != LanguageE.英语));
        return UI_Fun.getUILabelString(UI_Fun.Black, sb.ToString()) + getTF_S() + CreationLegacy.Text();
    }

    /// <summary>Air between the widest piece of the first column and the second column.</summary>
    public const float ColumnGap = 28f;

    /// <summary>The widest two columns may be before the pieces stand one a line (the text beside the portrait).</summary>
    public const float ColumnsMaxWidth = CharacterWinLook.TextWidth - CharacterWinLook.PortraitWidth - CharacterWinLook.PortraitTextGap;

    /// <summary>
    /// Name and sex, then the numbers: in two columns (Chinese) the second column starts at one
    /// measured place on every line, whatever the length of a name; one a line in English, or when
    /// two columns would not fit.
    /// </summary>
    public static string Columns(List<string> pieces, bool twoColumns)
    {
        var font = UiFonts.Get(CharacterWinLook.TextFont);
        float Width(string t) => t.Sum(c => font.Advance(c));
        var first = pieces.Where((_, i) => i % 2 == 0).Select(Width).DefaultIfEmpty(0).Max();
        var second = pieces.Where((_, i) => i % 2 == 1).Select(Width).DefaultIfEmpty(0).Max();
        var column = first + ColumnGap;
        if (column + second > ColumnsMaxWidth) twoColumns = false;
        var space = Math.Max(1f, font.Advance(' '));
        var sb = new StringBuilder();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (i == 2) sb.Append('\n');
            if (i > 0 && (!twoColumns || i % 2 == 0)) sb.Append('\n');
            else if (i > 0) sb.Append(' ', (int)MathF.Ceiling((column - Width(pieces[i - 1])) / space));
            sb.Append(pieces[i]);
        }

        return sb.ToString();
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
        return "\n\n" + UI_Fun.getUILabelString(UI_Fun.Black, Lang.S("已选择天赋") + Lang.getPartS(Lang.m_oE)) + string.Join(" ", links);
    }
}
