using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// A message with OK and cancel (or OK alone). Only one exists at a time: a newer one destroys the
/// older without running its actions.
/// </summary>
public sealed class ConfirmWin : Component, IKeyWindow
{
    /// <summary>The current confirmation window.</summary>
    public static ConfirmWin? m_sConfirmWin;

    /// <summary>Run whenever a confirmation window closes (the close sound).</summary>
    public static Action? AllCB;

    public Label? m_oTitleL;
    public Label? m_oOK_L;
    public Label? m_oCancelL;
    public Node? m_oOk;
    public Node? m_oCancel;
    public BtnC? m_oBG;

    public Action? m_oOK;
    public Action? m_oCancelCB;

    /// <summary>1 = OK only.</summary>
    public uint m_uType;

    public bool isBGClose = true;

    static ConfirmWin() => CoreServices.RegisterReset(() =>
    {
        m_sConfirmWin = null;
        AllCB = null;
    });

    public bool IsOkOnly => m_uType == 1;

    protected override void Start()
    {
        if (m_sConfirmWin is { IsDestroyed: false } other && other != this) other.Node.Destroy();
        m_sConfirmWin = this;
    }

    protected override void OnDestroy()
    {
        if (m_sConfirmWin == this) m_sConfirmWin = null;
    }

    public void SetD(string s, Action? _ok, uint type, Action? CancelSCB = null, string? okS = null, string? CancelS = null, bool BGClose = true)
    {
        if (m_oTitleL is not null) m_oTitleL.Text = s;
        m_oOK = _ok;
        m_oCancelCB = CancelSCB;
        m_uType = type;
        isBGClose = BGClose;
        Bind(m_oOk, OK);
        Bind(m_oCancel, CancelOK);
        if (m_oBG is not null) m_oBG.cb = BG_Close;
        if (m_oOK_L is not null) m_oOK_L.Text = okS ?? MultiLang.GI().S("确定");
        if (m_oCancelL is not null) m_oCancelL.Text = CancelS ?? MultiLang.GI().S("取消");
        if (type == 1)
        {
            if (m_oOk is not null) m_oOk.LocalPosition = new Vector2(0, m_oOk.LocalPosition.Y);
            m_oCancel?.SetActive(false);
        }
    }

    public bool KeyOpen => !IsDestroyed;

    /// <summary>Esc cancels; an OK-only window stays, and the key goes no further.</summary>
    public bool KeyClose()
    {
        CancelOK();
        return true;
    }

    /// <summary>Enter is OK, the default button.</summary>
    public bool KeyConfirm()
    {
        OK();
        return true;
    }

    public bool KeyPick(int i) => false;

    public void OK()
    {
        m_oOK?.Invoke();
        Close();
    }

    public void CancelOK()
    {
        if (IsOkOnly) return;
        m_oCancelCB?.Invoke();
        Close();
    }

    public void BG_Close()
    {
        if (IsOkOnly || !isBGClose) return;
        CancelOK();
    }

    private void Close()
    {
        if (Node is null || Node.IsDestroyed) return;
        AllCB?.Invoke();
        Node.Destroy();
    }

    private static void Bind(Node? button, Action action)
    {
        if (button?.GetComponent<BtnC>() is { } b) b.cb = action;
    }
}
