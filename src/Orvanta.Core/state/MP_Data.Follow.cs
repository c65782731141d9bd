/*
 * Maintains the followed practices in the order they were added.
 */
namespace Orvanta.Core;

public partial class MP_Data
{
    /// <summary>Follows a practice (at most five); refusals come back as texts.</summary>
    public string AddGZ_A(string s)
    {
        if (Tbl.Practice.getD4Name(s) is null)
        {
            return "参数错误";
        }

        // Tested before the limit, so a name already followed still reports success when the list
        // is full.
        if (list_gz_a.Contains(s))
        {
            return MultiLang.GI().S("添加关注成功");
        }

        if (list_gz_a.Count >= MaxFollowed)
        {
            return MultiLang.GI().S("最多只能关注五个行动");
        }

        list_gz_a.Add(s);
        return MultiLang.GI().S("添加关注成功");
    }

    public string RemoveGZ(string s)
    {
        // An absent name changes nothing and still gets the success text.
        list_gz_a.Remove(s);
        return MultiLang.GI().S("移除关注成功");
    }

    public List<string> getGZ_A() => [.. list_gz_a];
}
