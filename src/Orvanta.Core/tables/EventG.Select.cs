namespace Orvanta.Core;

public partial class EventG
{
    private readonly Dictionary<(string? A0, string? A1), EventOneD[]> _ofTypes = new();
    private EventD? _typesOf;
    private EventD? _numbered;
    private readonly Dictionary<string, int> _numbers = new();
    private SD_Event?[] _records = [];
    private Dictionary<string, SD_Event>? _recordsOf;
    private int _recordsCount;

    /// <summary>The events that may happen today, in table order.</summary>
    public List<EventOneD> getCanRunEvents(MP_Data pd, bool isPrint)
    {
        var ret = new List<EventOneD>();
        var sd = SaveData.GI()!;
        var today = MaTime.getTimeSum(sd.m_oTimeD);
        // The type filter comes before any chance is rolled; every candidate off its cool-down rolls
        // its chance, in table order, from the one source of the day.
        var candidates = OfTypes(pd.getA_K(0), pd.getA_K(1));
        var records = RecordsOf(sd.dic_event);
        var random = Manage.getRand();
        foreach (var e in candidates)
        {
            if (e.PassesToday(records[e.Number], today, random, sd) && e.AppearsNow(pd, isPrint))
                ret.Add(e);
        }
        return ret;
    }

    /// <summary>
    /// The happened record of every event by its number, for one life's map of happened events. The
    /// map only grows while a life runs (a loaded save is a new map), so it is read again only when
    /// it has grown.
    /// </summary>
    private SD_Event?[] RecordsOf(Dictionary<string, SD_Event> happened)
    {
        NumberEvents();
        if (!ReferenceEquals(_recordsOf, happened) || _recordsCount != happened.Count)
        {
            Array.Clear(_records);
            foreach (var (name, record) in happened)
            {
                if (_numbers.TryGetValue(name, out var n))
                    _records[n] = record;
            }

            _recordsOf = happened;
            _recordsCount = happened.Count;
        }

        return _records;
    }

    // Each event's number in the table, fixed when the table is read.
    private void NumberEvents()
    {
        if (_numbered == m_oData)
            return;
        _numbers.Clear();
        var n = 0;
        foreach (var e in getDic().Values)
        {
            e.Number = n;
            _numbers[e.name] = n++;
        }

        _records = new SD_Event?[n];
        _recordsOf = null;
        _numbered = m_oData;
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
