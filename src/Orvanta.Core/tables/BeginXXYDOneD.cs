namespace Orvanta.Core;

/// <summary>One step of the tutorial: its text in both languages and the element or happening it waits for.</summary>
public class BeginXXYDOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("The step's text in Chinese, shown as written.")]
    public string c_content = "";
    [Field("The step's text in English.")]
    public string e_content = "";
    [Field("The element the step points at (主界面按钮_行动1 …) or the happening it waits for (展示职业 …).")]
    public string tag = "";
    [Field("The guide the step belongs to; 剧情 is the first-run guide, whose steps run in file order.")]
    public string type = "";
    [Field("The step's number, for the reader; the order is the file's.")]
    public int idx;
    [Field("The step waits for the happening named by `tag` instead of a tap.")]
    public bool isWait;

    /// <summary>The step's text in the active language; shown as written, not looked up.</summary>
    public string content => MultiLang.GI().getE() == LanguageE.英语 ? e_content : c_content;
}
