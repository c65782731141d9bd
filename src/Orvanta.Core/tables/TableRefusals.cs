namespace Orvanta.Core;

/// <summary>
/// Table faults that would crash or lock play, refused after every table has loaded: a table the
/// rules need rows from left empty, a realm name with no language record, a cycle in composite
/// properties or in job requirements, an event with no option, and an event chain that fires
/// itself without end. Each names file,
/// record, field and the path of the fault.
/// </summary>
public static class TableRefusals
{
    /// <summary>The tables the rules cannot run without a row of.</summary>
    public static readonly string[] NeedRows =
    [
        ExpData.FileName, JobTypeData.FileName, PracticeData.FileName, PropertyData.FileName, TouXiangD.FileName, MultiLang.FileName,
    ];

    public static void Check()
    {
        foreach (var t in Manage.StartupTables)
        {
            if (NeedRows.Contains(t.File) && t.Count() == 0)
            {
                throw new TableLoadException(t.File, null, "data", "the table has no records, and the game needs at least one");
            }
        }

        CheckRealmNames();
        CheckPropertyCycles();
        CheckJobCycles();
        CheckEvents();
    }

    // A realm's name is shown through the language table: a key with no record there stops play where it is first shown.
    private static void CheckRealmNames()
    {
        var lang = MultiLang.GI();
        foreach (var (key, r) in GIC.G<ExpData>().getDic())
        {
            if (r.jj_s.Length == 0)
            {
                throw new TableLoadException(ExpData.FileName, key, "jj_s", "the realm has no name, and the log names the realm of every action");
            }

            if (lang.getD(r.jj_s) is null)
            {
                throw new TableLoadException(ExpData.FileName, key, "jj_s", $"the realm name '{r.jj_s}' has no record in {MultiLang.FileName}");
            }
        }
    }

    private static void CheckPropertyCycles()
    {
        var props = GIC.G<PropertyData>().getDic();
        var path = FindCycle(props.Keys, n => props.GetValueOrDefault(n)?.add ?? []);
        if (path is not null)
        {
            throw new TableLoadException(PropertyData.FileName, props[path[0]].id, "add", "composite properties form a cycle: " + string.Join(" → ", path));
        }
    }

    private static void CheckJobCycles()
    {
        var jobs = JobTypeData.GI().getDic();
        var practices = GIC.G<PracticeData>();

        // A requirement names a job directly or through the experience property the job's practice records.
        var byExp = new Dictionary<string, string>();
        foreach (var j in jobs.Values)
        {
            var p = practices.getD4Name(j.name);
            var exp = p is null || string.IsNullOrEmpty(p.exp_type) ? j.name : p.exp_type;
            byExp.TryAdd(exp, j.name);
        }

        IEnumerable<string> Requires(string n) =>
            (jobs.GetValueOrDefault(n)?.ask_k ?? []).Select(k => jobs.ContainsKey(k) ? k : byExp.GetValueOrDefault(k)).OfType<string>();

        var path = FindCycle(jobs.Keys, Requires);
        if (path is not null)
        {
            throw new TableLoadException(JobTypeData.FileName, jobs[path[0]].id, "ask_k", "job requirements form a cycle: " + string.Join(" → ", path));
        }
    }

    private static void CheckEvents()
    {
        var events = GIC.G<EventG>().getDic();
        foreach (var e in events.Values)
        {
            if (e.Options.Count == 0)
            {
                throw new TableLoadException(EventG.FileName, e.id, "action", "the event has no option, so its window could not be closed");
            }
        }

        // An event each of whose options fires another such event never ends: keep only those.
        var endless = events.Values.ToDictionary(e => e.name, e => e);
        bool changed;
        do
        {
            changed = false;
            foreach (var e in endless.Values.ToList())
            {
                if (e.Options.Any(o => !Chained(o).Any(endless.ContainsKey)))
                {
                    endless.Remove(e.name);
                    changed = true;
                }
            }
        }
        while (changed);

        if (endless.Count > 0)
        {
            var path = FindCycle(endless.Keys, n => endless[n].Options.SelectMany(Chained).Where(endless.ContainsKey)) ?? [endless.Keys.First()];
            throw new TableLoadException(EventG.FileName, endless[path[0]].id, "fix_k", "every option fires the next event, without end: " + string.Join(" → ", path));
        }

        IEnumerable<string> Chained(EventOptionD o)
        {
            for (var j = 0; j < o.Keys.Count; j++)
            {
                if ((j < o.Kinds.Count ? o.Kinds[j] : 0) == 0 && events.ContainsKey(o.Keys[j]))
                {
                    yield return o.Keys[j];
                }
            }
        }
    }

    /// <summary>The first cycle of a graph as a path that ends where it starts, or null; iterative so a long chain cannot overflow the stack.</summary>
    public static List<string>? FindCycle(IEnumerable<string> nodes, Func<string, IEnumerable<string>> next)
    {
        var state = new Dictionary<string, int>(); // 1 on the path, 2 done
        foreach (var start in nodes)
        {
            if (state.ContainsKey(start))
            {
                continue;
            }

            var path = new List<string>();
            var stack = new Stack<IEnumerator<string>>();
            path.Add(start);
            state[start] = 1;
            stack.Push(next(start).GetEnumerator());
            while (stack.Count > 0)
            {
                var it = stack.Peek();
                if (!it.MoveNext())
                {
                    stack.Pop();
                    state[path[^1]] = 2;
                    path.RemoveAt(path.Count - 1);
                    continue;
                }

                var n = it.Current;
                if (state.TryGetValue(n, out var s))
                {
                    if (s == 1)
                    {
                        var from = path.IndexOf(n);
                        return [.. path.Skip(from), n];
                    }

                    continue;
                }

                state[n] = 1;
                path.Add(n);
                stack.Push(next(n).GetEnumerator());
            }
        }

        return null;
    }
}
