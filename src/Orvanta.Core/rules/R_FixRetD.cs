namespace Orvanta.Core;

/// <summary>The items of one evaluation: requirements, costs and rewards.</summary>
public class R_FixRetD
{
    public List<ZX_PD_CostOne> ask_list = new();
    public List<ZX_PD_CostOne> cost_list = new();
    public List<ZX_PD_RewardOne> reward_list = new();

    /// <summary>Judges the items and, with <paramref name="isCal"/>, applies them. Null when everything was met.</summary>
    public PassRewardD? DoAction(MP_Data pd, bool isCal, bool isShowCenterMsg, string? name, CanDoS_C? can, CalRewardPassD? pass_d)
    {
        var l_ck = can?.l_ck;
        return Tbl.Reward.CalReward(pd, ask_list, cost_list, reward_list, isCal, l_ck, pass_d);
    }
}
