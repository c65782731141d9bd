using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>One event: its options and their outcomes, stored column by column as "~"-lists.</summary>
public partial class EventOneD : RandD
{
    public string id = "";
    public string name = "";
    public string type = "";
    public string explain = "";
    public string tx_sp = "";
    public string e_lv_k = "";
    public string e_lv_type = "";
    public int e_lv_max;
    public int sub_lv;
    public int cd;
    public int rate;
    public int max_time;

    /// <summary>The event's place in its table, given when the table is read (not a table field).</summary>
    internal int Number;
    public List<string>? action;
    public List<string>? fix_k;
    public List<string>? fix_v;
    public List<string>? fix_type;
    public List<string>? fix4Unlv;
    public List<string>? rand_k;
    public List<string>? rand_v;
    public List<string>? rand4Unlv;
    public List<string>? rand4UnLvSum;
    public List<double>? rand_jj_fix;
    public List<string>? f_r_type;
    public List<string>? f_rand;
    public List<double>? skip_ads;
    public List<bool>? a_UnshowDetail;
    public bool is_rand_show_a;
    public string? a_fix_k;
    public string? a_fix_v;
    public string? a_fix_type;
    public string? a_fix4Unlv;

    /// <summary>The options with their "~"-lists already split and parsed, one per <see cref="action"/> entry.</summary>
    [JsonIgnore]
    public List<EventOptionD> Options { get; internal set; } = new();

    /// <summary>The appearance requirements split and parsed; null when the event has none.</summary>
    [JsonIgnore]
    public ModifierList? Appear { get; internal set; }

    /// <summary>The parsed option whose <see cref="action"/> entry is <paramref name="n"/>, or null.</summary>
    public EventOptionD? GetOption(string n) => Options.FirstOrDefault(o => o.Action == n);
}
