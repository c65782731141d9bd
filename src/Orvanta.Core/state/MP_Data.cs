using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>
/// The character whose life is played: names, portrait, every number by property name, job
/// experience, the two action slots, buffs, followed actions and the highest level a property held.
/// The fields are private and saved under their own names; every rule goes through the operations,
/// and every getter of a map, list or entry hands out a copy (except getJob and getJobD).
/// </summary>
public partial class MP_Data
{
    public const int SlotCount = 2;
    public const int MaxFollowed = 5;

    [JsonInclude]
    private string pre_n = "";

    [JsonInclude]
    private string aft_n = "";

    [JsonInclude]
    private string tx_n = "";

    [JsonInclude]
    private MP_JobD m_oJobD = new();

    [JsonInclude]
    private Dictionary<string, MP_DicNum> dic_num = new();

    /// <summary>The names of the stored numbers, in the order the player first got them.</summary>
    internal Dictionary<string, MP_DicNum>.KeyCollection StoredKeys => dic_num.Keys;

    internal Dictionary<string, MP_DicNum> StoredNumbers => dic_num;

    internal bool HasStored(string k) => dic_num.ContainsKey(k);

    [JsonInclude]
    private Dictionary<string, int> dic_max_lv = new();

    [JsonInclude]
    private List<MP_A_Progress?>? list_progress;

    [JsonInclude]
    private Dictionary<string, MP_SaveBuff> dic_buff = new();

    [JsonInclude]
    private List<string> list_gz_a = new();

    [JsonInclude]
    private bool isMale;

    /// <summary>A new character gets its two empty action slots here.</summary>
    public void init() => list_progress = [null, null];

    public void SetN(bool is_pre, string n)
    {
        if (is_pre)
        {
            pre_n = n;
        }
        else
        {
            aft_n = n;
        }
    }

    /// <summary>Surname followed directly by given name.</summary>
    public string getN() => pre_n + aft_n;

    public void SetIsMale(bool b) => isMale = b;

    public bool GetIsMale() => isMale;

    public void SetTX_N(string n) => tx_n = n;

    public string getTX() => tx_n;

    /// <summary>The portrait picture for the current age.</summary>
    public string getTX4Age()
    {
        var age = (int)getDicNum("年龄", false, false);
        var life = (int)getDicNum("寿命", false, false);
        return TouXiangD.GI().getPD_TX4Age(tx_n, age, age + life);
    }

    /// <summary>
    /// A record read from a file is made whole: a missing or short slot list gets its two slots,
    /// and a map written as null is empty.
    /// </summary>
    internal void AfterLoad()
    {
        list_progress ??= [];
        while (list_progress.Count < SlotCount)
        {
            list_progress.Add(null);
        }
    }

    /// <summary>The first member of a read record that holds a null entry (the rules cannot run on it), or nothing.</summary>
    internal string? NullEntry()
    {
        if (m_oJobD.dic_job.ContainsValue(null!))
        {
            return "m_oJobD.dic_job";
        }

        if (dic_num.ContainsValue(null!))
        {
            return "dic_num";
        }

        if (dic_buff.ContainsValue(null!))
        {
            return "dic_buff";
        }

        return list_gz_a.Contains(null!) ? "list_gz_a" : null;
    }

    private List<MP_A_Progress?> Slots => list_progress ??= [null, null];

    private static ClientFun Client => Tbl.Client;

    // The date the record's time-dependent values are read against: the current save's, or the first day.
    private static TimeBase Today => SaveData.CurrentDate;

    /// <summary>Removes a key and keeps the remaining entries in the order they were added.</summary>
    private static Dictionary<string, T> WithoutKey<T>(Dictionary<string, T> dic, string key)
    {
        var copy = new Dictionary<string, T>(dic.Count);
        foreach (var (k, v) in dic)
        {
            if (k != key)
            {
                copy.Add(k, v);
            }
        }

        return copy;
    }
}
