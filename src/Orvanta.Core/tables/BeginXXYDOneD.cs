namespace Orvanta.Core;

/// <summary>One step of the tutorial: its text in both languages and the element or happening it waits for.</summary>
public class BeginXXYDOneD
{
    public string id = "";
    public string c_content = "";
    public string e_content = "";
    public string tag = "";
    public string type = "";
    public int idx;
    public bool isWait;

    /// <summary>The step's text in the active language; shown as written, not looked up.</summary>
    public string content => MultiLang.GI().getE() == LanguageE.英语 ? e_content : c_content;
}
