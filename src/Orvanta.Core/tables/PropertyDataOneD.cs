namespace Orvanta.Core;

public class PropertyDataOneD
{
    public string id = "";
    public string name = "";
    public string type = "";
    public string pro_fix_type = "";
    public List<string>? add;
    public bool is_limit_jj;
    public bool is_alone;

    internal void Init(Dictionary<string, PropertyDataOneD> name_data)
    {
        foreach (var c in add ?? [])
        {
            if (!name_data.ContainsKey(c))
            {
                CoreServices.Log.Error("PropertyDataOneD Init");
            }
        }
    }
}
