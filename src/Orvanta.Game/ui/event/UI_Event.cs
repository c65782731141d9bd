using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The event window flow: a fired event pauses the game and asks for an option in a character
/// window; events that fire meanwhile wait. State and operations are class-wide; the one instance
/// is what the day loop talks to.
/// </summary>
public sealed partial class UI_Event : IEventWindowView
{
    public static List<EventOneD> list_e = new();
    public static EventOneD? m_oNowE;

    public static readonly UI_Event Instance = new();

    static UI_Event() => CoreServices.RegisterReset(() =>
    {
        list_e = new List<EventOneD>();
        m_oNowE = null;
    });

    private UI_Event()
    {
    }

    private static MultiLang Lang => MultiLang.GI();

    private static IFlowScreens Screens => FlowScreens.Current;

    /// <summary>Makes this flow the day loop's event window.</summary>
    public static void Install() => GIC.G<ClientFun>().EventWindow = Instance;

    void IEventWindowView.ShowEvent(EventOneD e, bool isAdd, ShowEventC? c) => ShowEvent(e, isAdd, c);

    void IEventWindowView.Reset() => Reset();

    public static void Reset() => list_e.Clear();

    public static EventOneD? getE() => m_oNowE;

    public static void ShowEvent(EventOneD e, bool isAdd, ShowEventC? c)
    {
        var trail = ReportTrail.Entry("ShowEvent", e.name);
        if (isAdd)
        {
            if (list_e.Count == 0)
            {
                ReportTrail.DoEvent("ShowEvent", e, trail);
                CharacterManage.GI()?.TryShowBanner();
            }

            list_e.Add(e);
        }
        else
        {
            ReportTrail.DoEvent("ShowEvent", e, trail);
        }

        // The day-start save is on disk before the player reads the event.
        SaveData.FlushSaves();

        var d = new CharacterOne_D
        {
            name = Lang.S(e.name),
            explain = Lang.S(e.explain),
            tx_sp = e.tx_sp,
            isAuto = true,
        };
        var setting = new C_WinSetting { fixBtnW = true, UnClickBG = true };
        var actions = e.action ?? new List<string>();
        var buttons = new List<MC_ActionTextD>(actions.Count);
        for (var i = 0; i < actions.Count; i++)
        {
            var hide = e.a_UnshowDetail is { } h && i < h.Count && h[i];
            buttons.Add(new MC_ActionTextD(Lang.S(actions[i]), actions[i], !hide));
        }

        if (e.is_rand_show_a) buttons = G_Fun.getListRandom(buttons, buttons.Count) ?? buttons;

        d.AddMCA(buttons, ShowEventWinCB);
        d.m_oGTH_CB = ShowEventWGHT_CB;
        d.m_oRemoveCB = EventEnd;
        d.m_oAutoSelCB = ShowEventAuto_CB;

        var win = CharacterManage.GI()?.ShowCharacterWin(d, setting);
        if (win is not null)
        {
            m_oNowE = e;
            if (SaveData.GI()!.event_sel_dic.TryGetValue(d.name, out var remembered))
                win.SetAutoRunS(remembered, true);
        }

        Screens.SetPause(true);
    }

    /// <summary>The window closed: the game runs on (the main screen refuses when the life is over).</summary>
    public static void EventEnd() => Screens.SetPause(false);
}
