namespace Orvanta.Core;

/// <summary>The buffs: named, levelled effects on gains or daily amounts, with an optional end event.</summary>
public partial class PD_Buff : GIC
{
    public const string FileName = "/General/config_pd_buff.json";

    private PD_BuffD m_oData = new();

    public void Init()
    {
        var root = TableReader.Read<PD_BuffD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        foreach (var (key, r) in root.data)
        {
            TableIndex.AddName(FileName, root.name_data, r.name, r, key);
        }

        foreach (var r in root.data.Values)
        {
            if (r.add_n is not null)
            {
                TableCheckPlace.Run(FileName, r.id, () => G_Fun.CompareListNum("PD_BuffOneD Init ", ["add_n", "add_rate", "add_type"], [r.add_n, r.add_rate, r.add_type], false));
            }
        }

        m_oData = root;
    }

    /// <summary>Second phase: end events must exist (logged) and every buff name must have a text (stops start-up).</summary>
    public void InitOver()
    {
        var events = GIC.G<EventG>();
        foreach (var r in m_oData.data.Values)
        {
            if (!string.IsNullOrEmpty(r.end_event) && events.getD4Name(r.end_event) is null)
            {
                TableCheckPlace.Run(FileName, r.id, () => TableCheckPlace.Error("end_event", "PD_Buff InitOver"));
            }

            TableIndex.RequireText(FileName, r.id, "name", r.name);
        }
    }

    public Dictionary<string, PD_BuffOneD> getDic() => m_oData.name_data;

    public PD_BuffOneD? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);

    /// <summary>The record of a carried buff: looked up by its name once per table, then kept on the buff.</summary>
    internal PD_BuffOneD? RecordOf(MP_SaveBuff b)
    {
        if (!ReferenceEquals(b.RecordOf, m_oData.name_data) || !ReferenceEquals(b.RecordKey, b.key))
        {
            b.Record = getD4Name(b.key);
            b.RecordOf = m_oData.name_data;
            b.RecordKey = b.key;
        }

        return b.Record;
    }
}
