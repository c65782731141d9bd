using System.Globalization;

namespace Orvanta.Core;

public partial class MP_Data
{
    /// <summary>The live entry of a job; a job never touched gives a new entry, kept only when <paramref name="isAdd"/>.</summary>
    public MP_JobOneD getJob(string n, bool isAdd)
    {
        if (m_oJobD.dic_job.TryGetValue(n, out var job))
        {
            return job;
        }

        job = new MP_JobOneD { name = n };
        if (isAdd)
        {
            m_oJobD.dic_job.Add(n, job);
        }

        return job;
    }

    /// <summary>The level of a job's experience; a job never touched is level 0.</summary>
    public int getJobLV(string n) =>
        m_oJobD.dic_job.TryGetValue(n, out var job) ? Tbl.Exp.getLV(job.exp, false) : 0;

    /// <summary>The level of the highest experience among all jobs.</summary>
    public int getMaxLV()
    {
        var max = 0;
        foreach (var job in m_oJobD.dic_job.Values)
        {
            max = Math.Max(max, job.exp);
        }

        return Tbl.Exp.getLV(max, false);
    }

    public Dictionary<string, MP_JobOneD> getJobDicD()
    {
        var copy = new Dictionary<string, MP_JobOneD>(m_oJobD.dic_job.Count);
        foreach (var (k, v) in m_oJobD.dic_job)
        {
            copy.Add(k, v.Copy());
        }

        return copy;
    }

    public MP_JobD getJobD() => m_oJobD;

    /// <summary>
    /// Adds experience to a job. Gains are scaled by the buff factor and rounded (halves to even);
    /// a loss never takes the job below the start of its level; a hidden job stops at the threshold
    /// of its highest level; with <paramref name="isCheckLV"/> a job stops one point short of its
    /// next level and is reported full (the level-up itself is a separate action).
    /// </summary>
    public void AddJobExp(string k, double v, bool isCheckLV, bool isHide, string? from_n, AddPD_NumGo? add_g)
    {
        var f = Calculate.getBuffFix(this, k, add_g);
        if (add_g is { isFlush: false })
        {
            return;
        }

        var exp = Tbl.Exp;
        var job = getJob(k, true);
        var old = job.exp;
        var lv = exp.getLV(old, false);
        var atTop = exp.isMax(lv + 1);
        var floor = exp.getUpExp(lv);

        var d = v > 0 ? v * f : v;
        var c = (int)Math.Round(old + d, MidpointRounding.ToEven);
        if (d < 0 && c < floor)
        {
            c = floor;
            d = floor - old;
        }

        if (isHide)
        {
            var owner = string.IsNullOrEmpty(from_n) ? k : from_n;
            var m = JobTypeData.GI().getD4Name(owner)?.max_lv ?? 0;
            if (m != 0)
            {
                var cap = exp.isMax(m) ? exp.getMaxExp() : exp.getUpExp(m);
                if (c > cap)
                {
                    PrintFull(k, old);
                    if (!string.IsNullOrEmpty(from_n))
                    {
                        Client.FullExp(from_n);
                    }

                    c = cap;
                    d = cap - old;
                }
            }
        }

        if (d == 0)
        {
            return;
        }

        job.exp = c;
        if (!atTop && isCheckLV && !isHide)
        {
            var next = exp.getUpExp(lv + 1);
            job.exp = Math.Clamp(job.exp, 0, next - 1);
            if (job.exp == next - 1)
            {
                PrintFull(k, job.exp);
                Client.FullExp(k);
            }
        }

        job.exp = Math.Max(0, job.exp);
        Client.PD_ChangeKV(k, d, "经验");
        if (Game_KV.GI().isShowGet && G_Fun.GetIsPrint())
        {
            G_Fun.Print(string.Format(CultureInfo.InvariantCulture, "{1} 经验 变化 {0} {2}", Signed(job.exp - old), k, job.exp), "AddJobExp2", G_Fun.ColGray);
        }
    }

    private static void PrintFull(string k, int value)
    {
        if (Game_KV.GI().isShowFullMax && G_Fun.GetIsPrint())
        {
            G_Fun.Print(string.Format(CultureInfo.InvariantCulture, "{0} 已满 {1}", k, value), "AddJobExp", G_Fun.ColRed);
        }
    }
}
