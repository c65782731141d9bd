namespace Orvanta.Core;

/// <summary>Options of a judgement: whether rewards get check lines too (explanations).</summary>
public class CalRewardPassD
{
    public bool isLC_AddReward;
}
