namespace Orvanta.Core;

/// <summary>The tutorial table: steps by id and, per guide type, in file order. Read once per run of the program.</summary>
public class BeginXXYD
{
    public const string FileName = "/General/config_begin_yindao.json";

    private BeginXXYDD? m_oData;

    public static BeginXXYD GI() => CoreContext.Current.Guide ??= new BeginXXYD();

    public bool IsLoaded => m_oData is not null;

    public void Init()
    {
        if (m_oData is not null) return;
        var root = TableReader.Read<BeginXXYDD>(FileName);
        foreach (var (key, r) in root.data)
        {
            if (string.IsNullOrEmpty(r.id)) r.id = key;
            if (string.IsNullOrEmpty(r.tag)) throw new TableLoadException(FileName, r.id, "tag", "is empty");
            G_Fun.addToListDic(r, r.type, root.list_data);
        }

        m_oData = root;
    }

    /// <summary>The steps of guide <paramref name="type"/> in file order, or null.</summary>
    public List<BeginXXYDOneD>? getListD(string type) => m_oData?.list_data.GetValueOrDefault(type);

    public Dictionary<string, BeginXXYDOneD> getD() => m_oData?.data ?? new();

    public BeginXXYDOneD getD4ID(string id) =>
        getD().TryGetValue(id, out var d) ? d : throw new KeyNotFoundException($"{FileName}: no record {id}");

    public class BeginXXYDD
    {
        public Dictionary<string, BeginXXYDOneD> data = new();

        public Dictionary<string, List<BeginXXYDOneD>> list_data = new();
    }
}
