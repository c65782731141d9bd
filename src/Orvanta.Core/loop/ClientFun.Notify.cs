namespace Orvanta.Core;

public partial class ClientFun
{
    public void FullExp(string type)
    {
        if (!full_exp.Contains(type))
            full_exp.Add(type);
    }

    /// <summary>
    /// A gain was cut by the realm ceiling: the action that caused it leaves its slot, and the player
    /// is told once, in a line that outlives the week's page, what the next step needs.
    /// </summary>
    public void FullExp4JJ(string s)
    {
        if (do_action == null)
            return;
        var a = do_action;
        Player.RemoveA(a);
        FullExp(a);
        // Several capped gains of one completion stop the action once.
        if (!_fullJJ.TryAdd(a, s))
            return;
        if (Views.CenterText != null || Views.TextLog != null)
            Milestone(StoppedAtCeiling(a, s));
    }

    /// <summary>"Meditate has stopped: Qi is at this realm's limit." and what a breakthrough still needs.</summary>
    public string StoppedAtCeiling(string action, string capped)
    {
        var lang = MultiLang.GI();
        var sep = lang.getPartS(lang.m_oE);
        var text = lang.S("行动受限境界", lang.S(action), lang.S(capped)) + sep;
        if (Player.getNowExpD() is { } realm && Tbl.Exp.getD4Idx(realm.idx + 1) == null)
            return text + lang.S("境界已达巅峰");
        if (BreakthroughShortfall.Of(Player) is not { } lack)
            return text + lang.S("突破可行", lang.S("突破"));
        text += lang.S("突破所需", G_Fun.NumToString(lack.Need, 0), G_Fun.NumToString(lack.Have, 0));
        return lack.Furthest == null ? text : text + sep + lang.S("突破所缺", lang.S(lack.Furthest));
    }

    public void RemoveAction(string s)
    {
        full_exp.Remove(s);
        Views.UpMenu?.FlushA();
    }

    public void RemoveBuff(string n) => FlushUI();

    /// <summary>One change line outside a step, once start-up has ended.</summary>
    public void PD_ChangeKV(string k, double v, string type)
    {
        if (isInA || !Manage.GI().getIsInitEnd() || G_Fun.NumChangeString(v).Length == 0)
            return;
        var log = Views.TextLog;
        log?.AddS(string.Format("{0} {1}", getK_S(k, type), G_Fun.NumAddOrSubString(v, " ", false)));
    }

    public string getK_S(string k, string type)
    {
        var lang = MultiLang.GI();
        return type == "经验"
            ? lang.HB_S(new List<MultiLangHB_D> { new(k), new("经验") })
            : lang.S(k);
    }

    public void ShowCenterText(string s) => Views.CenterText?.ShowCenterText(s);

    public void ShowEvent(EventOneD e, ShowEventC? c)
    {
        G_Fun.Print("ShowEvent " + e.name, "ShowEvent", G_Fun.ColGray);
        if (EventWindow != null)
        {
            // The day-start save must be on disk before the player sees the event, so a reload shows it again.
            if (EventWindow.WaitsForSave)
                SaveData.FlushSaves();
            EventWindow.ShowEvent(e, true, c);
        }
        MaTime.GI().ShowEvent();
    }

    public void GameEnd()
    {
        var log = Views.TextLog;
        log?.AddS(MultiLang.GI().S("游戏通关文本"));
    }

    public void CheckActionNum(bool b, CanDoS_C? can) => Views.BottomMenu?.CheckActionNum(b);
}
