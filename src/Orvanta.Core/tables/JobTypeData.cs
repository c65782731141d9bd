namespace Orvanta.Core;

/// <summary>The job types: jobs, practice categories, the actions they bring and the derived level-up actions.</summary>
public partial class JobTypeData
{
    public const string FileName = "/General/config_game_job_type.json";

    /// <summary>Ids of added actions start above every id a file is expected to use.</summary>
    private const int AddedIdBase = 100000;

    private JobTypeDataD m_oData = new();

    // Name → first record (in name_data order) that is or brings an action of that name.
    private Dictionary<string, JobTypeDataOneD> _practiceOwner = new();

    // Names listed in some job's add_a.
    private HashSet<string> _addedByJob = new();

    public static JobTypeData GI() => CoreContext.Current.JobTypes ??= new JobTypeData();

    public void Init()
    {
        var root = TableReader.Read<JobTypeDataD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        var source = initAdd(root);

        foreach (var (key, r) in root.data)
        {
            var from = source.GetValueOrDefault(key);
            TableCheckPlace.Run(FileName, from ?? key, r.CheckLists);
            // 0 (or none) means no highest level; below it the level cap indexes the ladder before its first row.
            if (r.max_lv < 0) throw new TableLoadException(FileName, from ?? key, "max_lv", $"{r.max_lv} is below 0 (0 means no highest level)");
            TableIndex.AddName(FileName, root.name_data, r.name, r, from ?? key, from is null ? "name" : "add_a");
        }

        initUp(root);
        m_oData = root;
        BuildOwners();
    }

    // Every add_a entry becomes a record of its own sharing its maker's level-up and requirement lists.
    // Returns, for each added record's id, the id of the record that listed it.
    private static Dictionary<string, string> initAdd(JobTypeDataD root)
    {
        var source = new Dictionary<string, string>();
        foreach (var r in root.data.Values.ToList())
        {
            foreach (var x in r.add_a ?? [])
            {
                var id = (root.data.Count + AddedIdBase).ToString(System.Globalization.CultureInfo.InvariantCulture);
                var added = new JobTypeDataOneD
                {
                    id = id,
                    name = x,
                    up_k = r.up_k,
                    up_v = r.up_v,
                    up_type = r.up_type,
                    ask_k = r.ask_k,
                    ask_v = r.ask_v,
                };
                if (!root.data.TryAdd(id, added))
                {
                    throw new TableLoadException(FileName, r.id, "add_a", $"the id {id} made for '{x}' is already a record id of the file");
                }

                source[id] = r.id;
            }

            if (!r.isP)
            {
                r.isJob = true;
            }
        }

        return source;
    }

    private static void initUp(JobTypeDataD root)
    {
        foreach (var r in root.data.Values)
        {
            if (!r.isJob)
            {
                continue;
            }

            var up = new JobTypeDataOneD { m_oE = JobTypeE.升级, name = r.name + "升级", pre_n = r.name };
            if (!root.name_data.TryAdd(up.name, up))
            {
                throw new TableLoadException(FileName, r.id, "name", $"duplicate name '{up.name}': the level-up action of '{r.name}' has that name");
            }
        }
    }

    private void BuildOwners()
    {
        _practiceOwner = new();
        _addedByJob = new();
        foreach (var r in m_oData.name_data.Values)
        {
            _practiceOwner.TryAdd(r.name, r);
            foreach (var x in r.add_a ?? [])
            {
                _practiceOwner.TryAdd(x, r);
                if (r.isJob)
                {
                    _addedByJob.Add(x);
                }
            }
        }
    }

    /// <summary>Second phase: every job and its added actions must have a practice; a job's own requirements become one.</summary>
    public void initOver()
    {
        var practices = GIC.G<PracticeData>();
        foreach (var j in m_oData.name_data.Values)
        {
            if (!j.isJob)
            {
                continue;
            }

            foreach (var x in j.add_a is null ? [j.name] : j.add_a.Prepend(j.name))
            {
                var p = practices.getD4Name(x);
                if (p is null)
                {
                    TableCheckPlace.Run(FileName, j.id, () => TableCheckPlace.Error(x == j.name ? "name" : "add_a", "initOver"));
                }
                else if (j.ask_k is not null)
                {
                    p.addJobAsk(x);
                }
            }
        }
    }

    public Dictionary<string, JobTypeDataOneD> getDic() => m_oData.name_data;

    public JobTypeDataOneD? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);

    public bool isJob(string n) => getD4Name(n)?.isJob == true;

    public bool isUp(string n) => getD4Name(n)?.m_oE == JobTypeE.升级;

    public bool isAddA(string n) => _addedByJob.Contains(n);

    /// <summary>The record that is, or brought, the action <paramref name="n"/>.</summary>
    public JobTypeDataOneD? getD4Practice(string n) => _practiceOwner.GetValueOrDefault(n);

    public JobTypeUpData getUP_D(string n, int lv)
    {
        var r = getD4Name(n);
        return new JobTypeUpData
        {
            up_k = r?.up_k is null ? new() : new(r.up_k),
            up_v = r?.up_v is null ? new() : new(r.up_v),
            up_type = r?.up_type is null ? new() : new(r.up_type),
        };
    }
}
