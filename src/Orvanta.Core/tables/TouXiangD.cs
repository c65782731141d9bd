namespace Orvanta.Core;

/// <summary>Portraits by charm and sex; read once per run of the program.</summary>
public class TouXiangD
{
    public const string FileName = "/General/config_touxiang.json";

    private TouXiangDD? m_oData;

    public static TouXiangD GI() => CoreContext.Current.Portraits ??= new TouXiangD();

    public void Init()
    {
        if (m_oData is not null)
        {
            return;
        }

        var root = TableReader.Read<TouXiangDD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        m_oData = root;
    }

    /// <summary>A portrait name of the first row covering the charm value for that sex, or null.</summary>
    public string? getPD_TX_N(int n, bool is_male)
    {
        foreach (var r in getD().Values)
        {
            if (r.is_male == is_male && r.min <= n && n < r.max)
            {
                return r.list_tx_n is { Count: > 0 } list ? G_Fun.getListRand(list) : null;
            }
        }

        return null;
    }

    /// <summary>The picture of a portrait for an age: "-1" for a child, "-2" from 18 on.</summary>
    public string getPD_TX4Age(string o, int age, int sum)
    {
        var s = o + (age < 18 ? "-1" : "-2");
        G_Fun.Print("getPD_TX4Age " + s, "TouXiang", 7);
        return s;
    }

    public Dictionary<string, TouXiangDOneD> getD() => m_oData?.data ?? new();

    public TouXiangDOneD? getD4ID(string id) => getD().GetValueOrDefault(id);

    public class TouXiangDD
    {
        public Dictionary<string, TouXiangDOneD> data = new();
    }
}
