namespace Orvanta.Core;

public partial class SaveData
{
    /// <summary>
    /// A copy that shares nothing that the game changes later, so another thread can serialise it
    /// while the day loop goes on. It writes exactly as the original would.
    /// </summary>
    internal SaveData CopyForSave()
    {
        var c = new SaveData
        {
            m_oPlayer = m_oPlayer.CopyForSave(),
            m_oTimeD = m_oTimeD.Copy(),
            event_sel_dic = new Dictionary<string, string>(event_sel_dic),
            m_oFlushJY_T = m_oFlushJY_T,
            time_speed = time_speed,
            isDayStart = isDayStart,
            game_end = game_end,
        };
        foreach (var (k, e) in dic_event)
            c.dic_event.Add(k, new SD_Event { name = e.name, start_t = e.start_t, times = e.times });
        foreach (var (k, r) in dic_remove_event)
            c.dic_remove_event.Add(k, new SD_RemoveE_Condi { name = r.name, day = r.day });
        foreach (var (k, r) in rand_e_save)
            c.rand_e_save.Add(k, r.ShallowCopy<Rand_E_Save>()!);
        return c;
    }
}
