/*
 * Builds the grouped action menu from the verdicts of Calculate.getCanDoList. Doable and failed
 * actions both pass through addCanDoList4ShowOne, which picks the group title and drops names
 * without a practice entry. The groups are then sorted, and followed actions are gathered into a
 * leading group. When given, to_s_dic collects the untranslated text behind the titles.
 */
namespace Orvanta.Core;

public static partial class Calculate
{
    /// <summary>The action menu: the followed actions first, then one group per practice type or job tier.</summary>
    public static Dictionary<string, List<Show4Practice>> getCanDoList4Show(MP_Data pd, bool isPrint, string? p_n,
        string? one_n, Dictionary<string, string>? to_s_dic)
    {
        var fails = new Dictionary<string, CanDoS_C>();
        var can = getCanDoList(pd, false, p_n, fails, one_n);
        var groups = new Dictionary<string, List<Show4Practice>>();
        // getCanDoList stores a name only with a filled list, so list[0] exists.
        foreach (var (name, list) in can)
            addCanDoList4ShowOne(groups, name, null, "可执行", list[0], to_s_dic);
        foreach (var (name, c) in fails)
            addCanDoList4ShowOne(groups, name, c.can_s, c.type ?? "", c, to_s_dic);

        // Followed actions are copied, not moved: the same object also stays in its own group. The
        // second sort is needed because they are gathered group by group.
        var followed = new List<Show4Practice>();
        var gz = pd.getGZ_A();
        foreach (var list in groups.Values)
        {
            list.Sort(Sort4Show4Practice);
            followed.AddRange(list.Where(s => gz.Contains(s.name)));
        }
        followed.Sort(Sort4Show4Practice);

        var title = MultiLang.GI().S("关注行动");
        if (to_s_dic != null)
            to_s_dic[title] = "关注行动";
        var ret = new Dictionary<string, List<Show4Practice>> { [title] = followed };
        foreach (var (k, list) in groups)
        {
            // A group whose translated title equals the followed title is appended to that list,
            // after its sorted entries.
            if (!ret.TryAdd(k, list))
                ret[k].AddRange(list);
        }

        if (isPrint)
        {
            foreach (var (k, list) in ret)
            {
                foreach (var s in list)
                    G_Fun.Print(string.Format("{0} t-{1} f-{2} k-{3} ck-{4}", s.name, s.type, s.failed, k, s.can.getCK_S()), "getCanDoList4Show", 7);
            }
        }
        return ret;
    }

    public static void addCanDoList4ShowOne(Dictionary<string, List<Show4Practice>> dic, string n, string? failed,
        string type, CanDoS_C can, Dictionary<string, string>? to_s_dic)
    {
        var p = Tbl.Practice.getD4Name(n);
        if (p == null)
            return;
        string title;
        if (p.type == "职业")
        {
            var job = Tbl.Job.getD4Practice(n);
            // Job practices are grouped by the job's tier title; without a matching job the
            // practice type serves as title.
            title = job != null ? job.getJobLV_S(to_s_dic) : MultiLang.GI().S(p.type);
        }
        else
        {
            title = MultiLang.GI().S(p.type);
            if (to_s_dic != null)
                to_s_dic[title] = p.type;
        }
        if (!dic.TryGetValue(title, out var list))
        {
            list = new List<Show4Practice>();
            dic[title] = list;
        }
        list.Add(new Show4Practice { name = n, failed = failed, type = type, can = can });
    }

    public static int Sort4Show4Practice(Show4Practice p1, Show4Practice p2)
    {
        // Types compare by character code, independent of the system language. Ids compare as
        // numbers, so 9 comes before 10; a missing or unreadable id counts as 0.
        var c = string.CompareOrdinal(p1.type, p2.type);
        return c != 0 ? c : PracticeId(p1.name).CompareTo(PracticeId(p2.name));
    }

    private static int PracticeId(string n) =>
        int.TryParse(Tbl.Practice.getD4Name(n)?.id, out var id) ? id : 0;

    public static Show4Practice? getShowPractice(string n, Dictionary<string, List<Show4Practice>> dic)
    {
        foreach (var list in dic.Values)
        {
            foreach (var s in list)
            {
                if (s.name == n)
                    return s;
            }
        }
        return null;
    }
}
