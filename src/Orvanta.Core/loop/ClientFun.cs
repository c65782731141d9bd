namespace Orvanta.Core;

/// <summary>
/// The bookkeeping around the day loop that the player sees: snapshots around every step, the
/// step report in the text log, week pages, full actions, refreshes and messages. Every screen
/// call is skipped when its component is not registered, so lives also run headless.
/// </summary>
public partial class ClientFun : GIC
{
    private const double Epsilon = 1e-8;

    public PD_CompareC? m_oDayPreC;
    public PD_CompareC? m_oCA_C;
    public string? do_action;
    public List<string> full_exp = new();
    // Actions held at the realm's ceiling, with the number the ceiling held: their "full" line names it.
    private readonly Dictionary<string, string> _fullJJ = new();
    public int nowWeekT = -1;
    public bool isInA;
    // The life whose week nowWeekT counts: a new life opens its own first page.
    private SaveData? _weekLife;
    private PD_CompareC? _stepBefore;
    private PD_CompareC? _stepAfter;
    private readonly Dictionary<string, double> _stepChanges = new();

    /// <summary>The event window; the game sets its flow here, a headless runner its own answerer.</summary>
    public IEventWindowView? EventWindow;

    private static MP_Data Player => SaveData.GI()!.m_oPlayer;

    public void InitOver()
    {
        do_action = null;
        _fullJJ.Clear();
        EventWindow?.Reset();
    }

    public PD_CompareC getCompare() => PD_CompareC.getCD(Player);

    public void CheckActionPre(string n, string type)
    {
        isInA = true;
        if (Views.TextLog == null)
        {
            // The snapshots only feed the text log; headless lives (the Sim) take a step several times a day.
            m_oCA_C = null;
        }
        else
        {
            // Steps come several times a day: the step snapshots are refilled, not made anew.
            _stepBefore ??= getCompare();
            _stepBefore.Fill(Player);
            m_oCA_C = _stepBefore;
        }

        if (type == "行动")
            do_action = n;
    }

    /// <summary>Closes a step: its changes become merged lines of the text log and are returned.</summary>
    public Dictionary<string, double> CheckActionAft(string n, string type) => new(EndStep(n, type));

    /// <summary>
    /// <see cref="CheckActionAft"/> for the day loop, which several times a day drops the changes:
    /// they are given in a map the next step fills again.
    /// </summary>
    internal Dictionary<string, double> EndStep(string n, string type)
    {
        if (type == "行动")
            do_action = null;
        isInA = false;
        var changes = _stepChanges;
        changes.Clear();
        if (m_oCA_C != null)
        {
            _stepAfter ??= getCompare();
            _stepAfter.Fill(Player);
            _stepAfter.ChangesToShow(m_oCA_C, Epsilon, changes);
        }
        var log = Views.TextLog;
        if (log != null)
        {
            foreach (var (k, v) in changes)
            {
                if (Math.Abs(v) > Epsilon)
                    log.AddHB(k, v, n, type, false);
            }
        }
        foreach (var a in full_exp)
        {
            log?.AddHB(_fullJJ.GetValueOrDefault(a, a), 0, a, "行动", true);
            G_Fun.Print("FullExp " + a);
        }
        full_exp.Clear();
        _fullJJ.Clear();
        log?.AddHB_End();
        return changes;
    }

    /// <summary>A composite shows only the part of its change that did not come from its listed parts.</summary>
    public Dictionary<string, double> GetCompare4Show(Dictionary<string, double> r_dic)
    {
        var copy = new Dictionary<string, double>(r_dic);
        if (copy.Count > 1)
        {
            var props = Tbl.Property;
            var keys = copy.Keys.ToList();
            foreach (var f in keys)
            {
                foreach (var t in keys)
                {
                    if (t != f && props.isContainAdd(f, t))
                        copy[f] -= copy[t];
                }
            }
        }
        var ret = new Dictionary<string, double>(copy.Count);
        foreach (var (k, v) in copy)
        {
            if (Math.Abs(v) > Epsilon)
                ret[k] = v;
        }
        return ret;
    }

    public void ResetAction()
    {
        m_oCA_C = null;
        isInA = false;
    }

    /// <summary>Start of a batch: the panel's reference snapshot, and a fresh log page every game week.</summary>
    public void DayEnd_Pre()
    {
        m_oDayPreC = getCompare();
        var today = MaTime.GI().getTimeSum();
        var key = MaTime.WeekKey(today);
        var life = SaveData.GI();
        if (key == nowWeekT && ReferenceEquals(life, _weekLife))
            return;
        // The first page of a session or of a new life keeps the life's opening words above its week heading.
        var isFirstPage = nowWeekT == -1 || !ReferenceEquals(life, _weekLife);
        nowWeekT = key;
        _weekLife = life;
        var log = Views.TextLog;
        if (log == null)
            return;
        if (!isFirstPage)
            log.Clear();
        log.AddS(MultiLang.GI().S("新的一周", MaTime.WeekIdx(today) + 1));
        CarryMilestones(log, !isFirstPage);
    }

    public void DayEnd()
    {
        G_Fun.Print("DayEnd");
        FlushUI();
    }

    public void FlushUI()
    {
        var up = Views.UpMenu;
        up?.FlushTimeL();
        up?.FlushA();
        var info = Views.Attributes;
        if (info != null)
        {
            info.FlushBuff();
            m_oDayPreC ??= getCompare();
            info.FlushNum(m_oDayPreC, getCompare());
        }
        up?.FlushPD_SP();
    }
}
