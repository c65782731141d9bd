/*
 * Looks for events whose fields can be read but contradict each other or the rules of play. Check
 * builds the set of given keys once for the whole content, then passes each event through Bounds,
 * SelfFiring, Chances and UnpaidCosts, which append errors to the shared list of findings. Many
 * fields are lists of "~"-separated texts that run in parallel: a part in one list belongs with
 * the part at the same entry and position in the others.
 */
using System.Globalization;

namespace Orvanta.Sim.Lint;

/// <summary>
/// Events a writer got wrong although every key exists: appearance conditions that can never hold
/// together, an event whose option sets off the event itself, chances outside 0–100 and negative
/// cool-downs, and costs in something no table ever gives.
/// </summary>
public sealed class EventSenseCheck : ILintCheck
{
    private const string Age = "年龄";
    private const string Realm = "境界";

    // A new character is this old; a realm above 0 takes at least a year of each realm before it.
    private const double StartAge = 5;

    public void Check(ContentIndex content, List<LintFinding> found)
    {
        var given = GivenKeys(content);
        foreach (var e in content.Records(ContentIndex.Events))
        {
            Bounds(e, found);
            SelfFiring(e, found);
            Chances(e, found);
            UnpaidCosts(e, given, found);
        }
    }

    // Lower and upper bound of each key of the appearance requirements.
    private static void Bounds(TableRecord e, List<LintFinding> found)
    {
        var keys = Split(e.Text("a_fix_k"));
        var values = Split(e.Text("a_fix_v"));
        var kinds = Split(e.Text("a_fix_type"));
        var low = new Dictionary<string, double>();
        var high = new Dictionary<string, double>();
        // A key with no partner in the other two lists, or whose value is not a number, sets no
        // bound.
        for (var i = 0; i < keys.Count && i < values.Count && i < kinds.Count; i++)
        {
            if (!double.TryParse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                continue;
            var k = keys[i];
            // Bounds as "at least" and "below": ≥ v, = v, < v, > v, ≤ v.
            var (lo, hi) = kinds[i] switch
            {
                "2" => (v, double.PositiveInfinity),
                "3" => (v, v + 1),
                "4" => (double.NegativeInfinity, v),
                "5" => (v + 1, double.PositiveInfinity),
                "6" => (double.NegativeInfinity, v + 1),
                _ => (double.NegativeInfinity, double.PositiveInfinity),
            };
            // A key may be asked for several times; the highest lower bound and the lowest upper
            // bound are what its conditions leave together. Both maps get the key here, so high[k]
            // is present for each key of low.
            low[k] = Math.Max(low.GetValueOrDefault(k, double.NegativeInfinity), lo);
            high[k] = Math.Min(high.GetValueOrDefault(k, double.PositiveInfinity), hi);
        }
        foreach (var k in low.Keys)
        {
            // The bounds treat values as whole numbers: "> 3" becomes at least 4, so together with
            // "< 4" it gives 4 >= 4, an empty range, and is reported. An unknown kind leaves both
            // sides infinite and rules out nothing.
            if (low[k] >= high[k])
            {
                found.Add(new LintFinding(false, e.File, e.Id, "a_fix_k",
                    $"the event appears only when {k} is at least {Num(low[k])} and below {Num(high[k])}, which never holds"));
            }
        }
        // The default of 0 stops events without a realm condition before low[Realm] is read. Realm
        // ≥ 2 with age < 7 is reported, because 7 <= 5 + 2; with age < 8 it passes.
        if (low.GetValueOrDefault(Realm, 0) >= 1 && high.TryGetValue(Age, out var ageBelow) && ageBelow <= StartAge + low[Realm])
        {
            found.Add(new LintFinding(false, e.File, e.Id, "a_fix_k",
                $"the event asks for realm {Num(low[Realm])} or more at an age below {Num(ageBelow)}, which no character reaches so young"));
        }
    }

    private static void SelfFiring(TableRecord e, List<LintFinding> found)
    {
        var name = e.Text("name");
        // Parts drops blank parts, so an event without a name matches nothing. The entry index
        // starts at 0, hence the + 1 in the message.
        foreach (var (entry, part) in e.Parts("fix_k"))
        {
            if (part == name)
            {
                found.Add(new LintFinding(false, e.File, e.Id, $"fix_k[{entry}]", $"option {entry + 1} sets off the event '{name}' itself, over and over"));
                return;
            }
        }
    }

    private static void Chances(TableRecord e, List<LintFinding> found)
    {
        // Number gives 0 for a field that is missing or not a number, so an absent rate, cd or
        // max_time raises no finding.
        var rate = e.Number("rate");
        if (rate is < 0 or > 100)
            found.Add(new LintFinding(false, e.File, e.Id, "rate", $"a daily chance of {Num(rate)} %, outside 0 to 100"));
        if (e.Number("cd") < 0)
            found.Add(new LintFinding(false, e.File, e.Id, "cd", $"a cool-down of {Num(e.Number("cd"))} days; it cannot be negative"));
        if (e.Number("max_time") < 0)
            found.Add(new LintFinding(false, e.File, e.Id, "max_time", $"at most {Num(e.Number("max_time"))} times; it cannot be negative (0 means no limit)"));
        foreach (var (entry, part) in e.Parts("f_rand"))
        {
            if (double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p is < 0 or > 100)
            {
                found.Add(new LintFinding(false, e.File, e.Id, $"f_rand[{entry}]", $"an entry's chance of {Num(p)} %, outside 0 to 100"));
                return;
            }
        }
    }

    // A cost whose key nothing gives can only be paid by a player who never has to.
    private static void UnpaidCosts(TableRecord e, HashSet<string> given, List<LintFinding> found)
    {
        var keys = e.List("fix_k");
        var kinds = e.List("fix_type");
        for (var i = 0; i < keys.Count && i < kinds.Count; i++)
        {
            var k = Split(keys[i]);
            var t = Split(kinds[i]);
            for (var j = 0; j < k.Count && j < t.Count; j++)
            {
                // Kind "1" marks a cost. The return below stops at the event's first unpaid cost,
                // so a second one shows up only after the first is gone.
                if (t[j] == "1" && !given.Contains(k[j]))
                {
                    found.Add(new LintFinding(false, e.File, e.Id, $"fix_k[{i}]",
                        $"option {i + 1} costs {k[j]}, which no event, action or talent ever gives"));
                    return;
                }
            }
        }
    }

    // Keys that some table adds to: gains of events and practices, talents, realm lifespans and the money coins.
    private static HashSet<string> GivenKeys(ContentIndex content)
    {
        var given = new HashSet<string>(StringComparer.Ordinal) { "金钱", "寿命", "年龄" };
        foreach (var file in new[] { ContentIndex.Events, ContentIndex.Practices })
        {
            foreach (var r in content.Records(file))
            {
                var keys = r.List("fix_k");
                var kinds = r.List("fix_type");
                var values = r.List("fix_v");
                for (var i = 0; i < keys.Count; i++)
                {
                    var k = Split(keys[i]);
                    var t = i < kinds.Count ? Split(kinds[i]) : [];
                    var v = i < values.Count ? Split(values[i]) : [];
                    for (var j = 0; j < k.Count; j++)
                    {
                        // A missing kind counts as "0", a gain, and a missing value as positive.
                        // With fix_k "a~b", fix_type "0" and fix_v "5~-3", a is added, while b
                        // also gets kind "0" but is left out for its negative value.
                        var kind = j < t.Count ? t[j] : "0";
                        var positive = j >= v.Count || !v[j].StartsWith('-');
                        if (kind == "0" && positive)
                            given.Add(k[j]);
                    }
                }
            }
        }
        foreach (var t in content.Records(ContentIndex.Talents))
            given.UnionWith(t.List("add_n"));
        foreach (var b in content.Records(ContentIndex.Buffs))
        {
            var names = b.List("add_n");
            var types = b.List("add_type");
            for (var i = 0; i < names.Count; i++)
            {
                // Unlike the kinds above, a missing type has no default here: a buff's key counts
                // as given only when its own type is "1".
                if (i < types.Count && types[i] == "1")
                    given.Add(names[i]);
            }
        }
        return given;
    }

    /// <summary>
    /// Blank parts are kept, unlike in TableRecord.Parts, because the callers pair parts by
    /// position: "a~~b" gives three parts and b stays at index 2. An empty text gives no parts
    /// instead of one blank part.
    /// </summary>
    private static List<string> Split(string s) =>
        s.Length == 0 ? [] : s.Split('~').Select(p => p.Replace("\n", "").Trim()).ToList();

    private static string Num(double d) => d.ToString(CultureInfo.InvariantCulture);
}
