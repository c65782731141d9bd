namespace Orvanta.Core;

public partial class EventG
{
    private readonly Dictionary<(string? A0, string? A1), EventOneD[]> _ofTypes = new();
    private EventD? _typesOf;

    /// <summary>The events that may happen today, in table order.</summary>
    public List<EventOneD> getCanRunEvents(MP_Data pd, bool isPrint)
    {
        var ret = new List<EventOneD>();
        var sd = SaveData.GI()!;
        var today = MaTime.getTimeSum(sd.m_oTimeD);
        // The type filter comes before any chance is rolled; every candidate off its cool-down rolls
        // its chance, in table order, from the one source of the day.
        var random = Manage.getRand();
        foreach (var e in OfTypes(pd.getA_K(0), pd.getA_K(1)))
        {
            if (e.CanDo(pd, isPrint, sd, today, random))
                ret.Add(e);
        }
        return ret;
    }

    /// <summary>
    /// The daily events and those of the two running actions, in table order. Asked every day for
    /// one of a few pairs of actions, so each pair's list is kept until the table is read again.
    /// </summary>
    private EventOneD[] OfTypes(string? a0, string? a1)
    {
        if (_typesOf != m_oData)
        {
            _ofTypes.Clear();
            _typesOf = m_oData;
        }

        if (!_ofTypes.TryGetValue((a0, a1), out var list))
        {
            list = getDic().Values.Where(e => e.type == "日常" || e.type == a0 || e.type == a1).ToArray();
            _ofTypes[(a0, a1)] = list;
        }

        return list;
    }

    public EventOneD? getRandEventD(List<EventOneD>? list) =>
        list == null || list.Count == 0 ? null : G_Fun.getListRand4Weight(list);

    public List<EventOneD> getListD4Type(string t) => getDic().Values.Where(e => e.type == t).ToList();
}
