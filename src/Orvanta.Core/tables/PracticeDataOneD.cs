/*
 * Describes one action by four lists read by position, so entry i of each belongs to the same
 * modifier. addJobAsk keeps them aligned by appending to all four, and Init checks their lengths.
 * Items builds its result from them once per level and direction and keeps it, so a later change
 * to the lists does not reach a level already judged.
 */
namespace Orvanta.Core;

public partial class PracticeDataOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("Action name, the same as its job-type record's; unique.")]
    public string name = "";
    [Field("Category: 职业 makes the action's experience a job level; 特殊 never triggers chance encounters.")]
    public string type = "";
    /// <summary>
    /// For an action of type 职业, PropertyData.Init adds a property of this name if none is listed,
    /// so the practice table has to be loaded before the properties.
    /// </summary>
    [Field("Property that collects the action's experience and whose level is its level; empty: its own name.")]
    public string exp_type = "";
    [Field("Keys of what one completion does: properties or other modifier keys.")]
    public List<string>? fix_k;
    [Field("Amounts, parallel to `fix_k`.")]
    public List<double>? fix_v;
    [Field("Kinds, parallel to `fix_k`: 0 gain, 1 cost, 2 to 6 requirements.")]
    public List<int>? fix_type;
    [Field("Level flags, parallel to `fix_k`: 0 scales the amount with the action's level, 1 keeps it.")]
    public List<int>? fix4Unlv;
    [Field("Listed in the action choice only while it can be done.")]
    public bool can_do_show;

    /// <summary>Appends one "at least 1" requirement on <paramref name="s"/> to the modifier lists.</summary>
    public void addJobAsk(string s)
    {
        (fix_k ??= new()).Add(s);
        (fix_v ??= new()).Add(1);
        (fix_type ??= new()).Add(2);
        (fix4Unlv ??= new()).Add(0);
    }

    /// <summary>
    /// Comparing each list with fix_k is enough: when all three match its length, they also match
    /// each other.
    /// </summary>
    internal void Init()
    {
        if (!G_Fun.CompareListNum(fix_k, fix_v, false))
        {
            TableCheckPlace.Error("fix_k, fix_v", "fix_k, fix_v");
        }

        if (!G_Fun.CompareListNum(fix_k, fix4Unlv, false))
        {
            TableCheckPlace.Error("fix_k, fix4Unlv", "fix_k, fix4Unlv");
        }

        if (!G_Fun.CompareListNum(fix_k, fix_type, false))
        {
            TableCheckPlace.Error("fix_k, fix_type", "fix_k, fix_type");
        }
    }
}
