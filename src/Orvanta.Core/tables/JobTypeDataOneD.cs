/*
 * Describes one job, practice category, added action or level-up action. JobTypeData.Init
 * completes the records read from the file: it makes one for each `add_a` entry, runs CheckLists
 * on them, then derives a level-up record for each job. An added record shares the very list
 * objects of its maker's level-up and requirement columns, so changing a list through one record
 * changes it for the other.
 */
namespace Orvanta.Core;

public partial class JobTypeDataOneD
{
    [Field("Record id, the same as its key in `data`. Job ids also order the job list on screen.")]
    public string id = "";
    [Field("Action name and language key; for a job also the name of its practice record; unique.")]
    public string name = "";
    /// <summary>
    /// Set to the job's name on a level-up record, which lets getTypeN lead back from the level-up
    /// to its job.
    /// </summary>
    [Field("The job a level-up record belongs to; made at load, leave it out of the file.")]
    public string pre_n = "";
    [Field("Actions that come with it: a job's variants or a category's practices (each gets a record).")]
    public List<string>? add_a;
    [Field("Keys of the level-up list, parallel to `up_v` and `up_type`.")]
    public List<string>? up_k;
    [Field("Amounts of the level-up list.")]
    public List<double>? up_v;
    [Field("Kinds of the level-up list: 0 gain, 1 cost, 2 to 6 requirements.")]
    public List<int>? up_type;
    [Field("Properties the job requires, parallel to `ask_v`.")]
    public List<string>? ask_k;
    [Field("The least value each required property must have.")]
    public List<double>? ask_v;
    [Field("Whether the record is an action or a level-up; set at load, leave it out of the file.")]
    public JobTypeE m_oE;
    [Field("A practice category: no action itself; its `add_a` entries are the actions.")]
    public bool isP;
    /// <summary>
    /// Records made from `add_a` entries keep false, since the loading loop walks a copy of the
    /// records taken before they were added.
    /// </summary>
    [Field("A job; set at load for every record that is not a category.")]
    public bool isJob;
    [Field("A hidden job: never offered; its experience stops at the threshold of level `max_lv`.")]
    public bool isHide;
    [Field("Tier label: 1 shows the job as high tier (高阶), anything else as low tier.")]
    public int job_show_lv;
    [Field("Highest level of the job, where its level-up is refused; 0: the ladder's last level.")]
    public int max_lv;

    /// <summary>
    /// Null until AskItems first runs; later changes to `ask_k` or `ask_v` do not reach it.
    /// </summary>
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
                // A missing amount counts as 0: two keys with the single amount 5 give the items 5
                // and 0.
                items.Add(new ZX_PD_CostOne(ask_k![i], ask_v != null && i < ask_v.Count ? ask_v[i] : 0) { s1 = "大于等于" });
            }

            // Stored only once filled, so the field never holds a half-built list.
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
            // The shown text depends on the language, so the joined key, such as 高阶职业, is kept
            // under it for the caller.
            to_s_dic[s] = tier + "职业";
        }

        return s;
    }

    /// <summary>
    /// Called by JobTypeData.Init for each record, added ones included, before the level-up records
    /// exist. Both comparisons run against `up_k`, because DoAction passes the three lists on as
    /// parallel columns.
    /// </summary>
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
