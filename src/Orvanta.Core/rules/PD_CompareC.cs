namespace Orvanta.Core;

/// <summary>
/// A snapshot of the player: effective values, job experience and buff levels. The difference of
/// two snapshots drives the text log. Values are kept flat (no source lists): the day loop takes
/// two snapshots around every step, so they must stay cheap — the loop refills the same two
/// snapshots instead of making new ones.
/// </summary>
public class PD_CompareC
{
    // Every value under its name, equal names added up: effective values, then job experience, then buff levels.
    private readonly Dictionary<string, double> _all = new();
    private readonly Dictionary<string, double> _buffs = new();

    private PD_CompareC()
    {
    }

    public static PD_CompareC getCD(MP_Data pd)
    {
        var c = new PD_CompareC();
        c.Fill(pd);
        return c;
    }

    /// <summary>Takes the snapshot again into this instance, keeping its maps' room.</summary>
    internal void Fill(MP_Data pd)
    {
        _all.Clear();
        _buffs.Clear();

        // The effective-value map: stored numbers in the order the player got them, then the
        // composites that have no stored entry (so log lines list changes in that order).
        foreach (var name in pd.StoredKeys)
            _all[name] = pd.getDicNum(name, false, false);
        foreach (var name in Tbl.Property.Composites)
            _all.TryAdd(name, pd.getDicNum(name, false, false));
        foreach (var (name, job) in pd.getJobD().dic_job)
            _all[name] = _all.GetValueOrDefault(name) + job.exp;
        foreach (var (name, buff) in pd.BuffView)
        {
            _buffs[name] = buff.m_uLv;
            _all[name] = _all.GetValueOrDefault(name) + buff.m_uLv;
        }
    }

    /// <summary>The buff levels of this snapshot.</summary>
    public IReadOnlyDictionary<string, double> Buffs => _buffs;

    /// <summary>Every effective value, job experience and buff level in one map; equal names add up.</summary>
    public Dictionary<string, double> toDicNum() => new(_all);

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
        var mine = _all;
        var other = c._all;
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
