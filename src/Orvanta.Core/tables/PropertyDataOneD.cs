/*
 * Describes one number of a character: a stored value when add is null, otherwise the sum of the
 * named parts. PropertyData.Init calls Init on the file's records only after the name index is
 * filled and the job properties are added, so a part may stand later in the file or be a job's
 * experience.
 */
namespace Orvanta.Core;

public class PropertyDataOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("Property name: the key the player record keeps it under and its language key; unique.")]
    public string name = "";
    [Field("Group: 先天 (rolled at creation), 世俗, 战斗, 等阶; 职业, the jobs' experience, is made from the jobs.")]
    public string type = "";
    [Field("Property whose value, read as a percentage (30 to 300), scales every gain of this one; empty: none.")]
    public string pro_fix_type = "";
    [Field("Component properties: when present this one is their sum (an empty list sums to 0).")]
    public List<string>? add;
    [Field("Gains are capped by the current realm.")]
    public bool is_limit_jj;
    [Field("Left out of the grouped property panel.")]
    public bool is_alone;

    internal void Init(Dictionary<string, PropertyDataOneD> name_data)
    {
        // A null or empty add passes with no step taken. Only the existence of each part is
        // checked; a composite that contains itself is refused later, by
        // TableRefusals.CheckPropertyCycles.
        for (var i = 0; i < (add?.Count ?? 0); i++)
        {
            if (!name_data.ContainsKey(add![i]))
            {
                TableCheckPlace.Error($"add[{i}]", "PropertyDataOneD Init");
            }
        }
    }
}
