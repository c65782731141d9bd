/*
 * Loads the talent records and serves them by name. Init reads the file, indexes the records and
 * checks that their effect lists pair up; InitOver then requires a text for every name, so it has
 * to run after Init.
 */
namespace Orvanta.Core;

/// <summary>The talents bought at character creation.</summary>
public class PD_Init : GIC
{
    public const string FileName = "/General/config_pd_init.json";

    private PD_InitD m_oData = new();

    public void Init()
    {
        var root = TableReader.Read<PD_InitD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        foreach (var (key, r) in root.data)
        {
            TableIndex.AddName(FileName, root.name_data, r.name, r, key);
        }

        foreach (var r in root.data.Values)
        {
            if (r.add_n is not null)
            {
                TableCheckPlace.Run(FileName, r.id, () => G_Fun.CompareListNum("PD_InitOneD Init ", ["add_n", "add_rate"], [r.add_n, r.add_rate], false));
            }
        }

        // Assigned last, so an exception earlier in Init leaves the previous table in place.
        m_oData = root;
    }

    public void InitOver()
    {
        foreach (var r in m_oData.data.Values)
        {
            TableIndex.RequireText(FileName, r.id, "name", r.name);
        }
    }

    public Dictionary<string, PD_InitOneD> getDic() => m_oData.name_data;

    public PD_InitOneD? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);
}
