using Microsoft.Xna.Framework.Input;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Keyboard comforts of the desktop: Space starts or pauses the life on the main screen, Esc
/// closes the window on top (and on the bare main screen keeps the press-twice-to-quit), the
/// number keys 1 to 9 pick the answers of a character window or the rows of a list window from the
/// top, M opens the game menu, and while the guide shows a step Enter or Space taps its element.
/// </summary>
public sealed class GameKeys : Component
{
    public Node? m_oWindows;

    protected override void Start()
    {
        if (Node.Scene?.FindDeep("UIManage")?.GetComponent<ManageMsg>() is { } msg) msg.BackKeyPressed = BackForQuit;
    }

    private static readonly Keys[] Numbers = { Keys.D1, Keys.D2, Keys.D3, Keys.D4, Keys.D5, Keys.D6, Keys.D7, Keys.D8, Keys.D9 };

    protected override void Update()
    {
        // While an advertisement is pending the screen takes no input, keys included.
        if (Scene?.Input is not { Enabled: true, Keyboard: var keys }) return;
        // The guide's overlay owns the screen: only its element reacts.
        if (XXYD_UI_Ma.GI(false) is { } guide && guide.isShowIng())
        {
            if (keys.WasPressed(Keys.Enter) || keys.WasPressed(Keys.Space)) guide.PressHighlighted();
            return;
        }

        for (var i = 0; i < Numbers.Length; i++)
        {
            if (keys.WasPressed(Numbers[i]) && !PickAnswer(i)) PickRow(i);
        }

        var onMain = !HasWindow() && Ma_PlayerUI.GI() is { Node.ActiveInHierarchy: true };
        if (keys.WasPressed(Keys.M) && onMain) BottomMenu.GI()?.Menu();
        if (keys.WasPressed(Keys.Space) && onMain) BottomMenu.GI()?.StartTime();
    }

    /// <summary>The answer at <paramref name="i"/> of the character window on top, as a tap on it (its guard included); false without one.</summary>
    public bool PickAnswer(int i)
    {
        if (TopExplain() is not null || ConfirmWin.m_sConfirmWin is { IsDestroyed: false }) return true;
        if (CharacterManage.GI()?.Top is not { IsDestroyed: false, Node.ActiveInHierarchy: true } win) return false;
        if (i < win.list_b.Count) win.list_b[i].OnClick4Skip(false);
        return true;
    }

    /// <summary>Row <paramref name="i"/> + 1 of the list window on top, as a tap on its button.</summary>
    public void PickRow(int i)
    {
        if (SimpleSelWin.getTop() is not { Node.ActiveInHierarchy: true } list) return;
        var rows = list.getList();
        if (i < rows.Count) rows[i].GetComponent<TF_ChangeOne>()?.Change();
    }

    /// <summary>Esc: closes the top window and says "not a quit"; with nothing to close, it counts toward quitting.</summary>
    public bool BackForQuit()
    {
        if (Scene?.Input?.Keyboard is not { } keys || !keys.BackPressed) return false;
        // Windows under the guide's overlay stay; Esc then only counts toward quitting.
        if (XXYD_UI_Ma.GI(false) is { } guide && guide.isShowIng()) return false;
        return !CloseTop();
    }

    /// <summary>Closes the newest closable window; false when there was none.</summary>
    public bool CloseTop()
    {
        if (TopExplain() is { } box)
        {
            box.Close();
            return true;
        }

        if (ConfirmWin.m_sConfirmWin is { IsDestroyed: false } confirm)
        {
            if (!confirm.IsOkOnly) confirm.CancelOK();
            return true;
        }

        // Character windows stand above the list windows (a setting window over the menu goes first).
        // Windows that must be answered (creation, events) stay; Esc then counts toward quitting.
        if (CharacterManage.GI()?.Top is { IsDestroyed: false } win && win.m_oBGClick.isClick && win.m_oBGClick.isUserSetCanClick)
        {
            win.startRemove(false);
            return true;
        }

        if (SimpleSelWin.getTop() is { } list)
        {
            list.Remove();
            return true;
        }

        return false;
    }

    private bool HasWindow() =>
        TopExplain() is not null
        || ConfirmWin.m_sConfirmWin is { IsDestroyed: false }
        || SimpleSelWin.getTop() is not null
        || CharacterManage.GI()?.Top is { IsDestroyed: false };

    private WinClickShow? TopExplain()
    {
        if (m_oWindows is null) return null;
        WinClickShow? top = null;
        var depth = int.MinValue;
        foreach (var child in m_oWindows.Children)
        {
            if (child.Find("弹窗")?.GetComponent<WinClickShow>() is not { isEnd: false } w) continue;
            var d = child.GetComponent<Widget>()?.Depth ?? 0;
            if (d >= depth)
            {
                depth = d;
                top = w;
            }
        }

        return top;
    }
}
