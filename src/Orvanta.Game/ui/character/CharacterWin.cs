using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The story-like window: a portrait beside a name, a scrolling text, a short top-left text and a
/// column of answer buttons, with optional help marks and an auto-select switch.
/// </summary>
public partial class CharacterWin : Component
{
    public Label m_oLabel = null!;
    public Label m_oNameLabel = null!;
    public Label m_oRoleNumL = null!;
    public Label m_oFriendL = null!;
    public Label m_oMoneyL = null!;
    public Label m_oLiChangL = null!;
    public CharacterBGClick m_oBGClick = null!;

    /// <summary>Builds one answer button under the given node (the button template).</summary>
    public Func<Node, ActionBtnClick> m_oActionBtnGo = null!;

    public TextAreaClick m_oSV_Box = null!;
    public PortraitSprite m_oTouXiangSp = null!;
    public ScrollBar m_oBar = null!;
    public BtnC m_oAutoSel = null!;
    public ScrollView m_oSV = null!;

    /// <summary>The paper panel behind the window's content; it ends a margin past the heading and the lowest button.</summary>
    public Sprite? m_oPanel;

    public CharacterOne_D? m_oC_D;
    public MC_ActionOne_D? m_MCA_One_D;
    public C_WinSetting? m_Setting;
    public int m_uBtnNum;
    public List<ActionBtnClick> list_b = new();

    private Vector2 _portraitHome;
    private bool _bound;

    /// <summary>
    /// The label's colour is itself the auto-select state: isAutoMode compares it with AutoOn, so
    /// recolouring it flips the mode.
    /// </summary>
    public Label AutoSelLabel => m_oAutoSel.Node.Find("Label")!.GetComponent<Label>()!;

    public void setD(CharacterOne_D _d, C_WinSetting? c_setting = null)
    {
        Bind();
        foreach (var b in list_b) b.Node.Destroy();
        list_b.Clear();
        m_uBtnNum = 0;
        m_oC_D = _d;
        m_MCA_One_D = _d.m_oMCA;
        m_Setting = c_setting;

        m_oFriendL.Text = "";
        m_oMoneyL.Text = "";
        m_oLiChangL.Text = "";
        m_oLabel.Text = "";
        m_oRoleNumL.Text = _d.up_left_s;
        m_oLabel.Text = _d.explain;
        m_oNameLabel.Text = _d.name;
        m_oLabel.Color = _d.col;

        AddButtons();

        m_oAutoSel.Node.SetActive(_d.isAuto);
        AutoSelLabel.Text = MultiLang.GI().S("自动选择");
        AutoSelLabel.Color = CharacterWinLook.AutoOff;

        m_oSV_Box.Clicked = _d.m_oL_CB is null ? null : () => _d.m_oL_CB(m_oLabel);

        FitName();
        PlacePortrait(_d.tx_sp, c_setting);
        FitText();
        LayOut(placedPortrait: c_setting is not null && c_setting.sp_pos != Vector2.Zero);
        IsSpread = c_setting is { spread: true } && SpreadFits;
        if (IsSpread) LayOutSpread();
        m_oSV.ResetPosition();
        CharacterManage.GI()?.CentrePage(this);
    }

    /// <summary>
    /// Records the template positions before LayOut first moves the nodes. Recording them again on
    /// a later setD would take shifted positions as home, and the heading would drift.
    /// </summary>
    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        _portraitHome = m_oTouXiangSp.Node.LocalPosition;
        RememberHomes();
        m_oAutoSel.cb = ClickAutoSel;
    }

    private void PlacePortrait(string tx_sp, C_WinSetting? s)
    {
        m_oTouXiangSp.SpriteName = tx_sp;
        var w = s is { sp_wid: > 0 } ? s.sp_wid : CharacterWinLook.PortraitWidth;
        m_oTouXiangSp.Size = new Vector2(w, w);
        if (s is null || s.sp_pos == Vector2.Zero)
        {
            var nameW = (int)m_oNameLabel.PrintedSize.X;
            // The name is centred on x = 0, so a name 200 wide and a portrait 110 wide give -100 -
            // 55 - 5 = -160, leaving a gap of 5 between them.
            m_oTouXiangSp.Node.LocalPosition = new Vector2(-(nameW / 2) - ((int)w / 2) - 5, _portraitHome.Y);
        }
        else
        {
            m_oTouXiangSp.Node.LocalPosition = s.sp_pos;
        }

        if (m_oTouXiangSp.Node.Find("Frame")?.GetComponent<Sprite>() is { } frame)
            frame.Size = new Vector2(w - 2 * CharacterWinLook.PortraitInset, w - 2 * CharacterWinLook.PortraitInset);
    }

    /// <summary>A portrait placed over the text area narrows the text so the two never overlap.</summary>
    private void FitText()
    {
        var width = CharacterWinLook.TextWidth;
        var p = m_oTouXiangSp.Node.LocalPosition;
        var half = m_oTouXiangSp.Width / 2;
        var textRight = CharacterWinLook.TextLeft + CharacterWinLook.TextWidth;
        var textBottom = CharacterWinLook.TextTop - CharacterWinLook.TextHeight;
        // Only a portrait centred right of the middle and overlapping the text area narrows it. At
        // (230, 200) with width 110 its left edge is 175, so the text gets 175 - 16 + 300 = 459
        // instead of 600.
        if (p.X - half < textRight && p.X > 0 && p.Y - half < CharacterWinLook.TextTop && p.Y + half > textBottom)
            width = p.X - half - CharacterWinLook.PortraitTextGap - CharacterWinLook.TextLeft;
        m_oLabel.Size = new Vector2(width, 0);
        var panel = m_oSV.Panel!;
        panel.Size = new Vector2(width, CharacterWinLook.TextHeight);
        m_oBar.Node.LocalPosition = new Vector2(CharacterWinLook.TextLeft + width + 10, m_oBar.Node.LocalPosition.Y);
        m_oSV.Refresh();
    }

    protected override void Update()
    {
        // A resize into or out of the wide layout lays the window out again in its other form.
        if (m_Setting is { spread: true } && m_oC_D is not null && SpreadFits != IsSpread) setD(m_oC_D, m_Setting);
        // The bar shows only when the text is longer than its area.
        var needed = m_oSV.Model.ContentSize.Y > m_oSV.Model.ViewportSize.Y + 1;
        if (m_oBar.Node.ActiveSelf != needed) m_oBar.Node.SetActive(needed);
    }

    /// <summary>
    /// The remove callback runs while this window is still in the manager's list, so a
    /// ShowCharacterWin call made inside it returns null. OnWinRemoved then takes the window off
    /// the list, before the node is destroyed, which comes slightly later unless isAtOnce is set or
    /// there is no scene.
    /// </summary>
    public void startRemove(bool isAtOnce = false)
    {
        m_oC_D?.m_oRemoveCB?.Invoke();
        CharacterManage.GI()?.OnWinRemoved(this);
        if (isAtOnce || Scene is null) Node.Destroy();
        else Invoke(0.01f, Node.Destroy);
    }

    /// <summary>
    /// Within a scene the value is applied about 0.01 later, so reading the scroll position
    /// straight after this call still gives the old one.
    /// </summary>
    public void SetBarValue(float v)
    {
        if (Scene is null)
        {
            m_oSV.Value = v;
            return;
        }

        Invoke(0.01f, () => m_oSV.Value = v);
    }

    public void setUpLeftS(string s) => m_oRoleNumL.Text = s;
}
