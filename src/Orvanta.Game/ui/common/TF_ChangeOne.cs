/*
 * Fills one row of a list window and routes its clicks back to that window's callbacks.
 * SimpleSelWin.FlushList makes a fresh row and calls init, which stores the data, writes the
 * labels and wires the buttons. A click on the name goes through CB_N, one on m_oChange through
 * Change, and both hand the row itself to the window's data callbacks. Those read the row's object
 * with getGo and may restyle it with the setters.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>One row of a list window: a numbered name (with its own click) and a second column / button.</summary>
public sealed class TF_ChangeOne : Component
{
    /// <summary>
    /// SimpleSelWinD_ColD has public fields, not properties; without this option they would stay
    /// null and the raw JSON would be shown.
    /// </summary>
    private static readonly JsonSerializerOptions ColOptions = new() { IncludeFields = true };

    public Label? m_oName;
    public Label? m_oLvExp;
    public Node? m_oChange;
    public Widget? m_oPreSP;

    public Action<string, Label>? nameCB;
    public string n = "";
    public string idx = "";
    public SimpleSelWin? m_oSel;
    public object? m_oGo;

    /// <summary>"1.农夫", "1. Farmer": the row number and name as the language writes them.</summary>
    public static string RowName(string idx, string name) =>
        MultiLang.GI().getD(RowNumber) is null ? idx + "." + name : MultiLang.GI().S(RowNumber, idx, name);

    public const string RowNumber = "行序号";

    public void init(string name, string idx, string exp, Action<string, Label>? cb, SimpleSelWin? sel, object? go)
    {
        m_oGo = go;
        m_oSel = sel;
        nameCB = cb;
        n = name;
        this.idx = idx;
        if (m_oName is not null) m_oName.Text = RowName(idx, name);
        if (m_oLvExp is not null) m_oLvExp.Text = exp;
        // Replaces the plain text set above: idx "2" with {"name":"A","show_color":"ff0000"} shows
        // "[ff0000]2.A[-]", and n becomes "A".
        if (TryReadCol(name) is { } col)
        {
            n = col.name!;
            if (m_oName is not null) m_oName.Text = string.Format("[{2}]{0}.{1}[-]", idx, col.name, col.show_color);
        }

        // With no second column the name is centred and both labels stop taking clicks, so the
        // name's callback bound below stays idle while m_oChange still works. A later init with
        // text would not undo this.
        if (string.IsNullOrEmpty(exp))
        {
            if (m_oName is not null)
            {
                m_oName.Pivot = Pivot.Center;
                m_oName.Node.LocalPosition = Vector2.Zero;
            }

            if (m_oPreSP is not null) m_oPreSP.Node.LocalPosition = new Vector2(-295, 4);
            SwitchClick(m_oName, false);
            SwitchClick(m_oLvExp, false);
        }

        if (m_oName?.Node.GetComponent<BtnC>() is { } nameBtn) nameBtn.cb = CB_N;
        if (m_oChange?.GetComponent<BtnC>() is { } changeBtn) changeBtn.cb = Change;
    }

    /// <summary>
    /// Gives null for a plain name, malformed JSON or a record without a name; init then keeps the
    /// text as it came.
    /// </summary>
    private static SimpleSelWinD_ColD? TryReadCol(string name)
    {
        if (!name.StartsWith('{')) return null;
        try
        {
            var col = JsonSerializer.Deserialize<SimpleSelWinD_ColD>(name, ColOptions);
            return col?.name is null ? null : col;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void SwitchClick(Label? label, bool on)
    {
        if (label is null) return;
        if (label.Node.GetComponent<BtnC>() is { } b) b.Enabled = on;
        label.RaycastTarget = on && label.Node.GetComponent<BtnC>() is not null;
        if (label.Node.GetComponent<M_UIDragScrollView>() is { } drag) drag.Enabled = on;
    }

    public void CB_N()
    {
        if (m_oName is not null) nameCB?.Invoke(n, m_oName);
        m_oSel?.CB_N(this);
    }

    /// <summary>
    /// Also called by SimpleSelWin.KeyPick when no click could be sent to m_oChange.
    /// </summary>
    public void Change() => m_oSel?.Change(n, this);

    public void SecondCB() => m_oSel?.m_oWinD.ClickCB4_Go?.Invoke(this);

    public Label? getNameL() => m_oName;

    public string getIdx() => idx;

    public object? getGo() => m_oGo;

    public string getN() => n;

    public SimpleSelWin? getWin() => m_oSel;

    public Node? getCB_Go() => m_oChange;

    /// <summary>
    /// Shows s as given, without adding the row number; an empty n keeps the old name.
    /// </summary>
    public void setNameL(string s, string n)
    {
        if (m_oName is not null) m_oName.Text = s;
        if (!string.IsNullOrEmpty(n)) this.n = n;
    }

    /// <summary>
    /// Components run from 0 to 1, so a byte of 184 is passed as 184 / 255f, about 0.72. Rebuilding
    /// the rows loses the colour.
    /// </summary>
    public void setNameCol(float r, float g, float b, float a)
    {
        if (m_oName is not null) m_oName.Color = new Color(r, g, b, a);
    }

    public void setShowCol(float r, float g, float b, float a)
    {
        if (m_oLvExp is not null) m_oLvExp.Color = new Color(r, g, b, a);
    }

    public void setSpaceY(int y)
    {
        if (m_oLvExp is not null) m_oLvExp.LineSpacing = y;
    }

    public void setShow1(string s)
    {
        if (m_oLvExp is not null) m_oLvExp.Text = s;
    }
}
