using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>Opens and closes the character windows: one at a time, the newest on top.</summary>
public class CharacterManage : Component, IGimComponent
{
    private static CharacterManage? _instance;

    static CharacterManage() => CoreServices.RegisterReset(() =>
    {
        _instance = null;
        BannerWanted = null;
    });

    /// <summary>Builds a new window from the template under the given parent (set by <see cref="WindowTemplates"/>).</summary>
    public Func<Node, CharacterWin> m_oCharacterWin = null!;

    public Node m_oCharacterWinParent = null!;
    public List<CharacterWin> m_oListC_Win = new();

    /// <summary>Raised when the banner advertisement should be asked for (the ad manager listens).</summary>
    public static event Action? BannerWanted;

    public static CharacterManage? GI() => _instance is { IsDestroyed: false } m ? m : null;

    /// <summary>Adds the manager to a node of the game scene; windows go under a full-screen child of it.</summary>
    public static CharacterManage Create(Node parent)
    {
        var node = new Node("CharacterManage", parent);
        // Above the main screen, below the UI manager's windows and messages (depth 100).
        node.AddComponent<Widget>().Depth = 50;
        var holder = new Node("CharacterWins", node).AddComponent<Widget>();
        var m = node.AddComponent<CharacterManage>();
        m.m_oCharacterWinParent = holder.Node;
        WindowTemplates.Apply(m);
        // Remembered at once: a scene being built may open a window before its components wake.
        m.Remember();
        return m;
    }

    protected override void Awake() => Remember();

    private void Remember()
    {
        _instance = this;
        GIM.Register(this);
    }

    protected override void OnDestroy()
    {
        GIM.Unregister(this);
        if (_instance == this) _instance = null;
    }

    public CharacterWin? ShowCharacterWin(CharacterOne_D _d, C_WinSetting? c_s = null)
    {
        m_oListC_Win.RemoveAll(w => w.IsDestroyed);
        if (m_oListC_Win.Count > 0) return null;
        var s = c_s ?? new C_WinSetting();
        s.fixBtnW = true;
        var win = m_oCharacterWin(m_oCharacterWinParent);
        win.Node.LocalPosition = Vector2.Zero;
        win.Node.LocalScale = Vector2.One;
        win.setD(_d, s);
        win.m_oBGClick.isClick = !s.UnClickBG;
        m_oListC_Win.Add(win);
        return win;
    }

    public CharacterWin? Top => m_oListC_Win.Count > 0 ? m_oListC_Win[^1] : null;

    /// <summary>
    /// Moves the windows' holder so the page of <paramref name="win"/> sits mid-screen: the window
    /// stays at (0, 0) inside it and its buttons keep their places relative to it.
    /// </summary>
    public void CentrePage(CharacterWin win)
    {
        if (win.Node.Parent != m_oCharacterWinParent) return;
        m_oCharacterWinParent.LocalPosition = new Vector2(0, -win.PageCentreY);
    }

    public void StartRemoveCharacterWin() => Top?.startRemove(false);

    public void ClickGTH(int idx, Widget w)
    {
        var win = Top;
        var d = win?.m_MCA_One_D?.actionText;
        if (win is null || d is null || idx < 0 || idx >= d.Count) return;
        win.m_oC_D?.m_oGTH_CB?.Invoke(d[idx], win, w);
    }

    public void ClickAction(int idx, bool isSkip)
    {
        var win = Top;
        var d = win?.m_MCA_One_D?.actionText;
        if (win is null || d is null || idx < 0 || idx >= d.Count) return;
        var a = d[idx];
        a.is_skip = isSkip;
        try
        {
            win.m_oC_D?.m_oCB?.Invoke(a, win);
        }
        finally
        {
            a.is_skip = false;
        }
    }

    /// <summary>The window closes: close sound, the window below shows again, the top one leaves the list.</summary>
    public void OnWinRemoved(CharacterWin win)
    {
        FlowScreens.Current.PlayCloseSound();
        var i = m_oListC_Win.IndexOf(win);
        if (i < 0) return;
        m_oListC_Win.RemoveAt(i);
        if (m_oListC_Win.Count > 0)
        {
            m_oListC_Win[^1].Node.SetActive(true);
            CentrePage(m_oListC_Win[^1]);
        }
    }

    /// <summary>Asks for the banner when it is not switched off, no window covers the screen and no guide runs.</summary>
    public bool TryShowBanner()
    {
        if (SaveData.GetUnShowBanner() == 1) return false;
        if (m_oListC_Win.Count > 0 || FlowScreens.Current.IsTutorialRunning) return false;
        BannerWanted?.Invoke();
        return true;
    }
}
