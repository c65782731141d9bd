namespace Orvanta.Core;

/// <summary>A name with a number: the base of requirement, reward and source records.</summary>
public class ZX_PD_GenBase
{
    public string n = "";
    public double num;

    public ZX_PD_GenBase()
    {
    }

    public ZX_PD_GenBase(string _n, double _num)
    {
        n = _n;
        num = _num;
    }
}
