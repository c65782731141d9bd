/*
 * Checks one event record in the two phases of EventG's loading. Init runs before Parse, so it and
 * its helpers CheckRand and CheckAppear compare the raw columns as read from the file. CheckBase
 * and CheckAction belong to the second phase: CheckAction works on the Options and PartFault that
 * Parse has filled by then, and both require texts for what the player is shown.
 */
namespace Orvanta.Core;

public partial class EventOneD
{
    private bool HasAppearTexts => a_fix_k is not null || a_fix_v is not null || a_fix_type is not null || a_fix4Unlv is not null;

    /// <summary>The load-time consistency checks; each fault is one error line and loading goes on.</summary>
    internal void Init()
    {
        G_Fun.CompareListNum("EventOneD ", ["fix_k", "action", "fix_v", "fix_type", "fix4Unlv"], [fix_k, action, fix_v, fix_type, fix4Unlv], false);
        if (HasAppearTexts)
        {
            G_Fun.CompareListNum("EventOneD_a ", ["a_fix_k", "a_fix_v", "a_fix_type", "a_fix4Unlv"], [a_fix_k, a_fix_v, a_fix_type, a_fix4Unlv], false);
        }

        // A 职业 event must bear the name of a job, so the job table has to be usable before the
        // events are loaded.
        if (type == "职业" && !JobTypeData.GI().isJob(name))
        {
            TableCheckPlace.Error("type", "Init type");
        }

        if (a_UnshowDetail is not null)
        {
            G_Fun.CompareListNum("EventOneD_a2", ["action", "a_UnshowDetail"], [action, a_UnshowDetail], false);
        }

        CheckRand();
        CheckAppear();
    }

    private void CheckRand()
    {
        if (rand_k is not null)
        {
            G_Fun.CompareListNum("EventOneD_rand ", ["rand_k", "fix_k", "rand_v", "rand4Unlv"], [rand_k, fix_k, rand_v, rand4Unlv], false);
            for (var i = 0; i < rand_k.Count; i++)
            {
                // The comparison is of text: a part written exactly 0 beside a key other than 无 is
                // reported.
                if (rand_k[i] != "无" && G_Fun.getListOne4Idx(rand_v, i) == "0")
                {
                    TableCheckPlace.Error($"rand_v[{i}]", "Init rand_v");
                }
            }

            if (f_r_type is not null)
            {
                G_Fun.CompareListNum("check_r_type ", ["fix_k", "f_r_type"], [fix_k, f_r_type], true);
            }
        }

        if (f_rand is not null)
        {
            G_Fun.CompareListNum("EventOneD_rand2 ", ["fix_k", "f_rand"], [fix_k, f_rand], false);
            // Without fix_k the count is 0, so the loop does not index it.
            var options = fix_k?.Count ?? 0;
            for (var i = 0; i < options; i++)
            {
                var fr = G_Fun.getListOne4Idx(f_rand, i);
                // Each outcome entry needs its own chance: fix_k a~b goes with f_rand 0.5~1, two
                // parts each.
                G_Fun.CompareListNum("CheckRand ", [$"fix_k[{i}]", $"f_rand[{i}]"], [TildeList.Split(fix_k![i]), fr is null ? null : TildeList.Split(fr)], false);
            }
        }
    }

    private void CheckAppear()
    {
        if (a_fix_k is null)
        {
            return;
        }

        G_Fun.CompareListNum("CheckAppear ", ["a_fix_k", "a_fix_v", "a_fix_type", "a_fix4Unlv"], [Parts(a_fix_k), Parts(a_fix_v), Parts(a_fix_type), Parts(a_fix4Unlv)], false);
    }

    /// <summary>
    /// Null stays null, so an absent column reaches the comparison as absent, not as an empty list.
    /// </summary>
    private static List<string>? Parts(string? s) => s is null ? null : TildeList.Split(s);

    internal void CheckBase(string file)
    {
        TableIndex.RequireText(file, id, "name", name);
        TableIndex.RequireText(file, id, "explain", explain);
    }

    internal void CheckAction(string file)
    {
        // Thrown ahead of the comparisons, so a record with such a part gets none of the checks
        // below.
        if (PartFault is { } fault)
        {
            throw fault;
        }

        if (fix_k is not null)
        {
            G_Fun.RemoveListEnter(fix_k);
        }

        // These are the lists Parse split earlier; an absent column is an empty list here and
        // counts as 0 parts against the keys.
        foreach (var o in Options)
        {
            G_Fun.CompareListNum("CheckAction ", [$"fix_k[{o.Index}]", $"fix_v[{o.Index}]", $"fix_type[{o.Index}]", $"fix4Unlv[{o.Index}]"], [o.Keys, o.Amounts, o.Kinds, o.Flags], false);
            TableIndex.RequireText(file, id, $"action[{o.Index}]", o.Action);
            foreach (var k in o.Keys)
            {
                TableIndex.RequireText(file, id, $"fix_k[{o.Index}]", k);
            }
        }
    }
}
