namespace Orvanta.Core;

/// <summary>A reward item; <see cref="isSuc"/> says whether it belongs to the outcome that happened.</summary>
public class ZX_PD_RewardOne : ZX_PD_GenBase
{
    public bool isSuc = true;
    public int show_rate = 100;
    public ZX_PD_RandOne? r_one;

    public ZX_PD_RewardOne()
    {
    }

    public ZX_PD_RewardOne(string _n, double _num, bool _isSuc, int _show_rate, ZX_PD_RandOne? _r_one)
        : base(_n, _num)
    {
        isSuc = _isSuc;
        show_rate = _show_rate;
        r_one = _r_one;
    }
}
