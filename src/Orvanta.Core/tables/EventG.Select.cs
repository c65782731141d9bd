namespace Orvanta.Core;

public partial class EventG
{
    /// <summary>The events that may happen today, in table order.</summary>
    public List<EventOneD> getCanRunEvents(MP_Data pd, bool isPrint)
    {
        var ret = new List<EventOneD>();
        var a0 = pd.getA_K(0);
        var a1 = pd.getA_K(1);
        foreach (var e in getDic().Values)
        {
            // The type filter comes before any chance is rolled.
            if (e.type != "日常" && e.type != a0 && e.type != a1)
                continue;
            if (e.CanDo(pd, isPrint))
                ret.Add(e);
        }
        return ret;
    }

    public EventOneD? getRandEventD(List<EventOneD>? list) =>
        list == null || list.Count == 0 ? null : G_Fun.getListRand4Weight(list);

    public List<EventOneD> getListD4Type(string t) => getDic().Values.Where(e => e.type == t).ToList();
}
