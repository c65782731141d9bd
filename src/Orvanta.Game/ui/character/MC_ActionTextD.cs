namespace Orvanta.Game;

/// <summary>One answer of a character window: its button text, its key and whether it has a help mark.</summary>
public class MC_ActionTextD
{
    public string show_n;
    public string tag;
    public bool is_gth;

    /// <summary>Set only while the answer's callback runs: chosen by the count-down or the game, not by a touch.</summary>
    public bool is_skip;

    public MC_ActionTextD(string _s, string _t, bool _gth = false)
    {
        show_n = _s;
        tag = _t;
        is_gth = _gth;
    }
}
