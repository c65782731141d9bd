namespace Orvanta.Core;

/// <summary>Explanation texts: the link form every clickable name uses, and the layout pieces.</summary>
public partial class ExplainMa : GIC
{
    /// <summary>A link that opens the explanation of <paramref name="_name"/>; "无" gives the plain text.</summary>
    public static string toCBString(ExplianE _type, string _name, string? _show_s = null, string? _explain = null)
    {
        if (_name == "无")
            return string.IsNullOrEmpty(_show_s) ? MultiLang.GI().S(_name) : _show_s;
        var text = MultiLang.GI().S(_name);
        var shown = string.IsNullOrEmpty(_show_s) ? text : _show_s;
        if (_type == ExplianE.属性 && ExplainsNothing(_name))
            return shown;
        var json = G_Fun.getObToJosn(new Expain4CB(_type, _name, _explain), 0);
        return "[url=" + json + "]" + UI_Fun.getUILabelString(G_Fun.getClickCol(), shown) + "[/url]";
    }

    /// <summary>
    /// A word the property table does not know and no introduction explains ("经验", XP) would open
    /// an empty box: it is written as plain text instead of a link.
    /// </summary>
    public static bool ExplainsNothing(string name) =>
        GIC.G<PropertyData>().getD4Name(name) == null && MultiLang.GI().getD(name + "说明") == null;

    /// <summary>Mark-up inside a payload would end the link early: brackets travel as "$" and "^".</summary>
    public static string encodeExplain(string s) => s.Replace('[', '$').Replace(']', '^');

    public static string decodeExplain(string s) => s.Replace('$', '[').Replace('^', ']');

    public static string GetTabS() => "    ";

    public static string getEnterTabs() => "\n    ";

    public static string GetPartS(int idx) => idx == 0 ? "" : "\n";

    public static string getLV_Explain() =>
        toCBString(ExplianE.说明, "等级", MultiLang.GI().S("等级"), "等级说明");
}
