namespace Orvanta.Core;

public partial class SaveData
{
    /// <summary>
    /// A copy that shares nothing that the game changes later, so another thread can serialise it
    /// while the day loop goes on. It writes exactly as the original would.
    /// </summary>
    internal SaveData CopyForSave()
    {
        var c = new SaveData();
        CopyInto(c);
        return c;
    }

    /// <summary>
    /// Makes <paramref name="c"/> such a copy, reusing its objects: the day loop does this at every
    /// day start, so once the copy has the save's shape it allocates nothing.
    /// </summary>
    internal void CopyInto(SaveData c)
    {
        c.m_oPlayer ??= new MP_Data();
        m_oPlayer.CopyInto(c.m_oPlayer);
        c.m_oTimeD ??= new TimeBase();
        (c.m_oTimeD.uYear, c.m_oTimeD.uMonth, c.m_oTimeD.uDay) = (m_oTimeD.uYear, m_oTimeD.uMonth, m_oTimeD.uDay);
        CopySync.Values(event_sel_dic, c.event_sel_dic);
        c.m_oFlushJY_T = m_oFlushJY_T;
        c.time_speed = time_speed;
        c.isDayStart = isDayStart;
        c.game_end = game_end;
        c.isCZ_AddScore = isCZ_AddScore;
        if (life_d is null)
        {
            c.life_d = null;
        }
        else
        {
            c.life_d ??= new SD_Life();
            c.life_d.id = life_d.id;
            c.life_d.played_ms = life_d.played_ms;
            c.life_d.talents.Clear();
            c.life_d.talents.AddRange(life_d.talents);
            c.life_d.realm_ages = life_d.realm_ages is null ? null : [.. life_d.realm_ages];
            c.life_d.legacy = life_d.legacy;
            // The answers of a whole life: brought up to date in place, not copied anew at every save.
            if (life_d.choices is null)
            {
                c.life_d.choices = null;
            }
            else
            {
                c.life_d.choices ??= new Dictionary<string, List<string>>();
                CopySync.Map(life_d.choices, c.life_d.choices, static () => new List<string>(), static (s, d) =>
                {
                    d.Clear();
                    d.AddRange(s);
                });
            }

            if (life_d.met_realm is null)
            {
                c.life_d.met_realm = null;
            }
            else
            {
                c.life_d.met_realm ??= new Dictionary<string, int>();
                CopySync.Values(life_d.met_realm, c.life_d.met_realm);
            }
        }
        CopySync.Map(dic_event, c.dic_event, static () => new SD_Event(), static (s, d) =>
        {
            d.name = s.name;
            d.start_t = s.start_t;
            d.times = s.times;
        });
        CopySync.Map(dic_remove_event, c.dic_remove_event, static () => new SD_RemoveE_Condi(), static (s, d) =>
        {
            d.name = s.name;
            d.day = s.day;
        });
        CopySync.Map(rand_e_save, c.rand_e_save, static () => new Rand_E_Save(), static (s, d) =>
        {
            d.name = s.name;
            d.type = s.type;
            d.isSuc = s.isSuc;
        });
    }
}
