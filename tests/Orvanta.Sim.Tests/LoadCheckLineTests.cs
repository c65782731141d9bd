/*
 * Breaks single records in a copy of the shipped tables and checks that the load check explains
 * each fault in words at the right record. Breaks names the file, the record, the fault and the
 * expected text, while Edits holds the change for each fault under the same name. The test looks
 * the change up, applies it, runs the whole check and reads the error lines from its output.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Orvanta.Sim.Tests;

/// <summary>Every load check of a record, broken once in a copy of the shipped tables: its line must say what is wrong.</summary>
public class LoadCheckLineTests
{
    /// <summary>
    /// These three helpers return an edit to be run later on the record. The value is cloned on
    /// each run because Edits is static and a JsonNode can sit in only one parent.
    /// </summary>
    private static Action<JsonObject> Set(string member, JsonNode value) => r => r[member] = value.DeepClone();

    /// <summary>
    /// Shortens one list by its last entry, so it no longer matches the lists that run parallel to
    /// it. The list must exist and not be empty.
    /// </summary>
    private static Action<JsonObject> DropLast(string member) => r => r[member]!.AsArray().RemoveAt(r[member]!.AsArray().Count - 1);

    /// <summary>
    /// Replaces one entry and leaves the list's length alone, so only the number of "~" parts
    /// inside the entry can be wrong.
    /// </summary>
    private static Action<JsonObject> SetEntry(string member, int i, string value) => r => r[member]![i] = value;

    /// <summary>
    /// The expected text is a fragment of the line, and depends on what the named record holds:
    /// "30~1" has a part too many only because a_fix_k of event 1 has one part.
    /// </summary>
    public static TheoryData<string, string, string, string> Breaks => new()
    {
        // file, record, what is broken (named in the case list only), what the line must say
        { "config_event.json", "1", "fix_v one option short", "the lists action and fix_v have different lengths" },
        { "config_event.json", "1", "a_fix_v with a part more", "a_fix_k and a_fix_v have different numbers of \"~\" parts" },
        { "config_event.json", "1", "a_fix_v left out", "the four appearance texts go together" },
        { "config_event.json", "1", "a_UnshowDetail one option short", "the lists action and a_UnshowDetail have different lengths" },
        { "config_event.json", "2", "f_r_type[0] with a part less", "an entry of fix_k and the same entry of f_r_type have different numbers of \"~\" parts" },
        { "config_event.json", "5", "f_rand[0] with a part less", "fix_k[0] and f_rand[0] have different numbers of \"~\" parts" },
        { "config_event.json", "1", "fix_v[0] with a part less", "fix_k[0] and fix_v[0] have different numbers of \"~\" parts" },
        { "config_event.json", "1", "type 职业 on an event that is not a job", "its name is not a job" },
        { "config_event.json", "2", "rand_v one option short", "have different lengths" },
        { "config_game_job_type.json", "1", "up_v empty", "the lists up_k and up_v have different lengths" },
        { "config_game_job_type.json", "1", "add_a naming no action", "the job's name or one of its actions has no practice record" },
        { "config_pd_buff.json", "1", "add_rate empty", "the lists add_n and add_rate have different lengths" },
        { "config_pd_init.json", "1", "add_rate empty", "the lists add_n and add_rate have different lengths" },
        { "config_property.json", "2", "add naming no property", "a part of this composite property is not a property" },
    };

    /// <summary>
    /// Keyed by the third column of Breaks; a fault without an entry here throws. One edit can
    /// serve several tables, as "add_rate empty" does for buffs and for the starting records.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> Edits = new()
    {
        ["fix_v one option short"] = DropLast("fix_v"),
        ["a_fix_v with a part more"] = Set("a_fix_v", "30~1"),
        ["a_fix_v left out"] = r => r.Remove("a_fix_v"),
        ["add_a naming no action"] = r => r["add_a"]!.AsArray().Add("没有的行动"),
        ["a_UnshowDetail one option short"] = DropLast("a_UnshowDetail"),
        ["f_r_type[0] with a part less"] = SetEntry("f_r_type", 0, "0~0"),
        ["f_rand[0] with a part less"] = SetEntry("f_rand", 0, "100"),
        ["fix_v[0] with a part less"] = SetEntry("fix_v", 0, "1"),
        ["type 职业 on an event that is not a job"] = Set("type", "职业"),
        ["rand_v one option short"] = DropLast("rand_v"),
        ["up_v empty"] = Set("up_v", new JsonArray()),
        ["add_rate empty"] = Set("add_rate", new JsonArray()),
        ["add naming no property"] = Set("add", new JsonArray("没有这个属性")),
    };

    // The game's own check texts ("EventOneD  error2", "Init type") say nothing to a table's author.
    private static readonly Regex BareCheckText = new(@"field [^:]+: [^(]*(error\d+|Init \w+|InitOver|initOver)\s*$");

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_record_is_told_in_words_at_its_place(string file, string record, string broken, string says)
    {
        using var content = new SimContent(copyShipped: true);
        content.Edit(file, data => Edits[broken](data[record]!.AsObject()));

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.Equal(1, code);
        // Only lines that place the error at the broken record count, so a correct message
        // reported elsewhere does not pass.
        var lines = output.Split('\n').Where(l => l.StartsWith($"error: /General/{file}: record {record}", StringComparison.Ordinal)).ToList();
        // The full output is the failure message, which shows where the error was reported
        // instead.
        Assert.True(lines.Count > 0, output);
        // One line with the expected words is enough, but none of the lines for this record may
        // end in a bare check text.
        Assert.Contains(lines, l => l.Contains(says, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => BareCheckText.IsMatch(l));
    }
}
