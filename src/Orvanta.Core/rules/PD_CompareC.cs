namespace Orvanta.Core;

/// <summary>A snapshot of the player; the difference of two snapshots drives the text log.</summary>
public class PD_CompareC
{
    internal Dictionary<string, MP_DicNum> dic_num = new();
    internal Dictionary<string, MP_JobOneD> dic_job = new();
    internal Dictionary<string, MP_SaveBuff> dic_buff = new();

    private PD_CompareC()
    {
    }

    public static PD_CompareC getCD(MP_Data pd) => new()
    {
        dic_num = pd.getDicNum(),
        dic_job = pd.getJobDicD(),
        dic_buff = pd.getBuff(),
    };

    /// <summary>Every effective value, job experience and buff level in one map; equal names add up.</summary>
    public Dictionary<string, double> toDicNum()
    {
        var d = new Dictionary<string, double>(dic_num.Count + dic_job.Count + dic_buff.Count);
        foreach (var (k, v) in dic_num)
            Add(d, k, v.m_dNum);
        foreach (var (k, v) in dic_job)
            Add(d, k, v.exp);
        foreach (var (k, v) in dic_buff)
            Add(d, k, v.m_uLv);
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

    private static void Add(Dictionary<string, double> d, string k, double v) =>
        d[k] = d.GetValueOrDefault(k) + v;
}
