/*
 * Pins what the check command prints and which exit code it returns, for the shipped tables and
 * for tables with a planted fault. A test that plants one builds its own SimContent folder, with
 * or without the shipped tables copied in, changes it through Write or Edit, and only then passes
 * its Root to SimContent.Check, which gives back the exit code, the output and the error text.
 * Record keys are picked from the data at run time and carried out of the Edit callback, so the
 * expected messages follow the shipped tables when those change. Wrong command lines go straight
 * to Program.Run.
 */
using System.Text.Json.Nodes;

namespace Orvanta.Sim.Tests;

public class CheckCommandTests
{
    [Fact]
    public void The_shipped_tables_start_without_a_single_error_line()
    {
        var (code, output, errors) = SimContent.Check(SimContent.Shipped);

        Assert.True(code == 0, output + errors);
        Assert.Contains("/General/config_multi_language.json: ", output);
        Assert.Contains("error lines: 0", output);
        // One line with " records" is expected per table of the two lists together, so a table
        // left out of the summary, or reported twice, breaks the equality.
        Assert.Equal(Orvanta.Core.Manage.StartupTables.Count + Orvanta.Core.Manage.LifeTables.Count, output.Split('\n').Count(l => l.Contains(" records", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Columns: the file to write, its content, the place the error line must name, and words it
    /// must hold about the problem.
    /// </summary>
    public static TheoryData<string, string, string, string> MinimalBreaks => new()
    {
        // An amount that is not a number: the reader's error names the record and the field.
        { "config_exp.json", """{"data":{"1":{"idx":0,"exp":"lots"}}}""", "/General/config_exp.json: record 1, field exp", "" },
        { "config_game_job_type.json", """{"data":{"1":{"name":"农夫"},"2":{"name":"农夫"}}}""", "/General/config_game_job_type.json: record 2, field name", "duplicate name '农夫'" },
        // A file that is not one object: said in the table's words, and the unread-field scan after it does not stumble.
        { "config_exp.json", "[1]", "/General/config_exp.json: ", "the file must be one object that holds the table under \"data\"" },
    };

    [Theory]
    [MemberData(nameof(MinimalBreaks))]
    public void A_broken_table_fails_with_one_line_naming_file_record_and_field(string file, string json, string place, string problem)
    {
        using var content = new SimContent(copyShipped: false);
        // A sound experience table goes in first, because its absence is an error of its own and
        // would be met in the row that breaks the job table. In the rows that break
        // config_exp.json itself, the next write takes its place.
        content.Write("config_exp.json", """{"data":{"1":{"idx":0,"exp":10}}}""");
        content.Write(file, json);

        var (code, output, errors) = SimContent.Check(content.Root);

        Assert.NotEqual(0, code);
        var lines = output.Split('\n');
        // Exactly one error line may appear: a break that set off a second, follow-up error would
        // fail here even if the first line were right.
        var line = Assert.Single(lines, l => l.StartsWith("error: ", StringComparison.Ordinal));
        Assert.Contains(place, line);
        Assert.Contains(problem, line);
        // A failed load must not print the per-table record counts that a good run shows.
        Assert.DoesNotContain(" records", output);

        // One stream, the error before the summary that counts it.
        Assert.True(Array.IndexOf(lines, line) < Array.FindIndex(lines, l => l.StartsWith("error lines: ", StringComparison.Ordinal)), output);
        Assert.Equal("", errors);
    }

    [Fact]
    public void A_ladder_level_without_experience_per_cycle_is_refused()
    {
        using var content = new SimContent(copyShipped: true);
        // Filled inside the Edit callback and read after the check, since the message must name
        // the key of whichever record was picked.
        string? id = null;
        content.Edit("config_exp.json", data =>
        {
            // Looks the level up by its idx and not by its key, as the two need not be the same:
            // in the small table above, record 1 has idx 0.
            var (key, node) = data.First(p => (int)p.Value!["idx"]! == 2);
            id = key;
            node!["add_exp"] = 0;
        });

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.NotEqual(0, code);
        Assert.Contains($"error: /General/config_exp.json: record {id}: add_exp: 0 at level 2", output);
    }

    // The fault is in the language table, though it is met where a table names the thing: both places are told.
    [Fact]
    public void A_name_whose_text_holds_a_lone_brace_names_the_language_record_too()
    {
        using var content = new SimContent(copyShipped: true);
        string? id = null;
        content.Edit("config_multi_language.json", data =>
        {
            // Both language texts of the record get an opening brace with no partner, so the fault
            // is there whichever of the two is read.
            var (key, node) = data.First(p => (string?)p.Value!["tag"] == "无");
            id = key;
            node!["english"] = "nothing { at all";
            node["china"] = "无 { 物";
        });

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.NotEqual(0, code);
        Assert.Contains($"the text of '无' (/General/config_multi_language.json, record {id}) is not a plain text", output);
    }

    [Fact]
    public void A_missing_table_is_named()
    {
        // Without the shipped tables the folder has no experience table, and that is the file the
        // error must name.
        using var content = new SimContent(copyShipped: false);

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.NotEqual(0, code);
        Assert.Contains("error: /General/config_exp.json: file missing or empty", output);
    }

    [Fact]
    public void A_practice_amount_that_is_not_a_number_names_its_record()
    {
        using var content = new SimContent(copyShipped: true);
        string? id = null;
        content.Edit("config_practice.json", data =>
        {
            // Skips records whose fix_v is absent or empty, because the edit below overwrites
            // element 0 and needs one to be there.
            var (key, node) = data.First(p => p.Value!["fix_v"] is JsonArray { Count: > 0 });
            id = key;
            node!["fix_v"]![0] = "abc";
        });

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.NotEqual(0, code);
        // The position in the list is part of the place: a bad first amount is reported as
        // fix_v[0], not just as fix_v.
        Assert.Contains($"error: /General/config_practice.json: record {id}, field fix_v[0]", output);
    }

    [Fact]
    public void A_load_check_line_names_the_file_and_record_it_was_found_in_and_what_is_wrong()
    {
        // Three tables get one fault each before a single check, so the test also shows that the
        // check goes on after the first fault and reports them together.
        using var content = new SimContent(copyShipped: true);
        string? practice = null;
        string? buff = null;
        string? ev = null;
        content.Edit("config_event.json", data =>
        {
            // Takes the first event whose first random check is a real one, 无 being the entry to
            // pass over. An amount of 0 is then set at the same index 0, which is why the message
            // names rand_v[0].
            var (key, node) = data.First(p => p.Value!["rand_k"] is JsonArray a && (string?)a[0] != "无");
            ev = key;
            node!["rand_v"]![0] = "0";
        });
        content.Edit("config_practice.json", data =>
        {
            var (key, node) = data.First(p => p.Value!["fix_v"] is JsonArray { Count: > 0 });
            practice = key;
            var list = node!["fix_v"]!.AsArray();
            // Dropping the last value leaves fix_v one shorter than fix_k: two names with two
            // amounts become two names with one.
            list.RemoveAt(list.Count - 1);
        });
        content.Edit("config_pd_buff.json", data =>
        {
            var (key, node) = data.First();
            buff = key;
            // The text must not be the name of an event in the event table, or the reference would
            // resolve and no error would come.
            node!["end_event"] = "没有这个事件";
        });

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.Equal(1, code);
        Assert.Contains($"error: /General/config_practice.json: record {practice}: field fix_k, fix_v: the lists fix_k and fix_v have different lengths (logged as \"fix_k, fix_v\")", output);
        Assert.Contains($"error: /General/config_pd_buff.json: record {buff}: field end_event: the buff's end event is not an event of the event table (logged as \"PD_Buff InitOver\")", output);
        Assert.Contains($"error: /General/config_event.json: record {ev}: field rand_v[0]: the option has a random check whose amount is 0", output);
        // Three faults must give three lines in all; an extra error caused by one of the edits
        // would raise the count.
        Assert.Contains("error lines: 3", output);
    }

    [Fact]
    public void A_name_without_language_text_is_counted_and_named()
    {
        using var content = new SimContent(copyShipped: true);
        string? property = null;
        string? propertyId = null;
        // This edit changes nothing. It only reads a property's name and key, which the language
        // edit below needs, so the two must stay in this order.
        content.Edit("config_property.json", data =>
        {
            var (key, node) = data.First();
            propertyId = key;
            property = (string)node!["name"]!;
        });
        content.Edit("config_multi_language.json", data =>
        {
            var key = data.First(p => (string?)p.Value!["tag"] == property).Key;
            // Takes away the whole language record, so the property's name no longer has any text
            // to be found by.
            data.Remove(key);
        });

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.NotEqual(0, code);
        Assert.Contains($"/General/config_property.json: record {propertyId}, field name", output);
        Assert.Contains($"'{property}'", output);
        // The total is left open and only must not be zero, since one missing text may be met in
        // more than one place.
        Assert.DoesNotContain("error lines: 0", output);
    }

    [Fact]
    public void A_member_no_record_reads_is_a_warning_only()
    {
        using var content = new SimContent(copyShipped: true);
        string? id = null;
        content.Edit("config_event_condi.json", data =>
        {
            var (key, node) = data.First();
            id = key;
            node!["nmae"] = "typo";
        });
        // Sets a member of another table as well. The count of 1 expected below is used up by
        // 'nmae', so this one must not be reported as unread.
        content.Edit("config_event.json", data => data.First().Value!["auto_a_idx"] = "0");

        var (code, output, errors) = SimContent.Check(content.Root);

        // An unread field is a warning and leaves the exit code at 0, unlike the errors in the
        // tests above.
        Assert.True(code == 0, output + errors);
        Assert.Contains($"warning: /General/config_event_condi.json: record {id}: field 'nmae' is not read by the game", output);
        Assert.Contains("unread fields: 1", output);
    }

    [Fact]
    public void Unknown_verbs_and_options_point_at_the_help()
    {
        // One writer collects the errors of both runs, so the two hints can be looked for
        // together. Code 2 stands for a wrong command line, where faulty tables gave 1.
        var err = new StringWriter();
        Assert.Equal(2, Program.Run(["nope"], TextWriter.Null, err));
        Assert.Equal(2, Program.Run(["check", "--bogus"], TextWriter.Null, err));
        Assert.Contains("Try 'Orvanta.Sim --help' for the options.", err.ToString());
        Assert.Contains("Try 'Orvanta.Sim check --help' for the options.", err.ToString());
    }
}
