/*
 * Turns the raw text columns of one event into typed lists. Parse makes one EventOptionD per
 * action through ParseOption and one ModifierList for the appearance requirements. Position
 * carries the meaning: cell i belongs to option i, and part j of each cell in it to outcome j.
 * getFixD4Name reads the options, and CanDo and AppearMet read Appear, so Parse must come first.
 */
namespace Orvanta.Core;

public partial class EventOneD
{
    /// <summary>
    /// Splits and parses every per-option "~"-list once, so the rules never split text during play.
    /// A part that is not a number stops the load, naming the record and the cell.
    /// </summary>
    internal void Parse(string file)
    {
        var options = new List<EventOptionD>();
        // The action column sets the number of options; a fix_k cell beyond it gets no option, and
        // a null action gives none.
        for (var i = 0; i < (action?.Count ?? 0); i++)
        {
            options.Add(ParseOption(file, i));
        }

        Options = options;
        // Null means no appearance requirement, which CanDo and AppearMet accept at once.
        Appear = string.IsNullOrEmpty(a_fix_k) ? null : new ModifierList
        {
            Keys = TildeList.Keys(a_fix_k),
            Amounts = a_fix_v is null ? [] : TildeList.Doubles(file, id, "a_fix_v", a_fix_v),
            Kinds = a_fix_type is null ? [] : TildeList.Ints(file, id, "a_fix_type", a_fix_type),
            Flags = a_fix4Unlv is null ? [] : TildeList.Ints(file, id, "a_fix4Unlv", a_fix4Unlv),
        };
    }

    private EventOptionD ParseOption(string file, int i)
    {
        var k = G_Fun.getListOne4Idx(fix_k, i);
        var v = G_Fun.getListOne4Idx(fix_v, i);
        var t = G_Fun.getListOne4Idx(fix_type, i);
        var f = G_Fun.getListOne4Idx(fix4Unlv, i);
        var rk = G_Fun.getListOne4Idx(rand_k, i);
        var rv = G_Fun.getListOne4Idx(rand_v, i);
        var ru = G_Fun.getListOne4Idx(rand4Unlv, i);
        var rt = G_Fun.getListOne4Idx(f_r_type, i);
        var fr = G_Fun.getListOne4Idx(f_rand, i);
        // Absent outcome columns become empty lists, but several optional ones stay null because
        // null selects a branch later. Null FailMarks means a failed check keeps no outcome, and
        // null Chances means outcomes are kept without a roll of their own. The random columns are
        // parsed only when rand_k has a cell. For example, fix_k "A~B" with fix_v "5~-2" gives
        // Keys [A, B] and Amounts [5, -2].
        return new EventOptionD
        {
            Index = i,
            Action = action![i].Replace("\n", ""),
            Keys = k is null ? [] : TildeList.Keys(k),
            Amounts = v is null ? [] : TildeList.Doubles(file, id, $"fix_v[{i}]", v),
            Kinds = t is null ? [] : TildeList.Ints(file, id, $"fix_type[{i}]", t),
            Flags = f is null ? [] : TildeList.Ints(file, id, $"fix4Unlv[{i}]", f),
            RandKeyText = rk,
            RandKeys = rk is null ? null : TildeList.Split(rk),
            RandAmounts = rk is null ? null : TildeList.Doubles(file, id, $"rand_v[{i}]", rv ?? "", emptyIsNone: true),
            RandFlags = rk is null ? null : TildeList.Doubles(file, id, $"rand4Unlv[{i}]", ru ?? "", emptyIsNone: true),
            RandSum = G_Fun.getListOne4Idx(rand4UnLvSum, i) ?? "",
            RandJJFix = G_Fun.getListOne4Idx(rand_jj_fix, i),
            FailMarks = rt is null ? null : TildeList.Doubles(file, id, $"f_r_type[{i}]", rt, emptyIsNone: true),
            Chances = string.IsNullOrEmpty(fr) ? null : TildeList.Doubles(file, id, $"f_rand[{i}]", fr),
            UnshowDetail = G_Fun.getListOne4Idx(a_UnshowDetail, i),
            SkipAds = G_Fun.getListOne4Idx(skip_ads, i),
        };
    }
}
