/*
 * Holds three steps of a day, which MaTime's NextDay calls in a fixed order: the chance event and
 * the action progress run on the old date, then the date advances and the buff step runs on the
 * new one. Each begins with FlushPD, so sd and player belong to the current save. Attribute gains
 * are mostly wrapped in the client's CheckActionPre and EndStep, which compare snapshots to write
 * the log; a gain made outside such a pair is missing from those lines.
 */
namespace Orvanta.Core;

public partial class MaTime
{
    /// <summary>
    /// Both lists are reused from day to day, so their contents hold only within one call.
    /// </summary>
    private readonly List<string> _running = new(MP_Data.SlotCount);
    private readonly List<(string key, int m_uLv, int m_dStartT)> _carried = new();

    /// <summary>The chance event: at most every other day, with probability fortune / 250.</summary>
    public void CheckJY()
    {
        FlushPD();
        var running = _running;
        player.RunningNames(running);
        if (running.Count == 0)
            return;
        var kv = Game_KV.GI();
        var today = getTimeSum();
        if (!kv.isTestJY)
        {
            // Fired on day 10, it is barred on days 10 and 11 and can fire again on day 12.
            if (today - sd.m_oFlushJY_T <= 1)
                return;
            var x = (int)player.getDicNum("机缘", false, false);
            if (!G_Fun.getIsRandIn(x, 250))
                return;
        }

        // The pick comes before the filter: drawing an excluded action ends the attempt without a
        // second draw, and the date stays unset, so the next day may try again.
        var n = G_Fun.getListRand(running);
        var jt = Tbl.Job.getD4Name(n);
        var p = Tbl.Practice.getD4Name(n);
        if ((jt == null && p == null) || jt?.m_oE == JobTypeE.升级 || p?.type == "特殊")
            return;
        sd.m_oFlushJY_T = today;
        var good = G_Fun.getIsRandIn(60, 100);
        if (kv.isShowJY && G_Fun.GetIsPrint())
            G_Fun.Print(string.Format("机缘触发 {0} {1}", good ? "正面" : "负面", n), "CheckJY");

        var client = Tbl.Client;
        // This type leaves do_action null, so a gain capped here does not make FullExp4JJ take an
        // action out of its slot.
        client.CheckActionPre(n, "机缘");
        Calculate.CalPD_Add(player, n, good);
        client.EndStep(n, "机缘");
    }

    /// <summary>The running actions share 50 points a day and complete at 100.</summary>
    public void CheckPD_Action()
    {
        FlushPD();
        var list = player.getListProgress(false);
        if (list.Count == 0)
            return;
        // Fixed before the loop, so an action leaving its slot midway does not raise the others'
        // share. Two actions get 25 each and complete on the fourth day from 0.
        var add = Calculate.GetDayAddA() / list.Count;
        var client = Tbl.Client;
        var showAction = Game_KV.GI().isShowAction && G_Fun.GetIsPrint();
        foreach (var p in list)
        {
            var now = p.nowProgress + add;
            player.SetJobProgress(p.n, now);
            if (showAction)
            {
                var lv = Calculate.getPD_LV(player, p.n, 0, null);
                G_Fun.Print(string.Format("{0}{2} 进度 +{1}", p.n, p.nowProgress, lv != 0 ? " V." + lv : ""),
                    "CheckPD_Action", G_Fun.ColMagenta);
            }
            if (now < 100)
                continue;

            var jt = Tbl.Job.getD4Name(p.n);
            var upJob = jt?.m_oE == JobTypeE.升级 ? jt.pre_n : null;
            // Realm and level must be read before CalPD_Add changes them; the comparison below
            // decides whether anything was achieved.
            var realmBefore = player.getDicNum(MP_Data.KeyRealm, false, false);
            var lvBefore = upJob != null ? Calculate.getPD_LV(player, upJob, 0, null) : 0;
            client.CheckActionPre(p.n, "行动");
            Calculate.CalPD_Add(player, p.n, true);
            client.EndStep(p.n, "行动");

            var can = Calculate.CheckCanDoS(player, p.n, false, false, true);
            // Surplus is dropped: 90 + 25 = 115 restarts at 0, not 15. An action that can still
            // run keeps its slot.
            player.SetJobProgress(p.n, 0);
            if (can.isCanDo())
                continue;
            var s = player.RemoveA(p.n);
            // What the completion achieved is said first; the reason the slot is free would then read
            // as a failure ("not enough experience" right after a level-up), so it is left out.
            var realmNow = player.getDicNum(MP_Data.KeyRealm, false, false);
            var achieved = realmNow > realmBefore
                || (upJob != null && Calculate.getPD_LV(player, upJob, 0, null) > lvBefore);
            if (realmNow > realmBefore)
                client.Milestone(MultiLang.GI().S("突破成功", RealmS(realmNow)));
            if (!achieved && !string.IsNullOrEmpty(can.can_s))
                client.ShowCenterText(can.can_s);
            // A finished upgrade hands its slot to the job it upgraded, unless RemoveA gave -1.
            if (jt?.m_oE == JobTypeE.升级 && s != -1)
            {
                player.StartA(jt.pre_n, s, true);
                if (Views.CenterText != null)
                    client.ShowCenterText(MultiLang.GI().S("自动执行", MultiLang.GI().S(jt.pre_n)));
            }
            client.CheckActionNum(true, can);
        }
    }

    private static string RealmS(double realm)
    {
        var d = Tbl.Exp.getD4Idx((int)realm);
        return d != null ? MultiLang.GI().S(d.jj_s) : G_Fun.NumToString(realm, 0);
    }

    /// <summary>On the new date: the connections bonus, buff expiry and the daily buff additions.</summary>
    public void FlushBuff()
    {
        FlushPD();
        var b = Tbl.Exp.getLV((int)player.getDicNum("人脉", false, false), false);
        if (b != 0)
        {
            // Only the difference is added: level 3 against a buff at 2 adds 1, and a drop adds a
            // negative number.
            var cur = player.getBuff4Key("人脉加成")?.m_uLv ?? 0;
            if (cur != b)
                Calculate.AddPD_Num(player, "人脉加成", b - cur, null, null);
        }

        var today = getTimeSum();
        var buffs = Tbl.Buff;
        var client = Tbl.Client;
        // The buffs as they were before any of them changes below, without copying each buff.
        var carried = _carried;
        carried.Clear();
        foreach (var b4 in player.BuffView.Values)
            carried.Add((b4.key, b4.m_uLv, b4.m_dStartT));
        foreach (var one in carried)
        {
            var d = buffs.getD4Name(one.key);
            // Started on day 10 with time 5, a buff goes on day 15; -1 sets no time limit. Its
            // additions below still run on the day it is removed.
            if (one.m_uLv < 1 || (d != null && d.time != -1 && today >= one.m_dStartT + d.time))
                Calculate.RemoveBuff4Time(player, one.key);
            if (d?.add_n == null)
                continue;
            var opened = false;
            for (var i = 0; i < d.add_n.Count; i++)
            {
                if (d.add_type == null || i >= d.add_type.Count || d.add_type[i] != 1)
                    continue;
                if (!opened)
                {
                    // Opened at the first daily addition, so a buff without one logs no step.
                    client.CheckActionPre(one.key, "加成");
                    opened = true;
                }
                var rate = d.add_rate != null && i < d.add_rate.Count ? d.add_rate[i] : 0;
                Calculate.AddPD_Num(player, d.add_n[i], rate, null, null);
            }
            if (opened)
                client.EndStep(one.key, "加成");
        }
    }
}
