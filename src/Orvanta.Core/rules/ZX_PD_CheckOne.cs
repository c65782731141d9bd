namespace Orvanta.Core;

/// <summary>One line of a check list: what was asked, what the player has, and whether it holds.</summary>
public class ZX_PD_CheckOne : ZX_PD_GenBase
{
    public double now;
    public string? judgment;
    public string cost_type = "";
    public ZX_PD_RandOne? r_one;
    public double show_rate;
    public bool isReward;
    public bool isSuc = true;

    public bool isB() => Cal_Reward.JudgmentSymbol(now, num, judgment);

    public string toS() =>
        string.Format("n-{0} num-{1} now-{2} j-{3} c-{4}", n, num, now, judgment, MultiLang.GI().S(cost_type));
}
