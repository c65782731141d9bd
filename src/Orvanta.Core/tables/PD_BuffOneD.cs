/*
 * Holds one buff and turns its parallel lists into rewards for a given level. PD_Buff.Init
 * compares the lengths of those lists at load, because GetRewardList pairs them by index.
 */
namespace Orvanta.Core;

public partial class PD_BuffOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("Buff name: the key the player carries it under and its language key; unique.")]
    public string name = "";
    [Field("Event shown when the buff runs out by time; empty: none.")]
    public string end_event = "";
    [Field("Property whose progress to its next level the buff's explanation shows; empty: none.")]
    public string exp_tag = "";
    [Field("Properties the buff acts on, parallel to `add_rate` and `add_type`.")]
    public List<string>? add_n;
    [Field("Amount on each property (for kind 0, per level of the buff).")]
    public List<int>? add_rate;
    [Field("Kind per property: 0 a percentage on every gain, per level; 1 a fixed amount each day.")]
    public List<int>? add_type;
    [Field("Days the buff lasts from when it was last added; -1: forever.")]
    public int time;

    /// <summary>The buff's effects at level <paramref name="lv"/>; kind 0 entries are percentages.</summary>
    public List<PassRewardOneD> GetRewardList(int lv)
    {
        var list = new List<PassRewardOneD>();
        if (add_n is null)
        {
            // A null add_n means no effects: the result is an empty list rather than null, and
            // PD_Buff.Init skips the length check for such a record.
            return list;
        }

        for (var i = 0; i < add_n.Count; i++)
        {
            // The level multiplies the amount whatever the kind, and kind 0 alone sets isRate: at
            // level 3 an amount of 10 becomes 30, a percentage for kind 0 and a plain amount for
            // kind 1.
            list.Add(new PassRewardOneD
            {
                n = add_n[i],
                add = lv * G_Fun.getListOne4Idx(add_rate, i),
                isRate = G_Fun.getListOne4Idx(add_type, i) == 0,
            });
        }

        return list;
    }
}
