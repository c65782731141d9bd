/*
 * Describes one property, a composite when add lists the names of its parts; Init must run once
 * name_data is complete, since a part may stand later in the file.
 */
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
        // A null add counts as zero parts, so a plain property passes.
        for (var i = 0; i < (add?.Count ?? 0); i++)
        {
            if (!name_data.ContainsKey(add![i]))
            {
                TableCheckPlace.Error($"add[{i}]", "PropertyDataOneD Init");
            }
        }
    }
}
