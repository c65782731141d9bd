/*
 * Turns the buffs a player carries into percentage bonuses per property. getAddBuff walks all of
 * them and getAddRate picks one property from its result.
 */
namespace Orvanta.Core;

public partial class PD_Buff
{
    /// <summary>Property → the percentage every carried buff adds to its gains (kind 0 effects, per level).</summary>
    public Dictionary<string, int> getAddBuff(MP_Data pd, AddPD_NumGo? add_g)
    {
        var map = new Dictionary<string, int>();
        foreach (var (name, buff) in pd.getBuff())
        {
            var r = getD4Name(name);
            if (r?.add_n is null)
            {
                continue;
            }

            for (var i = 0; i < r.add_n.Count; i++)
            {
                if (G_Fun.getListOne4Idx(r.add_type, i) != 0)
                {
                    continue;
                }

                // A buff at level 3 with rate 10 gives 30 here, and add_g receives it as the
                // fraction 0.3.
                var amount = buff.m_uLv * G_Fun.getListOne4Idx(r.add_rate, i);
                G_Fun.AddDicIntNum(map, r.add_n[i], amount);
                add_g?.AddBuff(r.add_n[i], name, amount / 100.0, 0);
            }
        }

        return map;
    }

    public int getAddRate(MP_Data pd, string k, AddPD_NumGo? add_g)
    {
        // The whole map is built for one key, so add_g hears of other properties too; an absent
        // key gives 0.
        var rate = getAddBuff(pd, add_g).GetValueOrDefault(k);
        add_g?.AddBuffEnd(k);
        return rate;
    }
}
