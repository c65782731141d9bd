/*
 * Explains each unseen event with the first cause that fits, from the most certain to the least.
 * For loads the tables and lint findings once, sums up what the lives reached, then calls Reason
 * per name. Reason tries lint findings, an action not taken, a condition out of reach and an event
 * that is never drawn, and ends with a plain summary of chance and conditions. The order matters:
 * later steps rely on what earlier ones ruled out.
 */
using System.Globalization;
using System.Text.Json;
using Orvanta.Sim.Lint;

namespace Orvanta.Sim.Report;

/// <summary>
/// Why no life saw an event: the linter's finding on its record when there is one, else what the
/// bots' lives show against what the event asks for (an action nobody took, a realm, age or date
/// beyond every life), else what it asks for, so a designer sees where to look.
/// </summary>
public static class UnseenReasons
{
    private const string Daily = "日常";

    /// <summary>
    /// Asks leaves out a condition whose code has no entry here, so it is neither tested nor
    /// mentioned.
    /// </summary>
    private static readonly Dictionary<string, string> Comparisons = new()
    {
        ["2"] = "≥", ["3"] = "=", ["4"] = "<", ["5"] = ">", ["6"] = "≤",
    };

    /// <summary>Event name → the reason, for each event of <paramref name="unseen"/> the tables hold.</summary>
    public static Dictionary<string, string> For(string content, LifeStats stats, IEnumerable<string> unseen)
    {
        var ret = new Dictionary<string, string>(StringComparer.Ordinal);
        ContentIndex index;
        List<LintFinding> findings;
        try
        {
            index = new ContentIndex(content);
            findings = ContentLinter.Run(content);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException or KeyNotFoundException)
        {
            // Tables that cannot be loaded cost the reasons, not the report: the caller gets an
            // empty dictionary.
            return ret;
        }

        // Grouped first because ToDictionary throws on a repeated name; the first record of a name
        // wins.
        var records = index.Records(ContentIndex.Events).GroupBy(r => r.Text("name")).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        // Actions with no days are dropped, so a missing key means that no life took the action
        // up.
        var shares = stats.SlotShares().Where(s => s.Days > 0).ToDictionary(s => s.Action, s => s.Share, StringComparer.Ordinal);
        // The highest value any life reached, keyed by the names conditions use; 0 when there are
        // no lives.
        var best = new Dictionary<string, double>(StringComparer.Ordinal)
        {
            ["境界"] = stats.Lives.Select(l => l.HighestRealm).DefaultIfEmpty(0).Max(),
            ["年龄"] = stats.Lives.Select(l => l.AgeAtDeath).DefaultIfEmpty(0).Max(),
            ["日期"] = stats.Lives.Select(l => l.Days).DefaultIfEmpty(0).Max(),
        };
        foreach (var name in unseen)
        {
            if (records.TryGetValue(name, out var e))
                ret[name] = Reason(e, index, findings, shares, best, stats.Lives.Count);
        }
        return ret;
    }

    private static string Reason(TableRecord e, ContentIndex index, List<LintFinding> findings, Dictionary<string, double> shares,
        Dictionary<string, double> best, int lives)
    {
        var lint = findings.Where(f => f.File == ContentIndex.Events && f.Record == e.Id).Select(f => f.Message).ToList();
        if (lint.Count > 0)
            return "linter: " + string.Join("; ", lint);
        var type = e.Text("type");
        if (index.IsAction(type) && !shares.ContainsKey(type))
            return $"bots: tied to the action '{type}', which no life took up";
        var asks = Asks(e).ToList();
        foreach (var (key, op, value) in asks)
        {
            // Only lower bounds and equality can be out of reach here. With a best of 5, "> 5" is
            // reported since 5 <= 5, while "≥ 5" is not since 5 < 5 is false. Upper bounds are
            // passed over.
            if (best.TryGetValue(key, out var top) && op is "≥" or ">" or "=" && (op == ">" ? top <= value : top < value))
                return $"bots: asks for {key} {op} {value.ToString(CultureInfo.InvariantCulture)}; the best of {lives} lives reached {top.ToString(CultureInfo.InvariantCulture)}";
        }
        var asked = asks.Count == 0 ? "nothing" : string.Join(", ", asks.Select(a => $"{a.Key} {a.Op} {a.Value.ToString(CultureInfo.InvariantCulture)}"));
        // And binds before or: a type that is neither daily nor an action, or a rate or weight of
        // zero or less.
        if (type != Daily && !index.IsAction(type) || e.Number("rate") <= 0 || e.Number("weight") <= 0)
            return $"bots: never drawn, only fired by an effect or a buff's end, and none fired it in {lives} lives";
        // The lookup cannot miss: a type that is not daily is an action by now, and actions
        // without a share returned earlier.
        var where = type == Daily ? "a daily event" : $"an event of '{type}', which took {Share.Percent(shares[type], 1)} of the slot-days,";
        return string.Format(CultureInfo.InvariantCulture, "bots: {0} with chance {1} and weight {2}, asking for {3}: drawn in none of {4} lives",
            where, e.Number("rate"), e.Number("weight"), asked, lives);
    }

    private static IEnumerable<(string Key, string Op, double Value)> Asks(TableRecord e)
    {
        var keys = e.Text("a_fix_k").Split('~');
        var values = e.Text("a_fix_v").Split('~');
        var types = e.Text("a_fix_type").Split('~');
        // The three lists run in parallel and the shortest sets the end. Keys "境界~年龄", types "2~4"
        // and values "5~60" give 境界 ≥ 5 and 年龄 < 60.
        for (var i = 0; i < keys.Length && i < values.Length && i < types.Length; i++)
        {
            if (keys[i].Trim().Length > 0 && Comparisons.TryGetValue(types[i].Trim(), out var op)
                && double.TryParse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            {
                yield return (keys[i].Trim(), op, v);
            }
        }
    }
}
