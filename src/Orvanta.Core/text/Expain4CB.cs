namespace Orvanta.Core;

/// <summary>The payload of an explanation link: the kind, the key, and for custom links the text itself.</summary>
public class Expain4CB : JsonCV
{
    public int type;
    public string? name;
    public string? explain;

    public Expain4CB()
    {
    }

    public Expain4CB(ExplianE _type, string _name, string? _explain)
    {
        type = (int)_type;
        name = _name;
        explain = _explain;
    }

    public static string toCBString(ExplianE _type, string _name, string? _show_s = null, string? _explain = null) =>
        ExplainMa.toCBString(_type, _name, _show_s, _explain);

    public static string encodeExplain(string s) => ExplainMa.encodeExplain(s);

    public static string decodeExplain(string s) => ExplainMa.decodeExplain(s);
}
