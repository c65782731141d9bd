/*
 * Turns a chosen option into the modifier record R_FixD, working from the lists Parse prepared.
 * The option's own check is rolled first and decides the branch: success keeps all entries, or
 * rolls each one if the option has chances; failure keeps only the marked ones. Kept entries are
 * gathered in parallel columns and handed to R_FixD together with the pass data. EventPassD, when
 * given, is a second output that receives the flags of the rolls.
 */
namespace Orvanta.Core;

public partial class EventOneD
{
    /// <summary>
    /// One list shared by all events and passed to each entry's roll, so it must not be changed.
    /// </summary>
    private static readonly List<string> NoneKey = ["无"];

    /// <summary>
    /// The outcome of option <paramref name="n"/> as a modifier record: the option's random check,
    /// then each entry's own chance. In a real run (<paramref name="isRun"/>) every roll is remembered
    /// for the day; a preview shows the success case and remembers nothing.
    /// </summary>
    public R_FixD? getFixD4Name(string n, bool isRun, MP_Data pd, int _e_lv, EventPassD? e_pass_d)
    {
        // -1 asks for the level to be worked out from the player's data.
        var lv = _e_lv == -1 ? getLV(pd) : _e_lv;
        var opt = GetOption(n);
        if (opt == null)
            return null;

        var b = true;
        if (opt.HasRandCheck)
        {
            // The event itself was counted when it was drawn; its option check names no event.
            b = Calculate.getIsEventA_Rand(name, n, opt.RandKeys, opt.RandAmounts, opt.RandFlags, lv, null, isRun,
                opt.RandJJFix, e_pass_d, opt.RandSum);
            // Recorded before the preview override below, so isRandSuc holds what the check
            // returned, while isSuc in the pass data is true in a preview.
            if (e_pass_d != null)
            {
                e_pass_d.isEventRand = true;
                e_pass_d.isRandSuc = b;
            }
            if (!isRun)
                b = true;
        }

        // A key text of 无 still gives a list here, though its amounts and flags are empty; Keep
        // then fills those check columns with 0.
        var checkKeys = string.IsNullOrEmpty(opt.RandKeyText) ? null : opt.RandKeys;
        var marks = opt.FailMarks;
        var kept = new Kept(checkKeys != null, marks != null);

        // Adds one value to every column in use, so the same index means the same entry in each.
        // Only the option's first check key is copied, once per entry.
        void Keep(int j)
        {
            kept.Keys.Add(opt.Keys[j]);
            kept.Amounts.Add(At(opt.Amounts, j));
            kept.Kinds.Add(At(opt.Kinds, j));
            kept.Flags.Add(At(opt.Flags, j));
            kept.Marks?.Add(At(marks, j));
            if (checkKeys != null)
            {
                kept.CheckKeys!.Add(checkKeys.Count > 0 ? checkKeys[0] : "");
                kept.CheckAmounts!.Add(At(opt.RandAmounts, 0));
                kept.CheckFlags!.Add(At(opt.RandFlags, 0));
            }
        }

        Dictionary<string, double>? passMap = null;
        if (b)
        {
            if (opt.Chances is not { Count: > 0 })
            {
                for (var j = 0; j < opt.Keys.Count; j++)
                    Keep(j);
            }
            else
            {
                passMap = new Dictionary<string, double>();
                // Stays true unless a kept entry of kind 0 has a positive amount or the key 无.
                var nothing = true;
                var events = Tbl.Event;
                for (var j = 0; j < opt.Keys.Count; j++)
                {
                    var k = opt.Keys[j];
                    var chained = events.getD4Name(k);
                    // Skipped before the roll, so an event that may not happen again is neither
                    // rolled nor shown in a preview.
                    if (chained != null && !chained.CanDo4MaxTime())
                        continue;
                    var p = At(opt.Chances, j);
                    // The index j keeps two entries with the same key apart: option A with key k
                    // at 1 rolls as A_k_1.
                    var hit = Calculate.getIsEventA_Rand(name, n + "_" + k + "_" + j, NoneKey, [p], null, lv, k,
                        isRun, 0, null, opt.RandSum);
                    // A preview keeps missed entries too, so it lists what could happen, with the
                    // chances in passMap.
                    if (!hit && isRun)
                        continue;
                    if (At(opt.Kinds, j) == 0 && (At(opt.Amounts, j) > 0 || k == "无"))
                        nothing = false;
                    // Keyed by position among the kept entries, so it must come before Keep raises
                    // the count. If entry 1 of 0, 1, 2 misses, the chance of entry 2 is stored
                    // under "1".
                    passMap[kept.Keys.Count.ToString()] = p;
                    Keep(j);
                }
                if (e_pass_d != null && isRun)
                    e_pass_d.isEventRandAllFaild = nothing;
            }
        }
        else if (marks != null)
        {
            // Marks 0~1 keep only the second entry; an option without marks keeps nothing on
            // failure.
            for (var j = 0; j < opt.Keys.Count; j++)
            {
                // Any mark but 0 is a failure's entry, as the outcome's exclusive-or reads it.
                if (At(marks, j) != 0)
                    Keep(j);
            }
        }

        // Applies in a preview and after a failed check as well, and overrides the value set
        // above.
        if (opt.UnshowDetail && kept.Keys.Count > 0 && kept.Keys[0] == "无" && e_pass_d != null)
            e_pass_d.isEventRandAllFaild = true;

        var pass = new R_FixD_PassD(kept.CheckKeys, kept.CheckAmounts, kept.CheckFlags, kept.Marks, passMap)
        {
            e_n = name,
            isEventUnRun = false,
            isSuc = b,
            r_rand4UnLvSum = opt.RandSum,
            rand_jj_fix = opt.RandJJFix,
        };
        var ret = R_FixD.getFixD(kept.Keys, kept.Amounts, kept.Kinds, kept.Flags, pass, null);
        ret.e_skip_ads = opt.SkipAds;
        return ret;
    }

    /// <summary>
    /// A missing list or an index past its end reads as 0, so a column shorter than the keys does
    /// not throw.
    /// </summary>
    private static T At<T>(List<T>? list, int i) where T : struct =>
        list != null && i >= 0 && i < list.Count ? list[i] : default;

    /// <summary>The entries an outcome keeps, column by column.</summary>
    private sealed class Kept(bool withCheck, bool withMarks)
    {
        public readonly List<string> Keys = new();
        public readonly List<double> Amounts = new();
        public readonly List<int> Kinds = new();
        public readonly List<int> Flags = new();
        /// <summary>
        /// The optional columns are null, not empty, when the option has no marks or no check key.
        /// </summary>
        public readonly List<double>? Marks = withMarks ? new() : null;
        public readonly List<string>? CheckKeys = withCheck ? new() : null;
        public readonly List<double>? CheckAmounts = withCheck ? new() : null;
        public readonly List<double>? CheckFlags = withCheck ? new() : null;
    }
}
