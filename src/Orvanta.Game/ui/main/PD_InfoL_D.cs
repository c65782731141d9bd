using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>One line of the player panel: its key, its text (looked up now), and the name and value colours.</summary>
public sealed class PD_InfoL_D
{
    public string l_tag;
    public string l_s;
    public RgbaColor l_c;
    public string v_s;
    public RgbaColor v_c;

    public PD_InfoL_D(string _l_s, RgbaColor _l_c, string _v_s, RgbaColor _v_c)
    {
        l_tag = _l_s;
        l_s = MultiLang.GI().S(_l_s);
        l_c = _l_c;
        v_s = _v_s;
        v_c = _v_c;
    }
}
