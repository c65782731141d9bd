namespace Orvanta.Core;

/// <summary>
/// Collector handed to the adding operations for a dry run: with <see cref="isFlush"/> false they
/// stop before changing anything and only report the modifiers that would apply.
/// </summary>
public class AddPD_NumGo
{
    public bool isFlush;
    public Dictionary<string, AddPD_NumOne> dic = new();
    public Dictionary<string, List<AddPD_NumOne>> bf_dic = new();

    // A buff named like the governing attribute of the same gain would collide: the later one wins.
    public void Add(string _n, double _v, int _type) => dic[_n] = new AddPD_NumOne(_n, _v, _type);

    public void AddBuff(string add_k, string bf_n, double _v, int _type)
    {
        if (!bf_dic.TryGetValue(add_k, out var list))
        {
            list = new List<AddPD_NumOne>();
            bf_dic[add_k] = list;
        }
        list.Add(new AddPD_NumOne(bf_n, _v, _type));
    }

    public void AddBuffEnd(string check_k)
    {
        if (!bf_dic.TryGetValue(check_k, out var list))
            return;
        foreach (var one in list)
            Add(one.n, one.num, one.type);
    }
}
