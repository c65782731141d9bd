using Microsoft.Xna.Framework.Input;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Every key of the game screens, handled here and sent to the window drawn on top only: Esc closes
/// it (on the bare main screen it keeps the press-twice-to-quit), Enter presses its default button,
/// the number keys 1 to 9 pick its rows or answers; on the bare main screen M opens the game menu and
/// Space starts or pauses the life; while the guide shows a step, Enter or Space taps its element.
/// </summary>
public sealed class GameKeys : Component
{
    public Node? Windows;

    protected override void Start()
    {
        if (Node.Scene?.FindDeep("UIManage")?.GetComponent<ManageMsg>() is { } msg) msg.BackKeyPressed = BackForQuit;
    }

    private static readonly Keys[] Numbers = { Keys.D1, Keys.D2, Keys.D3, Keys.D4, Keys.D5, Keys.D6, Keys.D7, Keys.D8, Keys.D9 };
    private static readonly Keys[] Pad = { Keys.NumPad1, Keys.NumPad2, Keys.NumPad3, Keys.NumPad4, Keys.NumPad5, Keys.NumPad6, Keys.NumPad7, Keys.NumPad8, Keys.NumPad9 };

    protected override void Update()
    {
        // While an advertisement is pending the screen takes no input, keys included.
        if (Scene?.Input is not { Enabled: true, Keyboard: var keys }) return;
        // The guide's overlay owns the screen: only its element reacts.
        if (GuideUp is { } guide)
        {
            if (keys.WasPressed(Keys.Enter) || keys.WasPressed(Keys.Space)) guide.PressHighlighted();
            return;
        }

        for (var i = 0; i < Numbers.Length; i++)
        {
            if (keys.WasPressed(Numbers[i]) || keys.WasPressed(Pad[i])) PickAnswer(i);
        }

        if (keys.WasPressed(Keys.Enter)) Confirm();

        var menu = keys.WasPressed(Keys.M);
        var space = keys.WasPressed(Keys.Space);
        // Finding the top window walks the window tree: only for a key that asks.
        if (!menu && !space) return;
        var onMain = Top() is null && Ma_PlayerUI.GI() is { Node.ActiveInHierarchy: true };
        if (menu && onMain) BottomMenu.GI()?.Menu();
        if (space && onMain) BottomMenu.GI()?.StartTime();
    }

    private static XXYD_UI_Ma? GuideUp => XXYD_UI_Ma.GI(false) is { IsOverlayUp: true } guide ? guide : null;

    /// <summary>The window keys go to: the one drawn on top, or null.</summary>
    public IKeyWindow? Top() => WindowStack.Top(Windows);

    /// <summary>Row or answer <paramref name="i"/> of the window on top, as a tap on it.</summary>
    public bool PickAnswer(int i) => Top()?.KeyPick(i) ?? false;

    /// <summary>Enter: the default button of the window on top.</summary>
    public bool Confirm() => Top()?.KeyConfirm() ?? false;

    /// <summary>Esc: closes the top window and says "not a quit"; with nothing to close, it counts toward quitting.</summary>
    public bool BackForQuit()
    {
        if (Scene?.Input?.Keyboard is not { } keys || !keys.BackPressed) return false;
        return !CloseTop();
    }

    /// <summary>
    /// Closes the window on top; false when there is none or it must be answered (Esc then counts toward
    /// quitting). Under the guide's overlay nothing closes: a window closed there would strand the lifted element.
    /// </summary>
    public bool CloseTop() => GuideUp is null && (Top()?.KeyClose() ?? false);
}
