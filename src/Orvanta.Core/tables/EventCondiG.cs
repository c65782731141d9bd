/*
 * Loads the event-condition table and looks its records up by name. Init builds the table in a
 * local and assigns m_oData last, so an exception midway leaves the earlier table in use.
 */
namespace Orvanta.Core;

/// <summary>The event conditions: named switches that take events (and buffs) out of play.</summary>
public class EventCondiG : GIC
{
    public const string FileName = "/General/config_event_condi.json";

    private EventCondiD m_oData = new();

    public void Init()
    {
        var root = TableReader.Read<EventCondiD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        foreach (var (key, r) in root.data)
        {
            TableIndex.AddName(FileName, root.name_data, r.name, r, key);
        }

        m_oData = root;
    }

    public Dictionary<string, EventCondiOneD> getDic() => m_oData.name_data;

    /// <summary>
    /// Returns null for a name the table lacks.
    /// </summary>
    public EventCondiOneD? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);
}
