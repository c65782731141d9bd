namespace Orvanta.Core;

/// <summary>One source of part of an effective value: the base value or a component property.</summary>
public class MP_FromC : ZX_PD_GenBase
{
    public const string FromBase = "基础";

    public string from = "";
    public string? p_n;

    public MP_FromC()
    {
    }

    public MP_FromC(string _n, double _num, string _from, string? _p_n)
        : base(_n, _num)
    {
        from = _from;
        p_n = _p_n;
    }
}
