namespace Orvanta.Core;

/// <summary>The verdict of an evaluation: what is applied, and the first unmet item if any.</summary>
public class PassRewardD
{
    public Dictionary<string, PassRewardOneD> dic = new();
    public ZX_PD_CostOne? check_unPass_cost;

    /// <summary>The evaluated items, kept when a caller asks for them.</summary>
    public R_FixRetD? r_fix_d;

    public void AddOne(string n, double add, double sub)
    {
        if (!dic.TryGetValue(n, out var one))
        {
            one = new PassRewardOneD { n = n };
            dic[n] = one;
        }
        one.add += add;
        one.sub += sub;
    }

    /// <summary>The text of the unmet item; shown in the centre text when <paramref name="isC"/>.</summary>
    public string? ShowMsg(string? name, bool isC)
    {
        var un = check_unPass_cost;
        if (un == null)
            return null;
        var s = MultiLang.GI().GetNoneHaveS(un.n, un.num, name, un);
        if (isC)
            Tbl.Client.ShowCenterText(s);
        return s;
    }
}
