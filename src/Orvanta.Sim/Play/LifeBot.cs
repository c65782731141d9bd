using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// A simple player: keeps two useful actions running, upgrades a full job, breaks through when it
/// can, and answers every event with the affordable option that promises the most gains.
/// </summary>
public sealed class LifeBot
{
    private readonly HeadlessEventWindow _window;
    private readonly bool _mortal;

    /// <param name="mortal">Never cultivate: no practice that gains a realm-capped number, no breakthrough.</param>
    public LifeBot(HeadlessEventWindow window, bool mortal = false)
    {
        _window = window;
        _mortal = mortal;
    }

    public int EventsAnswered { get; private set; }

    public HashSet<string> EventsSeen { get; } = new();

    /// <summary>Raised with each event and the option chosen for it, just before the option is applied.</summary>
    public event Action<EventOneD, string>? Answered;

    private static MP_Data Player => SaveData.GI()!.m_oPlayer;

    /// <summary>Answers the waiting events, newest first, as the event window does.</summary>
    public void AnswerEvents()
    {
        var guard = 0;
        while (_window.Pending.Count > 0 && guard++ < 64)
        {
            var e = _window.Pending[^1];
            _window.Pending.RemoveAt(_window.Pending.Count - 1);
            EventsSeen.Add(e.name);
            if (Answer(e))
                EventsAnswered++;
        }
        _window.Pending.Clear();
    }

    private bool Answer(EventOneD e)
    {
        var pd = Player;
        var client = GIC.G<ClientFun>();
        foreach (var option in RankOptions(e, pd))
        {
            var pass = new EventPassD();
            var r = e.getFixD4Name(option, true, pd, -1, pass);
            if (r == null)
                continue;
            var result = r.getResult(true, false, e.getLV(pd));
            // Judged first (nothing applied) so that only an option that will be taken is announced.
            if (Answered != null)
            {
                if (result.DoAction(pd, false, false, e.name, null, null)?.check_unPass_cost != null)
                    continue;
                Answered(e, option);
            }
            client.CheckActionPre(e.name, "事件");
            var applied = result.DoAction(pd, true, true, e.name, null, null);
            if (applied?.check_unPass_cost != null)
            {
                client.ResetAction();
                continue;
            }
            client.CheckActionAft(e.name, "事件");
            client.DayEnd();
            SaveData.Save4Event();
            if (!MaTime.GI().CheckShouMing())
                SaveData.Save(null, null, true);
            return true;
        }
        return false;
    }

    /// <summary>Affordable options first, those with more gains before those with fewer.</summary>
    private static List<string> RankOptions(EventOneD e, MP_Data pd)
    {
        var lv = e.getLV(pd);
        var scored = new List<(string option, int score, int idx)>();
        for (var i = 0; i < e.Options.Count; i++)
        {
            var o = e.Options[i].Action;
            var preview = e.getFixD4Name(o, false, pd, -1, null);
            if (preview == null)
                continue;
            var items = preview.getResult(true, false, lv);
            var affordable = items.DoAction(pd, false, false, e.name, null, null) == null;
            var gains = items.reward_list.Count(w => w.num > 0);
            scored.Add((o, (affordable ? 1000 : 0) + gains, i));
        }
        return scored.OrderByDescending(s => s.score).ThenBy(s => s.idx).Select(s => s.option).ToList();
    }

    /// <summary>Upgrades full jobs, then fills and improves the two slots.</summary>
    public void ManageActions()
    {
        var pd = Player;
        var jobs = JobTypeData.GI();
        for (var s = 0; s < MP_Data.SlotCount; s++)
        {
            var a = pd.getA_K(s);
            if (a == null || !jobs.isJob(a))
                continue;
            var up = a + "升级";
            if (jobs.getD4Name(up) != null && Calculate.CheckCanDoS(pd, up, false, false, true).isCanDo())
                pd.StartA(up, s, true);
        }

        var ranked = RankActions(pd, _mortal);
        for (var s = 0; s < MP_Data.SlotCount; s++)
        {
            var cur = pd.getA_K(s);
            if (cur != null && jobs.isUp(cur))
                continue;
            var curRank = cur == null ? int.MaxValue : ranked.FirstOrDefault(r => r.name == cur).rank;
            if (cur != null && !ranked.Any(r => r.name == cur))
                curRank = int.MaxValue;
            foreach (var (name, rank) in ranked)
            {
                if (rank >= curRank)
                    break;
                if (pd.getA_Idx(name) != -1 || SameTypeRunning(pd, name, s))
                    continue;
                if (pd.StartA(name, s, true) == null && pd.getA_K(s) == name)
                    break;
            }
        }
    }

    private static bool SameTypeRunning(MP_Data pd, string name, int slot)
    {
        var jobs = JobTypeData.GI();
        var type = jobs.getD4Name(name)?.getTypeN();
        var other = pd.getA_K(1 - slot);
        return other != null && type != null && jobs.getD4Name(other)?.getTypeN() == type;
    }

    /// <summary>
    /// Doable actions, best first: breakthroughs, cultivation still below the realm's ceiling, jobs
    /// still gaining, other practices, full jobs. Small random offsets vary equal choices.
    /// </summary>
    private static List<(string name, int rank)> RankActions(MP_Data pd, bool mortal)
    {
        var practices = GIC.G<PracticeData>();
        var jobs = JobTypeData.GI();
        var exp = GIC.G<ExpData>();
        var ret = new List<(string name, int rank)>();
        foreach (var name in Calculate.getCanDoNames(pd))
        {
            var p = practices.getD4Name(name);
            if (mortal && (IsBreakthrough(p) || GainsBelowCeiling(pd, p, false)))
                continue;
            int rank;
            if (IsBreakthrough(p))
                rank = 0;
            else if (GainsBelowCeiling(pd, p, true))
                rank = 5;
            else if (jobs.isJob(name))
                rank = exp.isFullMax(name, Calculate.GetPD_Num(pd, Calculate.ExpKey(name))) ? 30 : 10;
            else
                rank = 20;
            ret.Add((name, rank + Manage.Next(0, 5)));
        }
        ret.Sort((x, y) => x.rank.CompareTo(y.rank));
        return ret;
    }

    /// <summary>
    /// Whether the practice gains a realm-limited number that has not reached the realm's ceiling
    /// (with <paramref name="belowOnly"/> false: whether it gains one at all).
    /// </summary>
    private static bool GainsBelowCeiling(MP_Data pd, PracticeDataOneD? p, bool belowOnly)
    {
        if (p?.fix_k == null)
            return false;
        var props = GIC.G<PropertyData>();
        var realm = pd.getNowExpD();
        if (realm == null)
            return false;
        var next = GIC.G<ExpData>().getD4Idx(realm.idx + 1);
        var ceiling = next != null ? next.exp - 1 : realm.exp;
        for (var i = 0; i < p.fix_k.Count; i++)
        {
            var isGain = p.fix_type == null || i >= p.fix_type.Count || p.fix_type[i] == 0;
            if (isGain && props.getD4Name(p.fix_k[i]) is { is_limit_jj: true }
                && (!belowOnly || pd.getDicNum(p.fix_k[i], false, false) < ceiling))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsBreakthrough(PracticeDataOneD? p)
    {
        if (p?.fix_k == null)
            return false;
        for (var i = 0; i < p.fix_k.Count; i++)
        {
            if (p.fix_k[i] == "境界" && (p.fix_type == null || i >= p.fix_type.Count || p.fix_type[i] == 0))
                return true;
        }
        return false;
    }
}
