namespace Orvanta.Core;

public partial class JobTypeUpData
{
    /// <summary>
    /// Evaluates the level-up list at job level <paramref name="lv"/> as additions, every entry scaled
    /// by the cumulative level curve.
    /// </summary>
    public PassRewardD? DoAction(int lv, MP_Data mp, CanDoS_C? c, bool isCal, bool isShow, bool is_add_ret)
    {
        var scaleAll = Enumerable.Repeat(0, up_k.Count).ToList();
        var sumCurve = Enumerable.Repeat(1, up_k.Count).ToList();
        var ret = R_FixD.getFixD(up_k, up_v, up_type, scaleAll, null, sumCurve).getResult(true, false, lv);
        var outcome = ret.DoAction(mp, isCal, isShow, string.IsNullOrEmpty(name) ? null : name, c, null);
        if (is_add_ret)
        {
            (outcome ??= new PassRewardD()).r_fix_d = ret;
        }

        return outcome;
    }
}
