namespace Orvanta.Core;

/// <summary>A requirement or cost item; comparisons of one effect hang in one <see cref="and_cost"/> chain.</summary>
public class ZX_PD_CostOne : ZX_PD_GenBase
{
    public string? s1;
    public bool is_compare;
    public ZX_PD_CostOne? and_cost;
    public ZX_PD_CostOne? next_cost;
    public bool isUnNext;
    public ZX_PD_RandOne? r_one;

    public ZX_PD_CostOne()
    {
    }

    public ZX_PD_CostOne(string _n, double _num)
        : base(_n, _num)
    {
    }

    public void getAndList(List<ZX_PD_CostOne> list)
    {
        for (var c = this; c != null; c = c.and_cost)
            list.Add(c);
    }

    /// <summary>The last item of the comparison chain.</summary>
    internal ZX_PD_CostOne LastAnd()
    {
        var c = this;
        while (c.and_cost != null)
            c = c.and_cost;
        return c;
    }
}
