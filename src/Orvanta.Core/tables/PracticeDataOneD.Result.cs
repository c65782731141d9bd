namespace Orvanta.Core;

public partial class PracticeDataOneD
{
    /// <summary>The action's modifier list evaluated at level <paramref name="lv"/>.</summary>
    public R_FixRetD getResult(int lv, bool isAdd, bool RangeRand) =>
        R_FixD.getFixD(fix_k, fix_v, fix_type, fix4Unlv, null, null).getResult(isAdd, false, lv);

    /// <summary>Tests (and with <paramref name="isCal"/> applies) one cycle of the action for the player.</summary>
    public PassRewardD? Practice4PD(MP_Data pd, int lv, bool isAdd, bool RangeRand, bool isCal, bool isShowCenterMsg, CanDoS_C? can) =>
        getResult(lv, isAdd, false).DoAction(pd, isCal, isShowCenterMsg, name, can, null);
}
