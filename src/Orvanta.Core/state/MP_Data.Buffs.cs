namespace Orvanta.Core;

public partial class MP_Data
{
    /// <summary>
    /// Adds levels to a buff (negative levels take away) and restarts its start day at today;
    /// a buff whose level falls below 1 is removed. An unknown name is logged and still added.
    /// </summary>
    public void AddBuff(string n, int add_lv)
    {
        if (Tbl.Buff.getD4Name(n) is null)
        {
            G_Fun.PrintError("AddBuff");
        }

        if (!dic_buff.TryGetValue(n, out var buff))
        {
            buff = new MP_SaveBuff { key = n };
            dic_buff.Add(n, buff);
        }

        if (add_lv != 0)
        {
            buff.m_uLv += add_lv;
        }

        buff.m_dStartT = Today.getTimeSum();
        if (buff.m_uLv < 1)
        {
            RemoveBuff(n);
        }
    }

    public Dictionary<string, MP_SaveBuff> getBuff()
    {
        var copy = new Dictionary<string, MP_SaveBuff>(dic_buff.Count);
        foreach (var (k, v) in dic_buff)
        {
            copy.Add(k, v.Copy());
        }

        return copy;
    }

    /// <summary>The carried buffs themselves, for readers that only look (the rules' factors and snapshots).</summary>
    internal Dictionary<string, MP_SaveBuff> BuffView => dic_buff;

    public MP_SaveBuff? getBuff4Key(string k) => dic_buff.TryGetValue(k, out var buff) ? buff.Copy() : null;

    /// <summary>Removes a buff (nothing when absent) and lets the day bookkeeping refresh the screens.</summary>
    public void RemoveBuff(string n)
    {
        if (dic_buff.ContainsKey(n))
        {
            dic_buff = WithoutKey(dic_buff, n);
        }

        Client.RemoveBuff(n);
    }

    /// <summary>Removes every buff, with no notice.</summary>
    public void ClearBuff() => dic_buff.Clear();
}
