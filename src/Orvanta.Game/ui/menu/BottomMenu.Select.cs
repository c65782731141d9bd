/*
 * Leads the player from an action slot to a started action through a chain of windows: the
 * categories, the actions of one category, a job's variants where it has them, and the detail
 * window with its buttons. SetAction stores the slot in m_uSelIdx and pauses the game;
 * ClickType4Detail stores the chosen action in m_sDetailA and m_oPra, which the button callbacks
 * read, so it has to run before them. The lists come from Calculate.getCanDoList4Show under their
 * shown texts, while row tags carry the keys. ActionCB starts, upgrades, follows or unfollows, and
 * SetActionRemove resumes time.
 */
using Orvanta.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class BottomMenu
{
    public const string NoAction = "无行动";
    public const string Followed = "关注行动";
    /// <summary>
    /// Compared with an entry's type; with "S" appended it is also the language key of the status
    /// column.
    /// </summary>
    public const string Doable = "可执行";

    /// <summary>Step 1: the categories of actions, for slot <paramref name="idx"/>.</summary>
    public void SetAction(int idx)
    {
        // From the 17th opening on, the in-app review request.
        var opened = StoredSettings.Get("SetAction");
        if (opened >= 16) InApplicationReviewUtil.OpenReview(this);
        StoredSettings.Set("SetAction", opened + 1);

        isPrePause = IsPaused;
        setPause(true);
        m_uSelIdx = idx;

        // Gives the key behind a shown category; a text without an entry here serves as its own
        // tag.
        var to_s_dic = new Dictionary<string, string>();
        var list = Calculate.getCanDoList4Show(Player, false, "all", null, to_s_dic);
        var noAction = Lang.S(NoAction);
        to_s_dic[noAction] = NoAction;

        var d = new SimpleSelWinD
        {
            title = Lang.HB_S(new List<MultiLangHB_D> { new("行动"), new("种类") }),
            colName = new List<string> { "" },
            m_oLeftL = "",
            backText = Lang.S("返回"),
            ClickCB4_Go = CB4TypePre,
            m_oWinRemoveCB = SetActionRemove,
        };
        foreach (var show in list.Keys.Append(noAction))
        {
            d.sel_listD.Add(new List<string> { show });
            d.list_go.Add(new SimpleSelWinOneD(to_s_dic.GetValueOrDefault(show, show), show));
        }

        // Named for scripts and the tree dump: the list window opened from it is another SimpleSelWin.
        if (UI?.ShowSimpleWin(d, null) is not { } win) return;
        win.Node.Name = "ActionTypes";
        GuideRow(win, "低阶职业");
    }

    /// <summary>Offers the row of <paramref name="key"/> to the guide, its button taking the clicks.</summary>
    private static void GuideRow(SimpleSelWin win, string key)
    {
        if (XXYD_UI_Ma.GI(true) is not { } guide) return;
        foreach (var go in win.getList())
        {
            // Matched by tag and not by text, so the guide finds the row whatever the language.
            if (go.GetComponent<TF_ChangeOne>() is not { } row || (row.getGo() as SimpleSelWinOneD)?.tag != key) continue;
            guide.CanAddOne(go, XXYD_AddType.行动界面, row.getCB_Go(), 0.01f, false, key);
        }
    }

    private static void GuideClick(TF_ChangeOne row) => XXYD_UI_Ma.GI(false)?.TryClick4XXYD(row.Node, 0);

    /// <summary>The category window closed: the game runs on when it ran before.</summary>
    public void SetActionRemove()
    {
        // isPrePause was taken before the window paused the game, so a game that was already
        // paused stays paused.
        if (!isPrePause) StartTime();
        CharacterManage.GI()?.TryShowBanner();
    }

    /// <summary>Step 2: a category row was clicked.</summary>
    public void CB4TypePre(TF_ChangeOne row)
    {
        if (row.getGo() is not SimpleSelWinOneD go) return;
        if (go.tag == NoAction)
        {
            // An empty slot has no key and nothing to remove; the window closes all the same.
            if (Player.getA_K(m_uSelIdx) is { } k) Player.RemoveA(k);
            Ma_PlayerUI.GI()?.FlushUpMenu();
            row.getWin()?.Remove();
            return;
        }

        if (go.tag == "低阶职业") GuideClick(row);
        // The shown text is passed, not the tag, because CB4Type looks the category up among shown
        // texts.
        CB4Type(go.show, "all");
    }

    /// <summary>The list of one category; <paramref name="p"/> is "all" or a job whose variants are listed.</summary>
    public void CB4Type(string s, string p)
    {
        var lists = Calculate.getCanDoList4Show(Player, false, p, null, new Dictionary<string, string>());
        if (!lists.TryGetValue(s, out var entries) || entries.Count == 0)
        {
            UI?.ShowCenterText(Lang.S("无关注行动"));
            return;
        }

        var all = p == "all";
        // No m_oWinRemoveCB is set here: closing this list must not restart time while the
        // category window is still open beneath it.
        var d = new SimpleSelWinD
        {
            // The job key is a Chinese word; show its text so English players read its English name.
            title = all ? s : Lang.S(p),
            colName = new List<string> { SimpleSelWinD.NameHeading(), Lang.S("状态") },
            m_oLeftL = "",
            backText = Lang.S("返回"),
            ColCB4_Go = ClickCB4Detail,
        };
        // A job's own list leaves the variant check out: a row tagged with the job itself would
        // otherwise open the same list again.
        if (all) d.ClickCB4_Go = ClickType4Detail4All;
        else d.ClickCB4_Go = ClickType4Detail4P;

        var jobs = JobTypeData.GI();
        foreach (var e in entries)
        {
            // Names that isAddA marks are left out of the full list; a job's variants are listed
            // when its row is clicked.
            if (all && jobs.isAddA(e.name)) continue;
            // Practices with can_do_show appear only while they can be done.
            if (GIC.G<PracticeData>().getD4Name(e.name) is { can_do_show: true } && e.type != Doable) continue;
            // The job itself counts as one of the choices, so two entries in add_a give 3.
            var multi = all && e.type == Doable && jobs.getD4Name(e.name) is { add_a.Count: > 0 } job
                ? Lang.S("变体数", job.add_a!.Count + 1)
                : "";
            var show = Lang.S(e.name);
            d.sel_listD.Add(new List<string> { show, Lang.S(e.type + "S") + multi });
            d.list_go.Add(new SimpleSelWinOneD(e.name, show));
        }

        // The list now on top is handed over as the one to hide while this one is open.
        if (UI?.ShowSimpleWin(d, SimpleSelWin.getTop()?.Node) is not { } win) return;
        win.Node.Name = all ? "ActionList" : "ActionVariants";
        GuideRow(win, "农夫");
    }

    /// <summary>A job with variants opens the list of its variants instead of its detail.</summary>
    public bool CheckShowMultipleJob(string n)
    {
        if (JobTypeData.GI().getD4Name(n) is not { add_a.Count: > 0 } job) return false;
        // The job's level text is the category to look up and its name the p to narrow by; true
        // tells the caller the click is dealt with, even when CB4Type only showed its message.
        CB4Type(job.getJobLV_S(null), n);
        return true;
    }

    public void ClickType4Detail4All(TF_ChangeOne row) => ClickType4Detail(row, true);

    public void ClickType4Detail4P(TF_ChangeOne row) => ClickType4Detail(row, false);

    /// <summary>Step 3: the detail window of one action.</summary>
    public void ClickType4Detail(TF_ChangeOne row, bool CheckMulti)
    {
        if (row.getGo() is not SimpleSelWinOneD go) return;
        GuideClick(row);
        if (CheckMulti && CheckShowMultipleJob(go.tag)) return;
        m_sDetailA = go.tag;
        m_oPra = Calculate.getShowPractice(go.tag, Calculate.getCanDoList4Show(Player, false, "all", go.tag, null));

        var followed = Player.getGZ_A().Contains(m_sDetailA);
        var buttons = new List<MC_ActionTextD>
        {
            new(Lang.S(followed ? "取消关注" : Followed), followed ? "取消关注" : Followed),
            new(Lang.S("选择行动"), "选择行动", true),
        };
        if (JobTypeData.GI().getD4Name(m_sDetailA) is { isJob: true, up_k.Count: > 0 })
            buttons.Add(new MC_ActionTextD(Lang.S("职业升级"), "职业升级", true));

        var d = new CharacterOne_D
        {
            name = go.show,
            explain = ActionDescription(m_sDetailA),
            tx_sp = Player.getTX4Age(),
        };
        d.AddMCA(buttons, ActionCB);
        d.m_oGTH_CB = ShowDetailGHT_CB;
        CharacterManage.GI()?.ShowCharacterWin(d, new C_WinSetting { fixBtnW = true });
    }

    /// <summary>The action's own description; the window's general note only for an action without one.</summary>
    public static string ActionDescription(string action) =>
        Lang.getD(action + "说明") is not null ? Lang.S(action + "说明") : Lang.S("选择行动窗口说明");

    public void ShowDetailGHT_CB(MC_ActionTextD s, CharacterWin win, Widget w)
    {
        // The lookup in ClickType4Detail may have left m_oPra null; the clicked row's tag then
        // names the action.
        var name = m_oPra?.name ?? m_sDetailA;
        switch (s.tag)
        {
            case "选择行动":
                ShowExplain4ActionOrJob(name, w, (int)ExplianE.行动, new GetShowE_PassD { event_a = "选择行动" });
                break;
            case "职业升级":
                ShowExplain4ActionOrJob(name, w, (int)ExplianE.职业, null);
                break;
        }
    }

    public void ActionCB(MC_ActionTextD s, CharacterWin win)
    {
        var pd = Player;
        switch (s.tag)
        {
            case Followed:
                UI?.ShowCenterText(pd.AddGZ_A(m_sDetailA));
                break;
            case "取消关注":
                UI?.ShowCenterText(pd.RemoveGZ(m_sDetailA));
                SimpleSelWin.getTop()?.RemoveCol(m_sDetailA);
                break;
            case "选择行动":
            case "职业升级":
                // An upgrade is started under the job's name with a suffix: 农夫 becomes 农夫升级.
                var n = s.tag == "职业升级" ? m_sDetailA + "升级" : m_sDetailA;
                var reason = pd.StartA(n, m_uSelIdx, true);
                // StartA answers with the reason for a refusal, and an empty answer means the
                // action was taken. Success closes the list windows; a refusal leaves them for
                // another choice.
                if (string.IsNullOrEmpty(reason))
                {
                    UI?.ShowCenterText(Lang.S("选择成功"));
                    Ma_PlayerUI.GI()?.FlushUpMenu();
                    SimpleSelWin.removeAll();
                }
                else
                {
                    UI?.ShowCenterText(reason);
                }

                break;
        }

        // Reached from each case, so the detail window closes even after a refusal.
        win.startRemove(false);
    }

    /// <summary>A click on a row's name explains the action.</summary>
    public void ClickCB4Detail(TF_ChangeOne row)
    {
        if (row.getGo() is not SimpleSelWinOneD go || row.getNameL() is not { } label) return;
        // With -1 the kind of explanation is worked out from the name; the detail window's buttons
        // pass theirs outright.
        ShowExplain4ActionOrJob(go.tag, label, -1, null);
    }
}
