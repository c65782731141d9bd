namespace Orvanta.Game;

/// <summary>The object most list rows carry: a key and its display text.</summary>
public sealed class SimpleSelWinOneD(string _t, string _show)
{
    public string tag = _t;
    public string show = _show;
}
