namespace Orvanta.Core;

/// <summary>One text of the language table, in both languages.</summary>
public class MultiLangOneD
{
    public string id = "";
    public string tag = "";
    public string china = "";
    public string english = "";
}
