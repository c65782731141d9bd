namespace Orvanta.Core;

public partial class PracticeDataOneD
{
    // The items one cycle is judged and applied by, by level and direction: they depend on the
    // tables and those two only, and every running action is judged or applied several times a day.
    private Dictionary<(int Lv, bool IsAdd), R_FixRetD>? _items;

    /// <summary>
    /// The items <see cref="Practice4PD"/> judges at level <paramref name="lv"/>, made once: read them,
    /// never change them (<see cref="getResult"/> gives a list of one's own to change).
    /// </summary>
    internal R_FixRetD Items(int lv, bool isAdd)
    {
        _items ??= new Dictionary<(int, bool), R_FixRetD>();
        if (!_items.TryGetValue((lv, isAdd), out var items))
        {
            items = getResult(lv, isAdd, false);
            _items[(lv, isAdd)] = items;
        }

        return items;
    }

    /// <summary>The action's modifier list evaluated at level <paramref name="lv"/>.</summary>
    public R_FixRetD getResult(int lv, bool isAdd, bool RangeRand) =>
        R_FixD.getFixD(fix_k, fix_v, fix_type, fix4Unlv, null, null).getResult(isAdd, false, lv);

    /// <summary>Tests (and with <paramref name="isCal"/> applies) one cycle of the action for the player.</summary>
    public PassRewardD? Practice4PD(MP_Data pd, int lv, bool isAdd, bool RangeRand, bool isCal, bool isShowCenterMsg, CanDoS_C? can) =>
        Items(lv, isAdd).DoAction(pd, isCal, isShowCenterMsg, name, can, null);
}
