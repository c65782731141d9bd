/*
 * Looks up the UI manager, bottom menu or sound player on each call and keeps no reference, so
 * where the lookup yields null the call does nothing and ShowSimpleWin returns null; the two
 * explanation calls go to static BottomMenu methods instead.
 */
using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The flows' seam wired to the game's real screens.</summary>
internal sealed class GameFlowScreens : IFlowScreens
{
    private static UIManage? UI => GIM.G<UIManage>();

    public void ShowCenterText(string s) => UI?.ShowCenterText(s);

    public void ShowConfirm(string text, Action ok, string? okS = null, string? cancelS = null) =>
        UI?.ShowConfirmWin(text, ok, null, okS, cancelS, true, false);

    // The flows hide and show the window they open it from themselves.
    public SimpleSelWin? ShowSimpleWin(SimpleSelWinD d) => UI?.ShowSimpleWin(d, null);

    public void SetPause(bool b) => GIM.G<BottomMenu>()?.setPause(b);

    public void FlushBottomMenu() => GIM.G<BottomMenu>()?.Flush();

    public void ShowMainUI(bool b) => UI?.ShowMainUI(b);

    public void ShowExplain4ActionOrJob(string s, Widget w, int e, GetShowE_PassD? pass) =>
        BottomMenu.ShowExplain4ActionOrJob(s, w, e, pass);

    public void ClickExplain(string url) => BottomMenu.ClickExplain(url);

    public void PlayCloseSound() => GIM.G<SoundMa>()?.PlaySound(SoundMa.Close);

    /// <summary>
    /// Running means only that the lookup returns an instance; its state is not examined.
    /// </summary>
    public bool IsTutorialRunning => XXYD_UI_Ma.GI(true) is not null;
}
