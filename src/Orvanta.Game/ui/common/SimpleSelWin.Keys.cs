namespace Orvanta.Game;

public sealed partial class SimpleSelWin : IKeyWindow
{
    public bool KeyOpen => !IsDestroyed && listSelWin.Contains(this);

    public bool KeyClose()
    {
        Remove();
        return true;
    }

    public bool KeyConfirm() => false;

    /// <summary>Row <paramref name="i"/> (numbered i + 1) is chosen as a tap on its right side chooses it.</summary>
    public bool KeyPick(int i)
    {
        if (i < 0 || i >= listGo.Count || listGo[i].GetComponent<TF_ChangeOne>() is not { } row) return false;
        if (row.m_oChange is { IsDestroyed: false } band && Scene?.Input?.SendClick(band) == true) return true;
        row.Change();
        return true;
    }
}
