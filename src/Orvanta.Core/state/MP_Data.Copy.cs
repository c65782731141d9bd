namespace Orvanta.Core;

public partial class MP_Data
{
    /// <summary>A copy for the save writer: every map, list and entry is new; the sources of values are not saved.</summary>
    internal MP_Data CopyForSave()
    {
        var c = new MP_Data
        {
            pre_n = pre_n,
            aft_n = aft_n,
            tx_n = tx_n,
            isMale = isMale,
            dic_max_lv = new Dictionary<string, int>(dic_max_lv),
            list_gz_a = new List<string>(list_gz_a),
            list_progress = list_progress?.Select(p => p?.Copy()).ToList(),
        };
        foreach (var (k, j) in m_oJobD.dic_job)
            c.m_oJobD.dic_job.Add(k, j.Copy());
        foreach (var (k, n) in dic_num)
            c.dic_num.Add(k, n.Copy());
        foreach (var (k, b) in dic_buff)
            c.dic_buff.Add(k, b.Copy());
        return c;
    }
}
