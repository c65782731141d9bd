namespace Orvanta.Core;

public partial class EventOneD
{
    /// <summary>
    /// The first amount, kind or flag part that is not a number: kept here (the part reads as 0) and
    /// raised by the second phase's <see cref="CheckAction"/>, which is where such a part stops start-up.
    /// </summary>
    internal TableLoadException? PartFault { get; private set; }

    /// <summary>
    /// Splits and parses every per-option "~"-list once, so the rules never split text during play.
    /// A random-check part that is not a number stops the load, naming the record and the cell; an
    /// option without a check ("无" or empty) reads nothing of its check lists.
    /// </summary>
    internal void Parse(string file)
    {
        PartFault = null;
        var options = new List<EventOptionD>();
        for (var i = 0; i < (action?.Count ?? 0); i++)
        {
            options.Add(ParseOption(file, i));
        }

        Options = options;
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
        var check = !string.IsNullOrEmpty(rk) && rk != "无";
        return new EventOptionD
        {
            Index = i,
            Action = action![i].Replace("\n", ""),
            Keys = k is null ? [] : TildeList.Keys(k),
            Amounts = v is null ? [] : Lenient(() => TildeList.Doubles(file, id, $"fix_v[{i}]", v), () => TildeList.DoublesOrZero(v)),
            Kinds = t is null ? [] : Lenient(() => TildeList.Ints(file, id, $"fix_type[{i}]", t), () => TildeList.IntsOrZero(t)),
            Flags = f is null ? [] : Lenient(() => TildeList.Ints(file, id, $"fix4Unlv[{i}]", f), () => TildeList.IntsOrZero(f)),
            RandKeyText = rk,
            RandKeys = rk is null ? null : TildeList.Split(rk),
            RandAmounts = rk is null ? null : check ? TildeList.Doubles(file, id, $"rand_v[{i}]", rv ?? "", emptyIsNone: true) : [],
            RandFlags = rk is null ? null : check ? TildeList.Doubles(file, id, $"rand4Unlv[{i}]", ru ?? "", emptyIsNone: true) : [],
            RandSum = G_Fun.getListOne4Idx(rand4UnLvSum, i) ?? "",
            RandJJFix = G_Fun.getListOne4Idx(rand_jj_fix, i),
            FailMarks = rt is null ? null : TildeList.Doubles(file, id, $"f_r_type[{i}]", rt, emptyIsNone: true),
            Chances = string.IsNullOrEmpty(fr) ? null : TildeList.Doubles(file, id, $"f_rand[{i}]", fr),
            UnshowDetail = G_Fun.getListOne4Idx(a_UnshowDetail, i),
            SkipAds = G_Fun.getListOne4Idx(skip_ads, i),
        };
    }

    private List<T> Lenient<T>(Func<List<T>> strict, Func<List<T>> lenient)
    {
        try
        {
            return strict();
        }
        catch (TableLoadException e)
        {
            PartFault ??= e;
            return lenient();
        }
    }
}
