/*
 * Stands in for the game's screens by appending what it is asked to show to lists that tests read
 * back. Nothing is drawn and no confirmation runs by itself: ShowConfirm stores the callback, and
 * Ok later runs it.
 */
using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>Records what the flows ask of the other screens; confirmations wait for the test to answer.</summary>
internal sealed class FakeScreens : IFlowScreens
{
    public List<string> CenterTexts { get; } = new();

    public List<(string Text, Action Ok)> Confirms { get; } = new();

    public List<SimpleSelWinD> ListWindows { get; } = new();

    public List<bool> Pauses { get; } = new();

    public List<(string Name, int Kind, string? Option)> Explains { get; } = new();

    public int BottomFlushes { get; private set; }

    public bool? MainUI { get; private set; }

    /// <summary>
    /// Null means SetPause has not been called yet, which differs from a last call with false.
    /// </summary>
    public bool? Paused => Pauses.Count == 0 ? null : Pauses[^1];

    public void ShowCenterText(string s) => CenterTexts.Add(s);

    public void ShowConfirm(string text, Action ok, string? okS = null, string? cancelS = null) => Confirms.Add((text, ok));

    /// <summary>Presses OK on the newest confirmation.</summary>
    public void Ok()
    {
        var c = Confirms[^1];
        // Removed before the callback runs, so a confirmation opened by that callback stays in the
        // list as the newest.
        Confirms.RemoveAt(Confirms.Count - 1);
        c.Ok();
    }

    public SimpleSelWin? ShowSimpleWin(SimpleSelWinD d)
    {
        ListWindows.Add(d);
        // Callers get no window back, so tests work from the recorded data in ListWindows.
        return null;
    }

    public void SetPause(bool b) => Pauses.Add(b);

    public void FlushBottomMenu() => BottomFlushes++;

    public void ShowMainUI(bool b) => MainUI = b;

    public void ShowExplain4ActionOrJob(string s, Widget w, int e, GetShowE_PassD? pass) => Explains.Add((s, e, pass?.event_a));

    public void ClickExplain(string url)
    {
    }

    public void PlayCloseSound()
    {
    }

    public bool IsTutorialRunning => false;
}
