namespace Orvanta.Core;

public partial class MaTime
{
    /// <summary>Draws the day's event and remembers it (which also counts it as happened).</summary>
    public void CheckEventPre()
    {
        FlushPD();
        if (Game_KV.GI().isHideEvent)
            return;
        var events = Tbl.Event;
        var list = events.getCanRunEvents(player, false);
        if (list.Count == 0)
            return;
        var e = events.getRandEventD(list);
        if (e != null)
            sd.AddRandE_Save(e.name, "事件", true, e.name);
    }

    /// <summary>Whether the day's draws hold an event that <see cref="CheckEvent"/> will show.</summary>
    private bool EventWaits()
    {
        if (Game_KV.GI().isHideEvent)
            return false;
        var events = Tbl.Event;
        foreach (var r in sd.RandE_SaveValues)
        {
            if (r.type == "事件" && events.getD4Name(r.name) != null)
                return true;
        }
        return false;
    }

    /// <summary>Shows the day's drawn events; true when one was shown.</summary>
    public bool CheckEvent()
    {
        FlushPD();
        // Most days show nothing; a showing reads a copy of the draws, as the window may change them.
        if (!EventWaits())
            return false;
        var shown = false;
        var events = Tbl.Event;
        foreach (var r in sd.GetRandE_Save().Values)
        {
            if (r.type != "事件")
                continue;
            var e = events.getD4Name(r.name);
            if (e == null)
                continue;
            Tbl.Client.ShowEvent(e, null);
            shown = true;
        }
        return shown;
    }
}
