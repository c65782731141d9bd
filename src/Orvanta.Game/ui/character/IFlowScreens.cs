using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The screens the character-window flows talk to that belong to other parts of the game (the UI
/// manager, the bottom menu, the sound). One seam, so the flows run headless in tests.
/// </summary>
public interface IFlowScreens
{
    void ShowCenterText(string s);

    /// <summary>A confirmation with OK and cancel, closable by a click on its background; cancel does nothing.</summary>
    void ShowConfirm(string text, Action ok, string? okS = null, string? cancelS = null);

    /// <summary>Opens a list window over the screen (the UI manager's selection window).</summary>
    SimpleSelWin? ShowSimpleWin(SimpleSelWinD d);

    void SetPause(bool b);

    void FlushBottomMenu();

    void ShowMainUI(bool b);

    void ShowExplain4ActionOrJob(string s, Widget w, int e, GetShowE_PassD? pass);

    void ClickExplain(string url);

    void PlayCloseSound();

    bool IsTutorialRunning { get; }
}
