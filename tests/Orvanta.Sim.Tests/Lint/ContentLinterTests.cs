/*
 * Checks that each kind of mistake in the content tables makes the linter report one finding at
 * the right place. The theory lints an untouched copy of the shipped tables, lets Break spoil one
 * record in it, lints again and keeps what is new. Break picks a record by its contents, not by a
 * fixed id, and returns the id that the finding must name. A row in Breaks and a case in Break
 * belong together through the same text, so a new kind of mistake needs both. A last test covers
 * the unbroken tables and the exit code of the whole check.
 */
using System.Text.Json.Nodes;
using Orvanta.Sim.Lint;

namespace Orvanta.Sim.Tests.Lint;

public class ContentLinterTests
{
    /// <summary>
    /// Takes the first match in table order and throws when there is none, so a table that no
    /// longer holds a suitable record fails the test instead of leaving it with nothing broken.
    /// </summary>
    private static string First(JsonObject data, Func<JsonObject, bool> match) => data.First(p => match(p.Value!.AsObject())).Key;

    private static JsonObject Rec(JsonObject data, string id) => data[id]!.AsObject();

    /// <summary>The record of the language table whose tag is the first option of the first event with options.</summary>
    private static string OptionText(JsonObject texts, string option) => First(texts, r => (string?)r["tag"] == option);

    // Each case breaks one record of a copy of the shipped tables and names the place the finding must give.
    public static TheoryData<string, string, string, bool> Breaks => new()
    {
        { "unknown effect key", ContentIndex.Events, "fix_k[0]", false },
        { "unknown job action", ContentIndex.Jobs, "add_a[0]", false },
        { "unknown end event", ContentIndex.Buffs, "end_event[0]", false },
        { "event tied to no action", ContentIndex.Events, "type", false },
        { "event never drawn nor fired", ContentIndex.Events, "rate", false },
        { "realm beyond the ladder", ContentIndex.Events, "a_fix_v[0]", false },
        { "no English", ContentIndex.Texts, "english", false },
        { "placeholders differ", ContentIndex.Texts, "english", false },
        { "Chinese in English", ContentIndex.Texts, "english", false },
        { "option too long", ContentIndex.Texts, "china", false },
        { "buff nobody gives", ContentIndex.Buffs, "name", true },
        { "age and realm that never meet", ContentIndex.Events, "a_fix_k", false },
        { "age bounds that never meet", ContentIndex.Events, "a_fix_k", false },
        { "event that fires itself", ContentIndex.Events, "fix_k[0]", false },
        { "chance over 100", ContentIndex.Events, "rate", false },
        { "negative cool-down", ContentIndex.Events, "cd", false },
        { "entry chance below 0", ContentIndex.Events, "f_rand[0]", false },
        { "cost nothing gives", ContentIndex.Events, "fix_k[0]", false },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void One_broken_record_gives_one_finding_naming_file_record_and_field(string what, string file, string field, bool warning)
    {
        // A fresh copy for each case keeps the shipped tables untouched and stops one break from
        // showing up in another.
        using var content = new SimContent(copyShipped: true);
        var before = ContentLinter.Run(content.Root);
        // The record is only chosen inside the edit, once the table is loaded, so its id is
        // carried out through this variable for the asserts below.
        string id = "";
        content.Edit(file, data => id = Break(what, data, content));

        // Subtracting the earlier findings leaves only what the edit caused.
        var found = ContentLinter.Run(content.Root).Except(before).ToList();

        // Single also fails when one mistake sets off a second finding, so every case in Break has
        // to spoil one thing and keep the rest of the record consistent.
        var f = Assert.Single(found);
        Assert.Equal((file, id, field, warning), (f.File, f.Record!, f.Field!, f.IsWarning));
        Assert.StartsWith((warning ? "warning" : "error") + $": /General/{file}: record {id}, field {field}: ", f.ToString());
    }

    /// <summary>
    /// Changes the table in place and returns the id of the spoiled record. The field is not
    /// returned: it stands in the Breaks row and must match what is changed here.
    /// </summary>
    private static string Break(string what, JsonObject data, SimContent content)
    {
        switch (what)
        {
            case "unknown effect key":
            {
                var id = First(data, r => r["fix_k"] is JsonArray { Count: > 0 });
                var fix = Rec(data, id)["fix_k"]!.AsArray();
                // Puts the unknown key in front as a part of its own and keeps the old key behind
                // it: "声望" would become "无此物~声望".
                fix[0] = "无此物~" + (string?)fix[0];
                return id;
            }
            case "unknown job action":
            {
                var id = First(data, r => r["add_a"] is JsonArray { Count: > 0 });
                Rec(data, id)["add_a"]![0] = "无此行动";
                return id;
            }
            case "unknown end event":
            {
                var id = First(data, _ => true);
                // Replaces the whole list, so end_event[0] exists whatever the record held before.
                Rec(data, id)["end_event"] = new JsonArray("无此事件");
                return id;
            }
            case "event tied to no action":
            {
                var id = First(data, r => (string?)r["type"] != "日常");
                Rec(data, id)["type"] = "无此行动";
                return id;
            }
            case "event never drawn nor fired":
            {
                var id = First(data, r => (string?)r["type"] == "日常" && (double?)r["rate"] > 0 && (string?)r["name"] is { } n
                                          && !data.Any(o => o.Value!.ToJsonString().Contains('"' + n + '"') && o.Value != r));
                // The search asked for a rate above 0, so this really changes the record.
                Rec(data, id)["rate"] = 0;
                return id;
            }
            case "realm beyond the ladder":
            {
                var id = First(data, r => r["a_fix_k"] is null);
                // A record without a_fix_k is used and all four appearance texts are set at once,
                // because they only count as valid together; the realm 99 is then the one thing
                // wrong.
                var r = Rec(data, id);
                (r["a_fix_k"], r["a_fix_v"], r["a_fix_type"], r["a_fix4Unlv"]) = ("境界", "99", "2", "1");
                return id;
            }
            case "no English":
            {
                var id = First(data, r => (string?)r["english"] is { Length: > 0 });
                Rec(data, id)["english"] = "";
                return id;
            }
            case "placeholders differ":
            {
                var id = First(data, r => ((string?)r["english"] ?? "").Contains("{0}"));
                // Only the number changes: "{0} of {1}" would become "{1} of {1}", so {0} is
                // missing from the English while the text still has placeholders.
                Rec(data, id)["english"] = ((string)Rec(data, id)["english"]!).Replace("{0}", "{1}");
                return id;
            }
            case "Chinese in English":
            {
                var id = First(data, r => (string?)r["english"] is { Length: > 0 });
                // Appending leaves the English words and any placeholders in place, so the Chinese
                // character is the only fault.
                Rec(data, id)["english"] = (string?)Rec(data, id)["english"] + " 的";
                return id;
            }
            case "option too long":
            {
                // The table being edited here is the language table, so the events have to be read
                // from the same copy on disk to learn which texts are used as options.
                var events = JsonNode.Parse(File.ReadAllText(Path.Combine(content.Root, "General", ContentIndex.Events)))!["data"]!.AsObject();
                var option = events.Select(e => (string?)e.Value!["action"]?[0]).First(o => o != null && data.Any(t => (string?)t.Value!["tag"] == o))!;
                var id = OptionText(data, option);
                // Exactly TextLimits.Option of these characters must already be reported, so the
                // text needs no extra one.
                Rec(data, id)["china"] = new string('长', TextLimits.Option);
                return id;
            }
            case "buff nobody gives":
            {
                // This case adds a record instead of spoiling one. The id must stay free in the
                // shipped table, or the assignment would overwrite a real buff.
                var id = "99999";
                data[id] = new JsonObject { ["id"] = id, ["name"] = "无人赐予", ["add_n"] = new JsonArray("金钱"), ["add_rate"] = new JsonArray(1), ["add_type"] = new JsonArray(0), ["time"] = -1 };
                return id;
            }
            case "age and realm that never meet" or "age bounds that never meet":
            {
                var id = First(data, r => r["a_fix_k"] is null);
                // Parts are paired by position across the four texts: "年龄~年龄" with "20~10" and
                // "2~4" means age 20 under type 2 and age 10 under type 4. Each text has two
                // parts, so only the conditions themselves conflict.
                var r = Rec(data, id);
                (r["a_fix_k"], r["a_fix_v"], r["a_fix_type"], r["a_fix4Unlv"]) = what.StartsWith("age and")
                    ? ("年龄~境界", "5~5", "4~2", "1~1")
                    : ("年龄~年龄", "20~10", "2~4", "1~1");
                return id;
            }
            case "event that fires itself":
            {
                var id = First(data, r => r["fix_k"] is JsonArray { Count: > 0 });
                var fix = Rec(data, id)["fix_k"]!.AsArray();
                var v = Rec(data, id)["fix_v"]!.AsArray();
                var t = Rec(data, id)["fix_type"]!.AsArray();
                var f = Rec(data, id)["fix4Unlv"]!.AsArray();
                // The event's own name becomes the first part of its first effect. The three
                // parallel lists get a part in front too, because entries at the same index must
                // have equally many parts: an amount "10" becomes "1~10".
                fix[0] = (string?)Rec(data, id)["name"] + "~" + (string?)fix[0];
                (v[0], t[0], f[0]) = ("1~" + (string?)v[0], "0~" + (string?)t[0], "1~" + (string?)f[0]);
                return id;
            }
            case "chance over 100":
            {
                var id = First(data, r => (double?)r["rate"] > 0);
                Rec(data, id)["rate"] = 120;
                return id;
            }
            case "negative cool-down":
            {
                var id = First(data, r => (double?)r["cd"] > 0);
                Rec(data, id)["cd"] = -30;
                return id;
            }
            case "entry chance below 0":
            {
                // An entry without "~" holds a single value, so "-5" can replace it without
                // changing the number of parts. A null entry is passed over as well.
                var id = First(data, r => r["f_rand"] is JsonArray { Count: > 0 } a && ((string?)a[0])?.Contains('~') == false);
                Rec(data, id)["f_rand"]![0] = "-5";
                return id;
            }
            case "cost nothing gives":
            {
                // A single-part entry is needed, since all four values written below have one part
                // each.
                var id = First(data, r => r["fix_k"] is JsonArray { Count: > 0 } && ((string?)r["fix_k"]![0])?.Contains('~') == false);
                var r = Rec(data, id);
                (r["fix_k"]![0], r["fix_v"]![0], r["fix_type"]![0], r["fix4Unlv"]![0]) = ("势力", "5", "1", "1");
                return id;
            }
            // A row in Breaks without a case here fails loudly instead of linting an unchanged
            // table.
            default:
                throw new ArgumentException(what);
        }
    }

    [Fact]
    public void The_shipped_tables_give_no_finding_and_a_content_error_fails_the_check()
    {
        // Any finding in the shipped tables, even a warning, fails here.
        Assert.Empty(ContentLinter.Run(SimContent.Shipped));

        using var content = new SimContent(copyShipped: true);
        content.Edit(ContentIndex.Jobs, data => data.First(p => p.Value!["add_a"] is JsonArray { Count: > 0 }).Value!["add_a"]![0] = "无此行动");
        var (code, output, _) = SimContent.Check(content.Root);

        // One unknown job action is enough to turn the exit code to 1, and the summary must count
        // it once.
        Assert.Equal(1, code);
        Assert.Contains("content findings: 1 errors, 0 warnings", output);
    }
}
