namespace Orvanta.Core;

/// <summary>
/// A snapshot of the player: effective values, job experience and buff levels. The difference of
/// two snapshots drives the text log. Values are kept flat (no source lists): the day loop takes
/// two snapshots around every step, so they must stay cheap.
/// </summary>
public class PD_CompareC
{
    internal readonly Dictionary<string, double> dic_num = new();
    internal readonly Dictionary<string, double> dic_job = new();
    internal readonly Dictionary<string, double> dic_buff = new();

    private PD_CompareC()
    {
    }

    public static PD_CompareC getCD(MP_Data pd)
    {
        var c = new PD_CompareC();
        // The effective-value map: stored numbers in the order the player got them, then the
        // composites that have no stored entry (so log lines list changes in that order).
        foreach (var name in pd.StoredKeys)
            c.dic_num[name] = pd.getDicNum(name, false, false);
        foreach (var (name, prop) in Tbl.Property.getDic())
        {
            if (prop.add != null && !c.dic_num.ContainsKey(name))
                c.dic_num[name] = pd.getDicNum(name, false, false);
        }
        foreach (var (name, job) in pd.getJobD().dic_job)
            c.dic_job[name] = job.exp;
        foreach (var (name, buff) in pd.BuffView)
            c.dic_buff[name] = buff.m_uLv;
        return c;
    }

    /// <summary>The buff levels of this snapshot.</summary>
    public IReadOnlyDictionary<string, double> Buffs => dic_buff;

    /// <summary>Every effective value, job experience and buff level in one map; equal names add up.</summary>
    public Dictionary<string, double> toDicNum()
    {
        var d = new Dictionary<string, double>(dic_num);
        foreach (var (k, v) in dic_job)
            d[k] = d.GetValueOrDefault(k) + v;
        foreach (var (k, v) in dic_buff)
            d[k] = d.GetValueOrDefault(k) + v;
        return d;
    }

    public static void AddToList<T>(Dictionary<string, T> dic, List<string> list)
    {
        foreach (var k in dic.Keys)
        {
            if (!list.Contains(k))
                list.Add(k);
        }
    }

    /// <summary>This snapshot minus <paramref name="c"/>, only the names that changed.</summary>
    public Dictionary<string, double> getCompareResult(PD_CompareC c)
    {
        var mine = toDicNum();
        var other = c.toDicNum();
        var ret = new Dictionary<string, double>();
        foreach (var (k, v) in mine)
        {
            var diff = v - other.GetValueOrDefault(k);
            if (diff != 0)
                ret[k] = diff;
        }
        foreach (var (k, v) in other)
        {
            if (!mine.ContainsKey(k) && v != 0)
                ret[k] = -v;
        }
        return ret;
    }
}
