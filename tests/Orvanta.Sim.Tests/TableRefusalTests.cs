/*
 * Damages one shipped table at a time and checks that the check command refuses it and says where
 * the fault is. Each theory case names an entry in Edits; the test applies that edit to a
 * temporary copy of the content, runs the check and looks for the expected line in its output. A
 * few cases expect no error, which marks the border of what is allowed. Broken UTF-8 has its own
 * test, because it has to be written as raw bytes.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Orvanta.Sim.Tests;

/// <summary>Tables that would crash or lock play are refused by `check` with file, record, field and the path of the fault.</summary>
public class TableRefusalTests
{
    /// <summary>
    /// Keyed by the same names as Cases: a name missing here makes the test throw, and one missing
    /// there is never run. The record edited need not be the one reported. Adding 势力 to record 14
    /// is reported at record 12, because 势力 already adds 战力 and the cycle is told from there.
    /// </summary>
    private static readonly Dictionary<string, (string File, Action<JsonObject> Edit)> Edits = new()
    {
        ["composite cycle through another property"] = ("config_property.json", d => Add(d["14"]!, "add", "势力")),
        ["composite naming itself"] = ("config_property.json", d => Add(d["14"]!, "add", "战力")),
        ["job requiring itself"] = ("config_game_job_type.json", d => d["1"]!["ask_k"] = new JsonArray("农夫")),
        ["jobs requiring each other"] = ("config_game_job_type.json", d =>
        {
            // Record 1 is 农夫 and record 2 is 镖师, so each now asks for the other. The cycle is
            // reported once from record 1, although both records take part.
            d["1"]!["ask_k"] = new JsonArray("镖师");
            d["1"]!["ask_v"] = new JsonArray(1);
            d["2"]!["ask_k"] = new JsonArray("农夫");
        }),
        ["event with no option"] = ("config_event.json", d => d["1"]!["action"] = new JsonArray()),
        ["event firing itself from every option"] = ("config_event.json", d =>
        {
            // The event is refused only if every option fires it again, so each list gets one
            // entry per option: with two options, two entries. The random fields are removed so
            // that what follows an option rests on these fixed lists alone.
            var e = d["1"]!.AsObject();
            var n = e["action"]!.AsArray().Count;
            e["fix_k"] = Repeat("村口老者", n);
            e["fix_v"] = Repeat("1", n);
            e["fix_type"] = Repeat("0", n);
            e["fix4Unlv"] = Repeat("0", n);
            foreach (var k in new[] { "f_rand", "rand_k", "rand_v", "rand4Unlv", "f_r_type" })
                e.Remove(k);
        }),
        ["realm name with no text"] = ("config_exp.json", d => d["3"]!["jj_s"] = "无此境界"),
        ["realm with no name"] = ("config_exp.json", d => d["3"]!["jj_s"] = ""),
        ["job with a negative highest level"] = ("config_game_job_type.json", d => d["16"]!["max_lv"] = -1),
        ["job with highest level 0 (none)"] = ("config_game_job_type.json", d => d["16"]!["max_lv"] = 0),
        ["table nested deeper than the reader allows"] = ("config_event.json", d => d["1"]!["deep"] = Nest(80)),
        ["tutorial nested deeper than the reader allows"] = ("config_begin_yindao.json", d => d.First().Value!["deep"] = Nest(80)),
        ["tutorial step with no tag"] = ("config_begin_yindao.json", d => d.First().Value!["tag"] = ""),
        ["empty experience ladder"] = ("config_exp.json", d => d.Clear()),
        ["empty portrait table"] = ("config_touxiang.json", d => d.Clear()),
        ["fraction in a whole number"] = ("config_exp.json", d => d["2"]!["exp"] = 0.5),
        ["null entry in a list of names"] = ("config_game_job_type.json", d => d["2"]!["up_k"]![0] = null),
        ["whole number written as 3.0 and null members"] = ("config_exp.json", d =>
        {
            d["2"]!["add_exp"] = JsonValue.Create(d["2"]!["add_exp"]!.GetValue<int>() + 0.0);
            // A null member of a record is accepted, unlike the null entry inside up_k in the case
            // above.
            d["2"]!["tp_ft"] = null;
        }),
    };

    /// <summary>
    /// Pairs the name of an edit with the line the check must print. An empty line means the edited
    /// table must still pass, as for a highest level of 0, where -1 is refused.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "composite cycle through another property", "error: /General/config_property.json: record 12, field add: composite properties form a cycle: 势力 → 战力 → 势力" },
        { "composite naming itself", "error: /General/config_property.json: record 14, field add: composite properties form a cycle: 战力 → 战力" },
        { "job requiring itself", "error: /General/config_game_job_type.json: record 1, field ask_k: job requirements form a cycle: 农夫 → 农夫" },
        { "jobs requiring each other", "error: /General/config_game_job_type.json: record 1, field ask_k: job requirements form a cycle: 农夫 → 镖师 → 农夫" },
        { "event with no option", "error: /General/config_event.json: record 1, field action: the event has no option" },
        { "event firing itself from every option", "error: /General/config_event.json: record 1, field fix_k: every option fires the next event, without end: 村口老者 → 村口老者" },
        { "realm name with no text", "error: /General/config_exp.json: record 3, field jj_s: the realm name '无此境界' has no record in /General/config_multi_language.json" },
        { "realm with no name", "error: /General/config_exp.json: record 3, field jj_s: the realm has no name" },
        { "job with a negative highest level", "error: /General/config_game_job_type.json: record 16, field max_lv: -1 is below 0 (0 means no highest level)" },
        { "job with highest level 0 (none)", "" },
        { "table nested deeper than the reader allows", "error: /General/config_event.json: record 1, field deep: The maximum configured depth of 64 has been exceeded" },
        { "tutorial nested deeper than the reader allows", "error: /General/config_begin_yindao.json: record 1, field deep: The maximum configured depth of 64 has been exceeded" },
        { "tutorial step with no tag", "error: /General/config_begin_yindao.json: record 1, field tag: is empty" },
        { "empty experience ladder", "error: /General/config_exp.json: field data: the table has no records" },
        { "empty portrait table", "error: /General/config_touxiang.json: field data: the table has no records" },
        { "fraction in a whole number", "error: /General/config_exp.json: record 2, field exp: 0.5 could not be converted to a whole number" },
        { "null entry in a list of names", "error: /General/config_game_job_type.json: record 2, field up_k: entry 0 is null, not a text" },
        { "whole number written as 3.0 and null members", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_table_that_would_crash_play_is_refused_with_its_place(string edit, string line)
    {
        using var content = new SimContent(copyShipped: true);
        var (file, change) = Edits[edit];
        content.Edit(file, change);

        var (code, output, _) = SimContent.Check(content.Root);

        // On failure the check's output becomes the assertion message, so an unexpected error can
        // be read from the test result.
        if (line.Length == 0)
        {
            Assert.True(code == 0, output);
        }
        else
        {
            Assert.Equal(1, code);
            // Only a part of the output is compared, so other findings may stand beside the
            // expected one.
            Assert.Contains(line, output);
        }
    }

    [Fact]
    public void Invalid_utf8_is_refused_with_the_file_and_byte_offset()
    {
        using var content = new SimContent(copyShipped: true);
        // SimContent.Edit goes through parsed JSON and cannot produce a broken byte, so the file
        // is changed directly.
        var path = Path.Combine(content.Root, "General", "config_event.json");
        var bytes = File.ReadAllBytes(path).ToList();
        // The offset is counted in bytes, not characters: if 10 of the first 40 characters take
        // three bytes each and the rest one, it is 60. Measuring whole characters puts the new
        // byte between two of them. This holds while the file has no byte order mark, which
        // ReadAllText would drop from the count.
        var at = Encoding.UTF8.GetByteCount(File.ReadAllText(path)[..40]);
        // The byte 0xFF occurs nowhere in valid UTF-8, and everything before it stays intact, so
        // the first fault is exactly at this offset.
        bytes.Insert(at, 0xFF);
        File.WriteAllBytes(path, bytes.ToArray());

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.Equal(1, code);
        Assert.Contains("error: /General/config_event.json: ", output);
        Assert.Contains($"invalid UTF-8 at byte {at}", output);
    }

    /// <summary>
    /// Extends the list already in the record, so the shipped entries stay; it throws if the record
    /// has no such list.
    /// </summary>
    private static void Add(JsonNode record, string list, string value) => record[list]!.AsArray().Add(value);

    /// <summary>
    /// Makes a new node for each entry, because a JsonNode can have only one parent and adding the
    /// same one twice throws.
    /// </summary>
    private static JsonArray Repeat(string s, int n) => new([.. Enumerable.Repeat(s, n).Select(x => (JsonNode)JsonValue.Create(x))]);

    /// <summary>
    /// Returns arrays nested to the given depth, the innermost empty. The outermost counts as the
    /// first, so the loop starts at 1 and adds 79 for a depth of 80. With the root, data and record
    /// objects around them that makes 83 levels, past the reader's limit of 64.
    /// </summary>
    private static JsonArray Nest(int depth)
    {
        var root = new JsonArray();
        var at = root;
        for (var i = 1; i < depth; i++)
        {
            var inner = new JsonArray();
            at.Add(inner);
            at = inner;
        }

        return root;
    }
}
