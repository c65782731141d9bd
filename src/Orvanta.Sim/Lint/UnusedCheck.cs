/*
 * Gathers the keys that events, practices, jobs and talents use into one set, then looks up each
 * buff and event condition by name. A name missing from the set gives a warning rather than an
 * error.
 */
namespace Orvanta.Sim.Lint;

/// <summary>Warnings for buffs and event conditions that nothing gives, sets or asks for.</summary>
public sealed class UnusedCheck : ILintCheck
{
    /// <summary>
    /// Prefix of a key that refers to a buff by its name, as in "移除" followed by the name.
    /// </summary>
    private const string Remove = "移除";

    public void Check(ContentIndex content, List<LintFinding> found)
    {
        // Holds whole keys compared exactly, so a name that is merely part of a longer key does
        // not count as used.
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (file, field) in new[]
                 {
                     (ContentIndex.Events, "fix_k"), (ContentIndex.Events, "a_fix_k"), (ContentIndex.Practices, "fix_k"),
                     (ContentIndex.Jobs, "up_k"), (ContentIndex.Jobs, "ask_k"), (ContentIndex.Talents, "add_n"),
                 })
        {
            foreach (var r in content.Records(file))
            {
                used.UnionWith(r.Parts(field).Select(p => p.Part));
            }
        }

        foreach (var b in content.Records(ContentIndex.Buffs))
        {
            var name = b.Text("name");
            // Either form of the key counts as use, and buffs listed in CodeBuffs are exempt even
            // if no table mentions them.
            if (!used.Contains(name) && !used.Contains(Remove + name) && !ContentIndex.CodeBuffs.Contains(name))
            {
                found.Add(new LintFinding(true, b.File, b.Id, "name", $"buff '{name}' is given by no event, action or talent"));
            }
        }

        foreach (var c in content.Records(ContentIndex.Conditions))
        {
            var name = c.Text("name");
            if (!used.Contains(name))
            {
                found.Add(new LintFinding(true, c.File, c.Id, "name", $"event condition '{name}' is set and asked for by nothing"));
            }
        }
    }
}
