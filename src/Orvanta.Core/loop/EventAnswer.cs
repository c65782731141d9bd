namespace Orvanta.Core;

/// <summary>
/// The close of an answered event, the same in the game's event window and the Sim's bot: the option
/// is kept among the life's choices, the step's log lines and a failed draw's messages are given, the
/// views refreshed, and the answer saved (today's draws and remembered options into the day-start
/// file, so a reload replays the day; the whole life when the answer ended it).
/// </summary>
public static class EventAnswer
{
    public static void Close(EventOneD e, string option, EventPassD pass)
    {
        SaveData.GI()!.Life().Chose(e.name, option);
        var client = GIC.G<ClientFun>();
        client.CheckActionAft(e.name, "事件");
        if (pass.isEventRandFail())
        {
            G_Fun.Print("你在刚才的事件中失败了", "", G_Fun.ColGray);
            client.ShowCenterText(MultiLang.GI().S("事件失败"));
        }

        if (pass.isEventRandAllFaild)
        {
            G_Fun.Print("你在刚才的事件中事件一无所获", "", G_Fun.ColGray);
            client.ShowCenterText(MultiLang.GI().S("事件一无所获"));
        }

        client.DayEnd();
        SaveData.Save4Event();
        if (!MaTime.GI().CheckShouMing()) SaveData.Save(null, null, true);
    }
}
