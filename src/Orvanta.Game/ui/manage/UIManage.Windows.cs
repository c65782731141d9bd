using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class UIManage
{
    /// <summary>A confirmation window; with <paramref name="OnlyOk"/> it can only be closed with OK.</summary>
    public ConfirmWin? ShowConfirmWin(string title, Action? _okCB, Action? CancelSCB = null, string? okS = null, string? CancelS = null, bool isBGClickClose = true, bool OnlyOk = false)
    {
        if (m_oConfirmWin is null) return null;
        var go = m_oConfirmWin();
        var win = go.GetComponent<ConfirmWin>() ?? throw new InvalidOperationException("The confirmation template has no ConfirmWin.");
        // SetD takes the OK-only choice as a number, 1 for OK only and 0 for the usual buttons.
        win.SetD(title, _okCB, OnlyOk ? 1u : 0u, CancelSCB, okS, CancelS, isBGClickClose);
        // With isTop false the window gets no tall-screen shift and no background extension,
        // unlike the list and continue windows below.
        ShowCenterGo(go, false);
        return win;
    }

    /// <summary>A list window; <paramref name="from"/> is hidden while it is open.</summary>
    public SimpleSelWin? ShowSimpleWin(SimpleSelWinD d, Node? from)
    {
        if (m_oTF_Change is null) return null;
        var go = m_oTF_Change();
        var win = go.GetComponent<SimpleSelWin>() ?? throw new InvalidOperationException("The list template has no SimpleSelWin.");
        // The opener is handed over before init4D and before the window is placed, so it is
        // already known when the rows are built.
        win.m_oFromGo = from;
        win.init4D(d);
        ShowCenterGo(go, true);
        return win;
    }

    /// <summary>A window that types <paramref name="s"/> out and runs <paramref name="cb"/> when the player continues.</summary>
    public ContinuePlot? ShowContinueWin(string s, Action? cb)
    {
        if (m_oContinueL_GO is null) return null;
        var go = m_oContinueL_GO();
        ShowCenterGo(go, true);
        var plot = go.Find("Label")?.GetComponent<ContinuePlot>() ?? throw new InvalidOperationException("The continue template has no Label/ContinuePlot.");
        plot.Window = go;
        plot.SetD(s, cb);
        return plot;
    }

    /// <summary>The explanation pop-up next to a widget; gives the pop-up's node.</summary>
    public Node? ShowExplain(Widget? l, string _title, string _content, string _type, Action? _cb, string _AddV, string _xinJing = "", Action? startEndCB = null, Action<string>? clickExplain = null)
    {
        if (l is null || l.IsDestroyed) return null;
        return ShowExplain4Pos(l.Size, l.WorldBounds.Center, _title, _content, _type, _cb, _AddV, _xinJing, startEndCB, clickExplain);
    }

    /// <summary>The explanation pop-up at a point (world units) for an area of <paramref name="size"/>.</summary>
    public Node? ShowExplain4Pos(Vector2 size, Vector2 _pos, string _title, string _content, string _type, Action? _cb, string _AddV, string _xinJing = "", Action? startEndCB = null, Action<string>? clickExplain = null)
    {
        if (m_oExplainWin is null || m_oParent is null) return null;
        var go = m_oExplainWin();
        go.SetParent(m_oParent);
        go.LocalScale = Vector2.One;
        go.LocalPosition = Vector2.Zero;
        var popup = go.Find("弹窗")?.GetComponent<IExplainPopup>();
        if (popup is null)
        {
            G_Fun.PrintError("The explanation template has no pop-up under 弹窗.");
            go.Destroy();
            return null;
        }

        if (_cb is not null) popup.AddTypeClick(_cb);
        popup.setTitleAndContentL(_title, _content, _type, _AddV, _xinJing);
        popup.SetStartEndCB(startEndCB);
        popup.SetClickExplain(clickExplain);
        G_Fun.Print(_title, "ShowExplain");
        popup.showInPos(_pos, size);
        return go;
    }
}
