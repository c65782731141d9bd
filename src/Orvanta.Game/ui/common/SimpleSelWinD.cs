using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>The data of one list window.</summary>
public sealed class SimpleSelWinD
{
    /// <summary>The name column's heading of the lists whose names open an explanation: "！名称", "! Name".</summary>
    public static string NameHeading()
    {
        var lang = MultiLang.GI();
        return lang.S("感叹号") + lang.getPartS(lang.m_oE) + lang.S("名称");
    }

    public string title = "";

    /// <summary>Top-left text; null shows nothing.</summary>
    public string? m_oLeftL;

    /// <summary>Column headers: the first always, a second optional.</summary>
    public List<string> colName = new();

    /// <summary>The rows: item 0 the row's name, item 1 (optional) its second-column text.</summary>
    public List<List<string>> sel_listD = new();

    /// <summary>One object per row, by index, handed to the row; missing entries mean null.</summary>
    public List<object?> list_go = new();

    public string ClickText = "";
    public string backText = "";

    /// <summary>A row's name was clicked: (row name, its label).</summary>
    public Action<string, Orvanta.Engine.UI.Label>? ColCB;

    /// <summary>A row's name was clicked, after <see cref="ColCB"/>.</summary>
    public Action<TF_ChangeOne>? ColCB4_Go;

    /// <summary>A row's second button was clicked.</summary>
    public Action<TF_ChangeOne>? ClickCB4_Go;

    /// <summary>Run after the window is removed.</summary>
    public Action? m_oWinRemoveCB;
}
