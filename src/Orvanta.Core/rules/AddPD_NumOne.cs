namespace Orvanta.Core;

/// <summary>One modifier found by a dry run: source name and fraction (0.2 for +20 %).</summary>
public class AddPD_NumOne : ZX_PD_GenBase
{
    public int type;

    public AddPD_NumOne()
    {
    }

    public AddPD_NumOne(string _n, double _v, int _type)
        : base(_n, _v)
    {
        type = _type;
    }
}
