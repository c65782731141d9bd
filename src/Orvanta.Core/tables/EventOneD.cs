/*
 * Holds one event row as the table stores it, plus the parsed forms the rules work on. The
 * per-option columns are parallel to `action`, so entry i of each belongs to option i, and their
 * parsed counterpart is the list in `Options`. The selection methods read `cd`, `rate`, `max_time`
 * and `Appear` to decide whether the event may happen on a day. `Appear` has to be set before the
 * first such question, because the items built from it are kept per level and later changes to it
 * would not be seen.
 */
using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>One event: its options and their outcomes, stored column by column as "~"-lists.</summary>
public partial class EventOneD : RandD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    /// <summary>
    /// The save's happened record and the removal test are both looked up by this text, so after a
    /// rename an old save finds no record and the cool-down and count start afresh.
    /// </summary>
    [Field("Event name: its key in the save's history and the language key of its title; unique.")]
    public string name = "";
    /// <summary>
    /// Read by getLV only while `e_lv_k` is empty: 日常 takes the player's getMaxLV, other texts go
    /// to getJobLV.
    /// </summary>
    [Field("日常 (any day) or an action's name: possible only while that action is in a slot, at its level.")]
    public string type = "";
    [Field("Language key of the description; by convention the name + 说明.")]
    public string explain = "";
    [Field("Picture shown in the event window.")]
    public string tx_sp = "";
    /// <summary>
    /// getLV only tests whether this is empty; the text itself does not affect the level.
    /// </summary>
    [Field("When not empty, the level comes from `e_lv_type` instead of an action.")]
    public string e_lv_k = "";
    [Field("With `e_lv_k`: 事件次数 makes the level the number of occurrences (up to `e_lv_max`); else 0.")]
    public string e_lv_type = "";
    /// <summary>
    /// The level is the smaller of this and the count: with 5, eight occurrences give level 5, and
    /// left at 0 the level stays 0.
    /// </summary>
    [Field("Cap of the occurrence-count level.")]
    public int e_lv_max;
    /// <summary>
    /// Not applied to the occurrence-count level. An action level of 3 with 5 here gives 0.
    /// </summary>
    [Field("Subtracted from the action's level (never below 0).")]
    public int sub_lv;
    /// <summary>
    /// Counted from the last start day: after day 10 with 5 here, day 15 is the first that passes.
    /// </summary>
    [Field("Cool-down in days between two occurrences.")]
    public int cd;
    /// <summary>
    /// Compared with a roll from 1 to 100, so 30 passes on rolls 1 to 30 and 0 on none.
    /// </summary>
    [Field("Daily chance in percent to be a candidate; 0: only fired by other events or as a buff's end event.")]
    public int rate;
    /// <summary>
    /// Tested against the occurrences so far: with 2, a count of 1 passes and a count of 2 is
    /// refused.
    /// </summary>
    [Field("Most occurrences in a life; 0: no limit.")]
    public int max_time;

    /// <summary>The event's place in its table, given when the table is read (not a table field).</summary>
    internal int Number;

    [Field("The options: language keys of the buttons, in display order.")]
    public List<string>? action;
    [Field("Per option, a ~-list of outcome keys: property, buff (levels), event (fires it), event condition, 游戏完结 or 无.")]
    public List<string>? fix_k;
    [Field("Per option, a ~-list of the outcome amounts.")]
    public List<string>? fix_v;
    [Field("Per option, a ~-list of the outcome kinds: 0 gain, 1 cost, 2 to 6 requirements.")]
    public List<string>? fix_type;
    [Field("Per option, a ~-list of level flags: 0 scales the amount with the event's level, 1 keeps it.")]
    public List<string>? fix4Unlv;
    [Field("Per option, a ~-list of the random check's properties; 无 or empty: no check.")]
    public List<string>? rand_k;
    [Field("Per option, a ~-list of the random check's amounts.")]
    public List<string>? rand_v;
    [Field("Per option, a ~-list of the random check's level flags (1: not scaled).")]
    public List<string>? rand4Unlv;
    [Field("Per option, 1 scales the check's amounts by the ladder's sum curve, else by the per-completion curve.")]
    public List<string>? rand4UnLvSum;
    [Field("Per option, the realm-suppression strength of a 战力 check; 0: 8.")]
    public List<double>? rand_jj_fix;
    [Field("Per option, a ~-list marking each outcome entry 0 (on success) or 1 (on failure of the check).")]
    public List<string>? f_r_type;
    [Field("Per option, a ~-list of each outcome entry's own chance in percent; empty: every entry happens.")]
    public List<string>? f_rand;
    [Field("Per option, 1: an option the player cannot afford may be skipped by watching an advertisement.")]
    public List<double>? skip_ads;
    [Field("Per option, true hides its outcome on the button (a first outcome 无 then counts as nothing gained).")]
    public List<bool>? a_UnshowDetail;
    [Field("Shows the options in random order.")]
    public bool is_rand_show_a;
    [Field("~-list of the appearance requirements' keys (日期 and 魔族入侵 work here too).")]
    public string? a_fix_k;
    [Field("~-list of the appearance requirements' amounts.")]
    public string? a_fix_v;
    [Field("~-list of the appearance requirements' kinds.")]
    public string? a_fix_type;
    [Field("~-list of the appearance requirements' level flags.")]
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
