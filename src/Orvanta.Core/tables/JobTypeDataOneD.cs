namespace Orvanta.Core;

public partial class JobTypeDataOneD
{
    public string id = "";
    public string name = "";
    public string pre_n = "";
    public List<string>? add_a;
    public List<string>? up_k;
    public List<double>? up_v;
    public List<int>? up_type;
    public List<string>? ask_k;
    public List<double>? ask_v;
    public JobTypeE m_oE;
    public bool isP;
    public bool isJob;
    public bool isHide;
    public int job_show_lv;
    public int max_lv;

    private List<ZX_PD_CostOne>? _askItems;

    /// <summary>
    /// The job's requirements as items to judge ("at least" each amount), made once: every action
    /// that requires the job judges them, several times a day. Read them, never change them.
    /// </summary>
    internal List<ZX_PD_CostOne> AskItems()
    {
        if (_askItems == null)
        {
            var items = new List<ZX_PD_CostOne>(ask_k?.Count ?? 0);
            for (var i = 0; i < (ask_k?.Count ?? 0); i++)
            {
                items.Add(new ZX_PD_CostOne(ask_k![i], ask_v != null && i < ask_v.Count ? ask_v[i] : 0) { s1 = "大于等于" });
            }

            _askItems = items;
        }

        return _askItems;
    }

    /// <summary>The job this record belongs to; a job and its level-up action share it.</summary>
    public string getTypeN() => string.IsNullOrEmpty(pre_n) ? name : pre_n;

    /// <summary>The tier label ("高阶" or "低阶" with "职业"); records label text → joined key in <paramref name="to_s_dic"/>.</summary>
    public string getJobLV_S(Dictionary<string, string>? to_s_dic)
    {
        var tier = job_show_lv == 1 ? "高阶" : "低阶";
        var s = MultiLang.GI().HB_S([new MultiLangHB_D(tier), new MultiLangHB_D("职业")]);
        if (to_s_dic is not null)
        {
            to_s_dic[s] = tier + "职业";
        }

        return s;
    }

    internal void CheckLists()
    {
        if (!G_Fun.CompareListNum(up_k, up_v, false))
        {
            TableCheckPlace.Error("up_k, up_v", "up_k, up_v");
        }

        if (!G_Fun.CompareListNum(up_k, up_type, false))
        {
            TableCheckPlace.Error("up_k, up_type", "up_k, up_type");
        }
    }
}
