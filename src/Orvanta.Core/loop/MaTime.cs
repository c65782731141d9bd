namespace Orvanta.Core;

/// <summary>The day loop: runs batches of days, each with its event, chance event, progress, date and buffs.</summary>
public partial class MaTime
{
    public SaveData sd = null!;
    public MP_Data player = null!;
    public bool isRunDay;
    public bool isDayInEvent;
    // A batch saves once: at the start of its last day, which it knows when it gets there (the count
    // is reached or the day shows an event); when it ends otherwise, at its end.
    private int _batchDays;
    private int _batchRan;
    private bool _saveDue;

    public static MaTime GI() => CoreContext.Current.MaTime ??= new MaTime();

    /// <summary>Every entry point starts here, so a save replaced by a new life is picked up.</summary>
    public void FlushPD()
    {
        sd = SaveData.GI() ?? throw new InvalidOperationException("The day loop ran before start-up made a save");
        player = sd.m_oPlayer;
    }

    /// <summary>Runs up to <paramref name="day"/> days; gives how many ran to their end uninterrupted.</summary>
    public int NextDays(int day, Action<int>? cb, Action? pre_cb)
    {
        FlushPD();
        var client = Tbl.Client;
        client.DayEnd_Pre();
        var count = 0;
        _batchDays = day;
        while (count < day)
        {
            pre_cb?.Invoke();
            isRunDay = true;
            _batchRan = count;
            var r = NextDay();
            isRunDay = false;
            if (!r || isDayInEvent)
            {
                isDayInEvent = false;
                break;
            }
            isDayInEvent = false;
            count++;
            cb?.Invoke(count);
        }
        if (_saveDue)
        {
            // The batch stopped before a last day it could foresee (a slot freed, the life over): the
            // state it stopped in is the newest there is.
            _saveDue = false;
            SaveData.Save(null, null, true);
        }
        client.DayEnd();
        // Also when an answered event ended the life between batches: a running clock must stop.
        if (!CheckTimeOrEnd())
            client.LifeEnd();
        return count;
    }

    /// <summary>One day; false when no day ran or an event was shown.</summary>
    public bool NextDay()
    {
        FlushPD();
        if (!CheckActionNum() || !CheckTimeOrEnd())
            return false;
        DayStart();
        if (Game_KV.GI().isShowTime && G_Fun.GetIsPrint())
            G_Fun.Print(sd.m_oTimeD.ToString(), "时间");
        CheckJY();
        CheckPD_Action();
        sd.NextDay();
        FlushBuff();
        Chronicle.Current?.DayPassed(player, sd.m_oTimeD);
        var e = CheckEvent();
        sd.isDayStart = false;
        return !e;
    }

    /// <summary>Once per day: clear the day's draws, pick the day's event, save before the day runs.</summary>
    public void DayStart()
    {
        FlushPD();
        if (sd.isDayStart)
            return;
        sd.ClearRandE_Save();
        sd.isDayStart = true;
        CheckEventPre();
        // Inside a batch only the last day start is kept: the writer would drop the others unwritten.
        if (isRunDay && _batchRan < _batchDays - 1 && !EventWaits())
        {
            _saveDue = !Game_KV.GI().isUnSave;
            return;
        }
        _saveDue = false;
        SaveData.Save(null, null, true);
    }

    public bool CheckShouMing()
    {
        FlushPD();
        if (player.getDicNum("寿命", false, false) > 0)
            return true;
        G_Fun.Print("寿命终结", "CheckShouMing", G_Fun.ColGreen);
        return false;
    }

    public bool CheckGameEnd() => !SaveData.GI()!.game_end;

    public bool CheckTimeOrEnd() => CheckShouMing() && CheckGameEnd();

    public bool CheckActionNum()
    {
        FlushPD();
        return player.RunningCount > 0;
    }

    public void ShowEvent()
    {
        if (isRunDay)
            isDayInEvent = true;
    }

    public static int getTimeSum(TimeBase tb) => getTimeSum(tb.uYear, tb.uMonth, tb.uDay);

    public int getTimeSum() => getTimeSum(SaveData.GI()!.m_oTimeD);

    public static int getTimeSum(int y, int m, int d) => y * 360 + m * 30 + d - 390;

    public static TimeBase getTimeBaseByNumber(int s) =>
        new((s - 1) / 360 + 1, (s - 1) % 360 / 30 + 1, (s - 1) % 30 + 1);

    /// <summary>
    /// The week of the year, from 0: the year's last day belongs to its last week (51), and the next
    /// year starts again at week 0.
    /// </summary>
    public static int WeekIdx(int dayNumber) => (dayNumber - 1) % 360 / 7;

    /// <summary>A week told apart from the same week of another year, for noticing a new week.</summary>
    public static int WeekKey(int dayNumber) => (dayNumber - 1) / 360 * 100 + WeekIdx(dayNumber);

    public int getWeekIdx() => WeekIdx(getTimeSum());
}
