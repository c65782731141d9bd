namespace Orvanta.Core;

/// <summary>
/// The steps the life tables share: read the file (a table not shipped is empty, so older content
/// folders still start), index by name, parse every condition, and after the language table check
/// every text and every name a condition reads, naming file, record and field.
/// </summary>
public abstract class LifeRuleTable<T> : GIC where T : LifeRuleOneD
{
    private LifeRuleD<T> m_oData = new();

    public abstract string File { get; }

    public void Init()
    {
        LifeRuleD<T> root;
        var path = CoreServices.Assets.RootPath + File;
        root = System.IO.File.Exists(path) ? TableReader.Read<LifeRuleD<T>>(File) : new LifeRuleD<T>();
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        foreach (var (key, r) in root.data)
        {
            TableIndex.AddName(File, root.name_data, r.name, r, key);
            r.Conditions = new List<LifeCondition>();
            foreach (var c in r.condi ?? [])
            {
                try
                {
                    r.Conditions.Add(LifeCondition.Parse(c));
                }
                catch (FormatException e)
                {
                    throw new TableLoadException(File, r.id, "condi", e.Message, e);
                }
            }
        }

        m_oData = root;
    }

    /// <summary>After the language table and the game tables: the names conditions read, the table's own checks, then the texts.</summary>
    public void InitOver()
    {
        foreach (var r in m_oData.data.Values)
        {
            foreach (var c in r.Conditions)
            {
                if (Unknown(c) is { } problem) throw new TableLoadException(File, r.id, "condi", problem);
            }
        }

        CheckRecords();
        foreach (var r in m_oData.data.Values)
        {
            TableIndex.RequireText(File, r.id, "name", r.name);
            if (!string.IsNullOrEmpty(r.explain)) TableIndex.RequireText(File, r.id, "explain", r.explain);
        }
    }

    /// <summary>What one table checks of its own records.</summary>
    protected virtual void CheckRecords()
    {
    }

    /// <summary>Every record in file order.</summary>
    public IEnumerable<T> Records() => m_oData.data.Values;

    public Dictionary<string, T> getDic() => m_oData.name_data;

    public T? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);

    /// <summary>The records by priority (highest first), file order among equals.</summary>
    public IEnumerable<T> ByPriority() => m_oData.data.Values.Select((r, i) => (r, i)).OrderByDescending(x => x.r.priority).ThenBy(x => x.i).Select(x => x.r);

    private static string? Unknown(LifeCondition c)
    {
        switch (c.Kind)
        {
            case "number" when !LifeFacts.Derived.Contains(c.Key) && GIC.G<PropertyData>().getD4Name(c.Key) is null
                                && GIC.G<PD_Buff>().getD4Name(c.Key) is null && c.Key is not MP_Data.KeyAge and not MP_Data.KeyRealm:
                return $"'{c.Text}': '{c.Key}' is neither a property, a buff (its level) nor one of {string.Join(" ", LifeFacts.Derived)}";
            case "job" when JobTypeData.GI().getDic().GetValueOrDefault(c.Key) is null && GIC.G<PracticeData>().getDic().GetValueOrDefault(c.Key) is null:
                return $"'{c.Text}': no job or action is named '{c.Key}'";
            case "event" when GIC.G<EventG>().getDic().GetValueOrDefault(c.Key) is null:
                return $"'{c.Text}': no event is named '{c.Key}'";
            case "talent" when GIC.G<PD_Init>().getD4Name(c.Key) is null:
                return $"'{c.Text}': no talent is named '{c.Key}'";
            case "ending" when GIC.G<LifeEndingData>().getD4Name(c.Key) is null:
                return $"'{c.Text}': no ending is named '{c.Key}'";
            default:
                return null;
        }
    }
}
