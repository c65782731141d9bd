/*
 * Reports keys that content tables use but nothing defines. Check walks two groups of fields
 * through TableRecord.Parts, which cuts each entry at "~", trims the pieces and drops empty ones,
 * so a missing or blank field yields no finding. The fields in EffectLists may hold any known kind
 * of key, while those passed to Named must match one narrower kind. Findings are errors appended
 * to the caller's list, with the field given as name[entry index].
 */
namespace Orvanta.Sim.Lint;

/// <summary>Every key an event, practice, job, buff or talent uses names something the tables define.</summary>
public sealed class KeysExistCheck : ILintCheck
{
    // Effect lists: table, field. Their keys may name a property, an action, a buff, an event or a condition.
    private static readonly (string File, string Field)[] EffectLists =
    [
        (ContentIndex.Events, "fix_k"), (ContentIndex.Events, "a_fix_k"), (ContentIndex.Events, "rand_k"),
        (ContentIndex.Practices, "fix_k"), (ContentIndex.Jobs, "up_k"), (ContentIndex.Jobs, "ask_k"),
        (ContentIndex.Buffs, "add_n"), (ContentIndex.Talents, "add_n"),
    ];

    public void Check(ContentIndex content, List<LintFinding> found)
    {
        foreach (var (file, field) in EffectLists)
        {
            foreach (var r in content.Records(file))
            {
                // Distinct compares entry and key together: "a~b~a" in entry 0 reports an unknown
                // a once, but the same a in entry 1 is reported again under its own index.
                foreach (var (entry, key) in r.Parts(field).Distinct())
                {
                    if (!content.IsKnownKey(key))
                    {
                        found.Add(new LintFinding(false, file, r.Id, $"{field}[{entry}]",
                            $"'{key}' names no property, action, buff, event or event condition"));
                    }
                }
            }
        }

        Named(content, found, ContentIndex.Jobs, "add_a", content.IsAction, "no action");
        Named(content, found, ContentIndex.Buffs, "end_event", content.EventNames.Contains, "no event");
        Named(content, found, ContentIndex.Conditions, "r_event", content.EventNames.Contains, "no event");
        Named(content, found, ContentIndex.Practices, "exp_type", k => content.PropertyNames.Contains(k) || content.IsAction(k),
            "no property or action to hold the experience");
    }

    /// <summary>
    /// The text in what completes the message, so an unknown key x checked with "no event" reads
    /// "'x' names no event".
    /// </summary>
    private static void Named(ContentIndex content, List<LintFinding> found, string file, string field, Func<string, bool> exists, string what)
    {
        foreach (var r in content.Records(file))
        {
            foreach (var (entry, key) in r.Parts(field))
            {
                if (!exists(key))
                {
                    found.Add(new LintFinding(false, file, r.Id, $"{field}[{entry}]", $"'{key}' names {what}"));
                }
            }
        }
    }
}
