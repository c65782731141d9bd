namespace Orvanta.Game;

public partial class CharacterWin : IKeyWindow
{
    public bool KeyOpen => !IsDestroyed && CharacterManage.GI()?.m_oListC_Win.Contains(this) == true;

    /// <summary>No answer button can be pressed (an event without options, buttons that failed to build).</summary>
    public bool HasNoPressableButton => !list_b.Exists(b => !b.IsDestroyed && b.Node.ActiveInHierarchy);

    /// <summary>Closable by its background, or always when nothing else would let the player out.</summary>
    public bool CanClose => (m_oBGClick.isClick && m_oBGClick.isUserSetCanClick) || HasNoPressableButton;

    /// <summary>Esc closes the window when it may be closed; a window that must be answered stays.</summary>
    public bool KeyClose()
    {
        if (!CanClose) return false;
        startRemove(false);
        return true;
    }

    public bool KeyConfirm() => false;

    /// <summary>Answer <paramref name="i"/>, as a tap on it (its half-second guard included).</summary>
    public bool KeyPick(int i)
    {
        if (i < 0 || i >= list_b.Count) return false;
        list_b[i].OnClick4Skip(false);
        return true;
    }
}
