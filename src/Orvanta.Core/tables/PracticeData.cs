/*
 * Loads the action records, indexes them by name and has each check its own lists.
 * JobTypeData.initOver looks actions up here and appends requirements to them, so Init must run
 * before it.
 */
namespace Orvanta.Core;

/// <summary>What one completed cycle of every action does, and which property collects its experience.</summary>
public class PracticeData : GIC
{
    public const string FileName = "/General/config_practice.json";

    private PracticeDataD m_oData = new();

    public void Init()
    {
        var root = TableReader.Read<PracticeDataD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        foreach (var (key, r) in root.data)
        {
            TableIndex.AddName(FileName, root.name_data, r.name, r, key);
        }

        foreach (var r in root.data.Values)
        {
            TableCheckPlace.Run(FileName, r.id, r.Init);
        }

        // Published only after indexing and checks, so lookups never see a half-built table.
        m_oData = root;
    }

    public Dictionary<string, PracticeDataOneD> getDic() => m_oData.name_data;

    public PracticeDataOneD? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);
}
