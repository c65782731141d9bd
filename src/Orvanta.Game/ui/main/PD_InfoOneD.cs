namespace Orvanta.Game;

/// <summary>One group of the player panel: its key, its total line and its lines.</summary>
public sealed class PD_InfoOneD
{
    public string sp_l;
    public PD_InfoL_D m_oInitL;
    public List<PD_InfoL_D> list_d;

    public PD_InfoOneD(string _sp_l, PD_InfoL_D _m_oInitL, List<PD_InfoL_D> _list_d)
    {
        sp_l = _sp_l;
        m_oInitL = _m_oInitL;
        list_d = _list_d;
    }
}
