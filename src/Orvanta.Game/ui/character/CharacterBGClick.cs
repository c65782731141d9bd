using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The character window's background: a click closes the top window when allowed, and always when
/// the window has no button that can be pressed, so nobody is trapped.
/// </summary>
public class CharacterBGClick : Component, IClickHandler
{
    /// <summary>Set when the window has been shown (unless its setting forbids background clicks).</summary>
    public bool isClick;

    public bool isUserSetCanClick = true;

    public void OnClick()
    {
        if ((!isClick || !isUserSetCanClick) && Node.GetComponentInParent<CharacterWin>() is not { HasNoPressableButton: true }) return;
        CharacterManage.GI()?.StartRemoveCharacterWin();
    }
}
