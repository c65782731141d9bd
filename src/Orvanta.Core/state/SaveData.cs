using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>
/// The one life being played: the character, the date, the event history, the events taken out
/// of play, the random outcomes already drawn today, the remembered event choices, the game speed
/// and two day-state flags. Exactly one instance is current; it is written to one JSON file.
/// </summary>
public partial class SaveData
{
    private static readonly TimeBase FirstDay = new(1, 1, 1);

    private static SaveData? m_sSaveData
    {
        get => CoreContext.Current.Save;
        set => CoreContext.Current.Save = value;
    }

    // Filled by InitSD or by the reader; a file without them is treated as damaged.
    public MP_Data m_oPlayer = null!;
    public TimeBase m_oTimeD = null!;
    public Dictionary<string, SD_Event> dic_event = new();
    public Dictionary<string, SD_RemoveE_Condi> dic_remove_event = new();
    public Dictionary<string, Rand_E_Save> rand_e_save = new();
    public Dictionary<string, string> event_sel_dic = new();
    public int m_oFlushJY_T;
    public int time_speed;
    public bool isDayStart;
    public bool game_end;

    /// <summary>The ended life's rebirth points have been added to the stored points.</summary>
    public bool isCZ_AddScore;

    /// <summary>The life's id, talents and time played; a save from before it gets a new id when the life goes on.</summary>
    public SD_Life? life_d;

    /// <summary>The life's note, made (with a fresh id) when the save has none.</summary>
    public SD_Life Life()
    {
        life_d ??= new SD_Life { id = FreshRandomSource.FreshId().ToString("N") };
        if (string.IsNullOrEmpty(life_d.id))
        {
            life_d.id = FreshRandomSource.FreshId().ToString("N");
        }

        return life_d;
    }

    /// <summary>This save was read from the save file or its backup (not written into it).</summary>
    [JsonIgnore]
    public bool LoadedFromFile { get; private set; }

    /// <summary>The current save; nothing before start-up has made one.</summary>
    public static SaveData? GI() => m_sSaveData;

    public static bool HasCurrent => m_sSaveData is not null;

    /// <summary>
    /// Puts a save back as the current one, as it stands (no new date, no new speed): for a caller
    /// that ran a throw-away life in between and must return to the real one unchanged.
    /// </summary>
    public static void SetCurrent(SaveData sd) => m_sSaveData = sd;

    /// <summary>The current save's date, or the first day while there is none (a character rolled at start-up).</summary>
    internal static TimeBase CurrentDate => m_sSaveData?.m_oTimeD ?? FirstDay;

    /// <summary>Completes a new save (1.1.1, speed 1, the given or a random character) and makes it current.</summary>
    public void InitSD(MP_Data? pd)
    {
        m_oTimeD = new TimeBase(1, 1, 1);
        m_oPlayer = pd ?? getRandPD();
        m_sSaveData = this;
        time_speed = 1;
    }

    public TimeBase getNowTB() => m_oTimeD.Copy();

    public void NextDay() => m_oTimeD = getTimeNextDay(m_oTimeD);

    public TimeBase getTimeNextDay(TimeBase _tb) => _tb.NextDay();

    /// <summary>Records an occurrence of an event on a day.</summary>
    public void AddEvent(string n, int t)
    {
        if (!dic_event.TryGetValue(n, out var e))
        {
            e = new SD_Event { name = n, start_t = t };
            dic_event.Add(n, e);
        }

        e.start_t = t;
        e.times++;
    }

    public int GetEventT(string n) => dic_event.TryGetValue(n, out var e) ? e.start_t : -1;

    public int GetEventTimes(string n) => dic_event.TryGetValue(n, out var e) ? e.times : 0;

    /// <summary>Takes an event out of play from today on.</summary>
    public void AddCondi(string s) =>
        dic_remove_event[s] = new SD_RemoveE_Condi { name = s, day = m_oTimeD.getTimeSum() };

    public bool isHaveCondi(string s) => dic_remove_event.ContainsKey(s);

    /// <summary>
    /// Keeps a drawn outcome for today. A success that names an event counts as an occurrence of
    /// that event at the moment it is drawn.
    /// </summary>
    public void AddRandE_Save(string n, string type, bool isS, string? event_n)
    {
        if (isS && !string.IsNullOrEmpty(event_n) && Tbl.Event.getD4Name(event_n) is not null)
        {
            var current = m_sSaveData ?? this;
            current.AddEvent(event_n, current.m_oTimeD.getTimeSum());
        }

        rand_e_save[n] = new Rand_E_Save(n, type, isS);
    }

    /// <summary>0: nothing stored under the key; 1: a success; −1: a failure.</summary>
    public int isHaveRandE_Save(string n) =>
        rand_e_save.TryGetValue(n, out var r) ? (r.isSuc ? 1 : -1) : 0;

    /// <summary>Today's draws themselves, for a reader that changes nothing while it reads.</summary>
    internal Dictionary<string, Rand_E_Save>.ValueCollection RandE_SaveValues => rand_e_save.Values;

    public Dictionary<string, Rand_E_Save> GetRandE_Save()
    {
        var copy = new Dictionary<string, Rand_E_Save>(rand_e_save.Count);
        foreach (var (k, v) in rand_e_save)
        {
            copy.Add(k, v.ShallowCopy<Rand_E_Save>()!);
        }

        return copy;
    }

    public void ClearRandE_Save() => rand_e_save.Clear();
}
