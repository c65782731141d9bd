using System.Globalization;
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// A full-screen list from which the player picks a row. Windows stack: each hides the object
/// that opened it until it closes.
/// </summary>
public sealed partial class SimpleSelWin : TopWinBase
{
    /// <summary>Distance between two rows.</summary>
    public const float RowStep = 95f;

    /// <summary>Open list windows in opening order.</summary>
    public static readonly List<SimpleSelWin> listSelWin = new();

    /// <summary>The last opened list window.</summary>
    public static SimpleSelWin? m_sSimpleSelWin;

    /// <summary>The first-row hint was shown since the game started.</summary>
    public static bool isShowClickTips;

    /// <summary>Whether the tutorial guide is showing (the guide sets this when it exists).</summary>
    public static Func<bool>? IsTutorialShowing;

    public Label? m_oCol1;
    public Label? m_oCol2;
    public Label? m_oClickL;
    public Label? m_oLeftTopL;
    public BtnC? m_oBack;
    public TitleCenterL? m_oTitle;
    public ScrollView? m_oSV;
    public Node? m_oSV_P;
    public Node? m_oSecondTitleP;

    /// <summary>The row template, kept hidden; <see cref="RowFactory"/> makes its copies.</summary>
    public Node? m_oOne;

    public Func<Node>? RowFactory;

    public SimpleSelWinD m_oWinD = new();

    /// <summary>The row objects made from the template.</summary>
    public readonly List<Node> listGo = new();

    static SimpleSelWin() => CoreServices.RegisterReset(() =>
    {
        listSelWin.Clear();
        m_sSimpleSelWin = null;
        isShowClickTips = false;
        IsTutorialShowing = null;
    });

    public void init4D(SimpleSelWinD d)
    {
        m_oWinD = d;
        m_sSimpleSelWin = this;
        listSelWin.Add(this);
        if (d.ColCB4_Go is not null && !isShowClickTips && IsTutorialShowing?.Invoke() != true)
        {
            GIM.G<UIManage>()?.ShowCenterText(MultiLang.GI().S("提示点击第一行"));
            isShowClickTips = true;
        }

        setLeftL(d.m_oLeftL);
        m_oTitle?.SetL(d.title);
        if (m_oCol1 is not null) m_oCol1.Text = d.colName.Count > 0 ? d.colName[0] : "";
        if (d.colName.Count > 1)
        {
            if (m_oCol2 is not null) m_oCol2.Text = d.colName[1];
            m_oSecondTitleP?.SetActive(true);
        }
        else
        {
            if (m_oCol2 is not null) m_oCol2.Text = "";
            m_oSecondTitleP?.SetActive(false);
            if (m_oSV_P is not null) m_oSV_P.LocalPosition = new Vector2(0, 80);
        }

        if (m_oClickL is not null) m_oClickL.Text = d.ClickText;
        m_oOne?.SetActive(false);
        if (m_oBack is not null)
        {
            m_oBack.cb = Remove;
            if (!string.IsNullOrEmpty(d.backText) && m_oBack.Node.Find("Name")?.GetComponent<Label>() is { } name) name.Text = d.backText;
        }

        FlushList(d.sel_listD, d.ColCB);
        m_oSV?.ResetPosition();
    }

    /// <summary>Rebuilds the rows from <paramref name="sel_listD"/>, numbered from 1.</summary>
    public void FlushList(List<List<string>> sel_listD, Action<string, Label>? cb, bool isRe = false)
    {
        foreach (var go in listGo) go.Destroy();
        listGo.Clear();
        if (m_oOne is null || RowFactory is null) return;
        var parent = m_oOne.Parent;
        var origin = m_oOne.LocalPosition;
        for (var i = 0; i < sel_listD.Count; i++)
        {
            var row = sel_listD[i];
            var go = RowFactory();
            go.Name = "Row" + (i + 1).ToString(CultureInfo.InvariantCulture);
            go.SetActive(true);
            go.SetParent(parent);
            go.LocalScale = Vector2.One;
            go.LocalPosition = new Vector2(origin.X, origin.Y - RowStep * i);
            var exp = row.Count > 1 ? row[1] : "";
            var data = i < m_oWinD.list_go.Count ? m_oWinD.list_go[i] : null;
            go.GetComponent<TF_ChangeOne>()?.init(row.Count > 0 ? row[0] : "", (i + 1).ToString(CultureInfo.InvariantCulture), exp, cb, this, data);
            listGo.Add(go);
        }

        if (isRe) m_oSV?.ResetPosition();
        else m_oSV?.Refresh();
    }

    /// <summary>Removes the row whose object's tag is <paramref name="s"/>; the rows are rebuilt in any case.</summary>
    public void RemoveCol(string s)
    {
        var d = m_oWinD;
        var i = d.list_go.FindIndex(o => o is SimpleSelWinOneD one && one.tag == s);
        if (i >= 0)
        {
            if (i < d.sel_listD.Count) d.sel_listD.RemoveAt(i);
            d.list_go.RemoveAt(i);
        }

        FlushList(d.sel_listD, d.ColCB);
        m_oSV?.ResetPosition();
    }

    public void setLeftL(string? s)
    {
        if (m_oLeftTopL is not null) m_oLeftTopL.Text = s ?? "";
    }

    public List<Node> getList() => new(listGo);

    public override void Remove()
    {
        base.Remove();
        listSelWin.Remove(this);
        m_oWinD.m_oWinRemoveCB?.Invoke();
    }

    /// <summary>A row's name was clicked.</summary>
    public void CB_N(TF_ChangeOne row) => m_oWinD.ColCB4_Go?.Invoke(row);

    /// <summary>A row's second button was clicked.</summary>
    public void Change(string tf_name, TF_ChangeOne row) => m_oWinD.ClickCB4_Go?.Invoke(row);

    /// <summary>The last opened list window still open, or null.</summary>
    public static SimpleSelWin? getTop()
    {
        for (var i = listSelWin.Count - 1; i >= 0; i--)
            if (!listSelWin[i].IsDestroyed) return listSelWin[i];
        return null;
    }

    public static void removeAll()
    {
        foreach (var w in listSelWin.ToArray())
            if (!w.IsDestroyed) w.Remove();
        listSelWin.Clear();
    }

    /// <summary>Forgets every list window and re-arms the first-row hint (a restart).</summary>
    public static void Clear()
    {
        listSelWin.Clear();
        m_sSimpleSelWin = null;
        isShowClickTips = false;
    }
}
