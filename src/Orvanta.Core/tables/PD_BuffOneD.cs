/*
 * Describes one buff, whose add_n, add_rate and add_type lists are read together by index, and
 * scales its effects to a level.
 */
namespace Orvanta.Core;

public partial class PD_BuffOneD
{
    public string id = "";
    public string name = "";
    public string end_event = "";
    public string exp_tag = "";
    public List<string>? add_n;
    public List<int>? add_rate;
    public List<int>? add_type;
    public int time;

    /// <summary>The buff's effects at level <paramref name="lv"/>; kind 0 entries are percentages.</summary>
    public List<PassRewardOneD> GetRewardList(int lv)
    {
        var list = new List<PassRewardOneD>();
        if (add_n is null)
        {
            // A buff without effects gives an empty list, so callers need no null check.
            return list;
        }

        for (var i = 0; i < add_n.Count; i++)
        {
            // At level 2, a rate of 15 with type 0 becomes add 30 with isRate true.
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
