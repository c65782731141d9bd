namespace Orvanta.Core;

/// <summary>The events: what can happen on a day, its options and their outcomes.</summary>
public partial class EventG : GIC
{
    public const string FileName = "/General/config_event.json";

    private EventD m_oData = new();

    public void Init()
    {
        var root = TableReader.Read<EventD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        foreach (var (key, r) in root.data)
        {
            TableIndex.AddName(FileName, root.name_data, r.name, r, key);
        }

        foreach (var r in root.data.Values)
        {
            TableCheckPlace.Run(FileName, r.id, r.Init);
            r.Parse(FileName);
        }

        m_oData = root;
    }

    /// <summary>Second phase: every shown name, description, option and outcome key must have a text.</summary>
    public void InitOver()
    {
        foreach (var r in m_oData.data.Values)
        {
            r.CheckBase(FileName);
            TableCheckPlace.Run(FileName, r.id, () => r.CheckAction(FileName));
        }
    }

    public Dictionary<string, EventOneD> getDic() => m_oData.name_data;

    public EventOneD? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);
}
