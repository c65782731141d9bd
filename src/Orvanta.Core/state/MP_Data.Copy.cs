/*
 * Overwrites another player's state with this one's, field by field. Maps pass CopySync a maker
 * for new entries and a field copier, while CopyProgress handles the slot list, which may be null
 * or hold null entries. A saved field added to the class must be copied here too, or a reused
 * target keeps its earlier value.
 */
namespace Orvanta.Core;

public partial class MP_Data
{
    /// <summary>
    /// Makes <paramref name="c"/> an unshared copy of this player as the save writes it (the sources
    /// of values are not saved), reusing what <paramref name="c"/> already holds.
    /// </summary>
    internal void CopyInto(MP_Data c)
    {
        c.pre_n = pre_n;
        c.aft_n = aft_n;
        c.tx_n = tx_n;
        c.isMale = isMale;
        CopySync.Values(dic_max_lv, c.dic_max_lv);
        CopySync.List(list_gz_a, c.list_gz_a);
        CopyProgress(list_progress, ref c.list_progress);
        CopySync.Map(m_oJobD.dic_job, c.m_oJobD.dic_job, static () => new MP_JobOneD(), static (s, d) =>
        {
            d.name = s.name;
            d.exp = s.exp;
        });
        CopySync.Map(dic_num, c.dic_num, static () => new MP_DicNum(), static (s, d) =>
        {
            d.key = s.key;
            d.m_dNum = s.m_dNum;
        });
        CopySync.Map(dic_buff, c.dic_buff, static () => new MP_SaveBuff(), static (s, d) =>
        {
            d.key = s.key;
            d.m_uLv = s.m_uLv;
            d.m_dStartT = s.m_dStartT;
        });
    }

    /// <summary>
    /// The target is passed by ref because the list itself may have to be created or set to null.
    /// </summary>
    private static void CopyProgress(List<MP_A_Progress?>? src, ref List<MP_A_Progress?>? dst)
    {
        if (src is null)
        {
            dst = null;
            return;
        }

        dst ??= new List<MP_A_Progress?>(src.Count);
        while (dst.Count > src.Count)
        {
            dst.RemoveAt(dst.Count - 1);
        }

        for (var i = 0; i < src.Count; i++)
        {
            var s = src[i];
            // Earlier passes filled every lower index, so one added entry is enough to make dst[i]
            // valid.
            if (i == dst.Count)
            {
                dst.Add(null);
            }

            if (s is null)
            {
                dst[i] = null;
                continue;
            }

            var d = dst[i] ??= new MP_A_Progress();
            d.n = s.n;
            d.nowProgress = s.nowProgress;
        }
    }
}
