namespace Orvanta.Game;

/// <summary>
/// A window the keyboard can work: Esc closes it, Enter presses its default button, the number keys
/// pick its rows or answers. <see cref="GameKeys"/> sends each key to the window on top only.
/// </summary>
public interface IKeyWindow
{
    /// <summary>Still open for keys (a closing pop-up or a removed window is not).</summary>
    bool KeyOpen { get; }

    /// <summary>Esc: closes the window when it may be closed; false when it stays (it must be answered).</summary>
    bool KeyClose();

    /// <summary>Enter: presses the default button; false when the window has none.</summary>
    bool KeyConfirm();

    /// <summary>Number key <paramref name="i"/> + 1: picks that row or answer as a tap would; false when there is none.</summary>
    bool KeyPick(int i);
}
