namespace Orvanta.Sim.Lint;

/// <summary>
/// Every event can appear: a daily event or one tied to an existing action can be drawn (unless its
/// chance or weight is 0); any other must be fired by an effect or a buff's end; an appearance
/// requirement on the realm must lie within the realm ladder.
/// </summary>
public sealed class EventReachCheck : ILintCheck
{
    private const string Daily = "日常";
    private const string Realm = "境界";

    public void Check(ContentIndex content, List<LintFinding> found)
    {
        var fired = FiredEvents(content);
        foreach (var e in content.Records(ContentIndex.Events))
        {
            var name = e.Text("name");
            var type = e.Text("type");
            var tied = type == Daily || content.IsAction(type);
            if (!tied && type != "职业")
            {
                found.Add(new LintFinding(false, e.File, e.Id, "type", $"'{type}' is neither \"{Daily}\" nor an action"));
            }

            // A wrong type is its own finding; whether a drawable event is ever drawn is asked only of the others.
            var drawn = e.Number("rate") > 0 && e.Number("weight") > 0;
            if (tied && !drawn && !fired.Contains(name))
            {
                found.Add(new LintFinding(false, e.File, e.Id, "rate",
                    $"event '{name}' is never drawn (chance or weight 0) and no effect or buff fires it"));
            }

            CheckRealmAsk(content, e, found);
        }
    }

    /// <summary>An appearance requirement "境界 ≥ n" (or "> n", "= n") that no realm reaches.</summary>
    private static void CheckRealmAsk(ContentIndex content, TableRecord e, List<LintFinding> found)
    {
        var keys = e.Text("a_fix_k").Split('~');
        var values = e.Text("a_fix_v").Split('~');
        var types = e.Text("a_fix_type").Split('~');
        for (var i = 0; i < keys.Length && i < values.Length && i < types.Length; i++)
        {
            if (keys[i].Trim() != Realm || !double.TryParse(values[i], System.Globalization.CultureInfo.InvariantCulture, out var v))
            {
                continue;
            }

            var unreachable = types[i].Trim() switch
            {
                "2" or "3" => v > content.LastRealm,
                "5" => v >= content.LastRealm,
                "4" => v <= 0,
                _ => false,
            };
            if (unreachable)
            {
                found.Add(new LintFinding(false, e.File, e.Id, $"a_fix_v[{i}]",
                    $"asks for realm {v} of a ladder that ends at {content.LastRealm}"));
            }
        }
    }

    private static HashSet<string> FiredEvents(ContentIndex content)
    {
        var fired = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in new[] { ContentIndex.Events, ContentIndex.Practices, ContentIndex.Jobs })
        {
            foreach (var r in content.Records(file))
            {
                var self = file == ContentIndex.Events ? r.Text("name") : null;
                foreach (var field in new[] { "fix_k", "up_k" })
                {
                    // An event firing only itself cannot start its own chain.
                    fired.UnionWith(r.Parts(field).Select(p => p.Part).Where(p => content.EventNames.Contains(p) && p != self));
                }
            }
        }

        foreach (var b in content.Records(ContentIndex.Buffs))
        {
            fired.UnionWith(b.Parts("end_event").Select(p => p.Part));
        }

        return fired;
    }
}
