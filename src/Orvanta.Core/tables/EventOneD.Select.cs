namespace Orvanta.Core;

public partial class EventOneD
{
    private R_FixD? _appearFix;

    // The appearance items by event level: they depend on the tables and the level only.
    private Dictionary<int, R_FixRetD>? _appearByLevel;

    private Dictionary<string, SD_Event>? _recordMap;
    private int _recordMapCount;
    private SD_Event? _record;

    private static int Today => MaTime.GI().getTimeSum();

    /// <summary>Whether this event may happen today; stops at the first test that fails.</summary>
    public bool CanDo(MP_Data pd, bool isPrint) => CanDo(pd, isPrint, SaveData.GI()!, Today);

    /// <summary>The same with the save and the date given.</summary>
    internal bool CanDo(MP_Data pd, bool isPrint, SaveData sd, int today) =>
        PassesToday(RecordIn(sd.dic_event), today, Manage.getRand(), sd) && AppearsNow(pd, isPrint);

    /// <summary>
    /// The tests before the appearance, in their order, given the event's happened record: the
    /// cool-down, the day's chance (the one roll, as <see cref="CanDo4Rate"/> rolls it), the count
    /// and a removal.
    /// </summary>
    internal bool PassesToday(SD_Event? seen, int today, IRandomSource random, SaveData sd) =>
        CoolDownPassed(seen?.start_t ?? -1, today) && rate >= random.Next(1, 101)
        && BelowMaxTime(seen?.times ?? 0) && !sd.isHaveCondi(name);

    /// <summary>The last test of <see cref="CanDo(MP_Data, bool)"/>: the appearance requirements, with their messages when printing.</summary>
    internal bool AppearsNow(MP_Data pd, bool isPrint)
    {
        if (Appear == null)
            return true;
        if (!isPrint)
            return AppearMet(pd);
        var verdict = AppearFix.getResult(true, false, getLV(pd)).DoAction(pd, false, isPrint, name, null, null);
        if (verdict != null)
            verdict.ShowMsg(name, true);
        return verdict?.check_unPass_cost == null;
    }

    /// <summary>
    /// This event's record in a save's map of happened events. Every candidate is judged every day,
    /// so the record is remembered: records are only added while a life runs (a loaded save is a
    /// new map), so a remembered record stays right, and a missing one is looked up again only
    /// when the map has grown.
    /// </summary>
    private SD_Event? RecordIn(Dictionary<string, SD_Event> happened)
    {
        if (!ReferenceEquals(_recordMap, happened) || (_record == null && _recordMapCount != happened.Count))
        {
            happened.TryGetValue(name, out _record);
            _recordMap = happened;
            _recordMapCount = happened.Count;
        }

        return _record;
    }

    private R_FixD AppearFix => _appearFix ??= R_FixD.getFixD(Appear!.Keys, Appear.Amounts, Appear.Kinds, Appear.Flags, null, null);

    /// <summary>
    /// Whether the appearance requirements hold now: the verdict of judging them, without the
    /// messages. Every candidate event is judged every day, so the items are made once per level.
    /// </summary>
    internal bool AppearMet(MP_Data pd)
    {
        if (Appear == null)
            return true;
        var lv = getLV(pd);
        _appearByLevel ??= new Dictionary<int, R_FixRetD>();
        if (!_appearByLevel.TryGetValue(lv, out var items))
        {
            items = AppearFix.getResult(true, false, lv);
            _appearByLevel[lv] = items;
        }

        return Tbl.Reward.IsMet(pd, items.ask_list, items.cost_list);
    }

    public bool CanDo4CD(MP_Data? pd) => CoolDownPassed(SaveData.GI()!.GetEventT(name), Today);

    public bool CanDo4Rate() => G_Fun.getIsRandIn(rate, 100);

    public bool CanDo4MaxTime() => BelowMaxTime(SaveData.GI()!.GetEventTimes(name));

    // Last happened on day t (-1: never).
    private bool CoolDownPassed(int t, int today) => t == -1 || today >= t + cd;

    private bool BelowMaxTime(int times) => max_time == 0 || times < max_time;

    public bool CanDo4Remove() => !SaveData.GI()!.isHaveCondi(name);

    /// <summary>The event's level: from the player's jobs, or from how often it happened.</summary>
    public int getLV(MP_Data pd)
    {
        if (string.IsNullOrEmpty(e_lv_k))
        {
            var b = type == "日常" ? pd.getMaxLV() : pd.getJobLV(type);
            return Math.Max(0, b - sub_lv);
        }
        return e_lv_type == "事件次数" ? Math.Min(e_lv_max, SaveData.GI()!.GetEventTimes(name)) : 0;
    }
}
