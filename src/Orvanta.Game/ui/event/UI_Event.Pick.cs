using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class UI_Event
{
    /// <summary>An option was chosen (by a click or the count-down): resolve, judge and apply it.</summary>
    public static void ShowEventWinCB(MC_ActionTextD s, CharacterWin win)
    {
        var e = m_oNowE;
        if (e is null) return;
        var sd = SaveData.GI()!;
        var player = sd.m_oPlayer;
        var pass = new EventPassD();
        var r = e.getFixD4Name(s.tag, true, player, -1, pass);
        if (win.isAutoMode()) sd.event_sel_dic[Lang.S(e.name)] = s.tag;
        // Kept at once: an option the player cannot pay was still chosen.
        sd.Life().Chose(e.name, s.tag);
        var client = GIC.G<ClientFun>();
        if (r is null)
        {
            FinishEvent(e, s.tag, pass, win);
            return;
        }

        var result = r.getResult(true, false, e.getLV(player));
        client.CheckActionPre(e.name, "事件");
        var applied = result.DoAction(player, true, true, e.name, null, null);
        if (applied?.check_unPass_cost is null)
        {
            FinishEvent(e, s.tag, pass, win);
            return;
        }

        applied.ShowMsg(s.tag, true);
        client.ResetAction();
        // Otherwise the window stays open and the player picks another option.
        if (r.e_skip_ads == 1.0) OfferSkip(e, win);
    }

    /// <summary>An option the player cannot pay may be skipped by watching an advertisement, which also earns its points.</summary>
    private static void OfferSkip(EventOneD e, CharacterWin win)
    {
        Screens.ShowConfirm(Lang.S("广告跳过事件", Game_KV.GI().add_score.ToString()), () => ManageAds.GI()?.LoadAds(false, null, ok =>
        {
            G_Fun.Print("ads_cb " + ok, "", G_Fun.ColGray);
            BottomMenu.ShowRewardAdsEnd(ok);
            if (ok) SkipEvent(e, win);
        }, AdsPlacementE.激励视频, null), Lang.S("确定"), Lang.S("取消"));
    }

    /// <summary>The event goes without its outcome and without closing the day.</summary>
    private static void SkipEvent(EventOneD e, CharacterWin win)
    {
        G_Fun.Print("ads_cb close", "", G_Fun.ColGray);
        if (!win.IsDestroyed) win.startRemove(false);
        list_e.Remove(e);
        if (list_e.Count > 0) ShowEvent(list_e[^1], false, null);
    }

    private static void FinishEvent(EventOneD e, string option, EventPassD pass, CharacterWin win)
    {
        ChronicleKeeper.Follow()?.Add(new ChronicleEntry(MaTime.GI().getTimeSum(), ChronicleKind.EventAnswered, e.name, option));
        EventAnswer.Close(e, option, pass);
        win.startRemove(false);
        list_e.Remove(e);
        if (list_e.Count > 0) ShowEvent(list_e[^1], false, null);
    }

    public static void ShowEventWGHT_CB(MC_ActionTextD s, CharacterWin win, Widget w)
    {
        G_Fun.Print(s.tag, "", G_Fun.ColGray);
        if (m_oNowE is null) return;
        Screens.ShowExplain4ActionOrJob(m_oNowE.name, w, (int)ExplianE.事件, new GetShowE_PassD { event_a = s.tag });
    }

    /// <summary>Turning the switch off forgets the remembered option; turning it on waits for the next pick.</summary>
    public static void ShowEventAuto_CB(CharacterWin win, bool b)
    {
        if (!b && m_oNowE is not null) SaveData.GI()!.event_sel_dic.Remove(Lang.S(m_oNowE.name));
    }
}
