/*
 * Keeps one action's modifiers as parallel lists, where one index across fix_k, fix_v, fix_type
 * and fix4Unlv describes one entry. Init checks their lengths, and addJobAsk appends to all four
 * to keep them aligned. Items caches results per level and direction, so a requirement added after
 * that does not reach results already cached.
 */
namespace Orvanta.Core;

public partial class PracticeDataOneD
{
    public string id = "";
    public string name = "";
    public string type = "";
    public string exp_type = "";
    public List<string>? fix_k;
    public List<double>? fix_v;
    public List<int>? fix_type;
    public List<int>? fix4Unlv;
    public bool can_do_show;

    /// <summary>Appends one "at least 1" requirement on <paramref name="s"/> to the modifier lists.</summary>
    public void addJobAsk(string s)
    {
        (fix_k ??= new()).Add(s);
        (fix_v ??= new()).Add(1);
        (fix_type ??= new()).Add(2);
        (fix4Unlv ??= new()).Add(0);
    }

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
