/*
 * Checks how the game's tables load from JSON files and what a failed load reports. Each test
 * opens a CoreFixture, writes one or more table files through it, runs the loader that Load picks
 * by a short table name, and then reads the records back or inspects the TableLoadException. The
 * tables are reached through shared accessors such as GIC.G and GI, so every test writes its own
 * files before it loads. Some loaders depend on another table being loaded first; Load keeps that
 * order and WriteEmptyHelpers supplies the files for it.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class TableLoadingTests
{
    // Each table with its file and a loader; the practice table is loaded first because the property table reads it.
    public static TheoryData<string, string> NamedTables => new()
    {
        { "config_game_job_type.json", "job" },
        { "config_practice.json", "practice" },
        { "config_property.json", "property" },
        { "config_pd_buff.json", "buff" },
        { "config_pd_init.json", "init" },
        { "config_event.json", "event" },
        { "config_event_condi.json", "condi" },
    };

    /// <summary>
    /// NamedTables builds a new object at each access, so the two rows added here do not leak into
    /// it. The extra tables are looked up by idx and by id instead of by name, which keeps them out
    /// of the tests on repeated and missing names.
    /// </summary>
    public static TheoryData<string, string> AllTables
    {
        get
        {
            var d = NamedTables;
            d.Add("config_exp.json", "exp");
            d.Add("config_touxiang.json", "touxiang");
            return d;
        }
    }

    /// <summary>
    /// Runs the real loader for one row of the theory data, with the tables it depends on first:
    /// practice before property, jobs before events. A failure in such a first table surfaces here
    /// too, so its file must exist. An unknown short name throws ArgumentException, which
    /// Assert.Throws for TableLoadException does not accept, so a mistyped row fails its test.
    /// </summary>
    internal static void Load(string table)
    {
        switch (table)
        {
            case "job": JobTypeData.GI().Init(); break;
            case "practice": GIC.G<PracticeData>().Init(); break;
            case "property": GIC.G<PracticeData>().Init(); GIC.G<PropertyData>().Init(); break;
            case "buff": GIC.G<PD_Buff>().Init(); break;
            case "init": GIC.G<PD_Init>().Init(); break;
            case "event": JobTypeData.GI().Init(); GIC.G<EventG>().Init(); break;
            case "condi": GIC.G<EventCondiG>().Init(); break;
            case "exp": GIC.G<ExpData>().Init(); break;
            case "touxiang": TouXiangD.GI().Init(); break;
            default: throw new ArgumentException(table);
        }
    }

    /// <summary>
    /// Writes empty practice and job tables so that loading property or event cannot fail on the
    /// table it needs first. The file under test is skipped: for config_practice.json only the job
    /// table is written, which leaves the practice file missing or free for the test's own records.
    /// </summary>
    private static void WriteEmptyHelpers(CoreFixture fx, string file)
    {
        foreach (var helper in new[] { "config_practice.json", "config_game_job_type.json" })
        {
            if (helper != file)
            {
                fx.WriteTable(helper, """{ "data": {} }""");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllTables))]
    public void A_missing_file_stops_the_load_naming_the_file(string file, string table)
    {
        using var fx = new CoreFixture();
        WriteEmptyHelpers(fx, file);

        var e = Assert.Throws<TableLoadException>(() => Load(table));

        // The fixture takes the bare file name, while the exception reports it with the /General/
        // folder in front.
        Assert.Equal("/General/" + file, e.File);
    }

    [Theory]
    [MemberData(nameof(NamedTables))]
    public void A_repeated_name_stops_the_load_naming_file_record_and_field(string file, string table)
    {
        using var fx = new CoreFixture();
        WriteEmptyHelpers(fx, file);
        // Records 1 and 3 share a name with a different one between them. The error must name
        // record 3, where the repetition is met, and not record 1, which held the name first.
        fx.WriteRecords(file, ("1", new { name = "甲" }), ("2", new { name = "乙" }), ("3", new { name = "甲" }));

        var e = Assert.Throws<TableLoadException>(() => Load(table));

        Assert.Equal(("/General/" + file, "3", "name"), (e.File, e.RecordId, e.Field));
        Assert.Contains("甲", e.Message);
    }

    [Theory]
    [MemberData(nameof(NamedTables))]
    public void A_record_without_name_stops_the_load(string file, string table)
    {
        using var fx = new CoreFixture();
        WriteEmptyHelpers(fx, file);
        // Record 2 has an id member but no name, so an id does not stand in for the missing name.
        fx.WriteRecords(file, ("1", new { name = "甲" }), ("2", new { id = "2" }));

        var e = Assert.Throws<TableLoadException>(() => Load(table));

        Assert.Equal(("2", "name"), (e.RecordId, e.Field));
    }

    [Fact]
    public void The_same_name_in_two_tables_is_fine()
    {
        using var fx = new CoreFixture();
        fx.WriteRecords("config_pd_buff.json", ("1", new { name = "甲" }));
        fx.WriteRecords("config_pd_init.json", ("1", new { name = "甲" }));

        // Both tables stay loaded side by side, which shows that names have to be unique within
        // one table only.
        GIC.G<PD_Buff>().Init();
        GIC.G<PD_Init>().Init();

        Assert.NotNull(GIC.G<PD_Buff>().getD4Name("甲"));
        Assert.NotNull(GIC.G<PD_Init>().getD4Name("甲"));
    }

    /// <summary>
    /// Each row breaks one amount in a different way: a word where a number belongs, a word as an
    /// index, a fraction for time, and a boolean as the second element of a list.
    /// </summary>
    [Theory]
    [InlineData("config_practice.json", "practice", """{ "name": "甲", "fix_k": ["金钱"], "fix_v": ["很多"] }""", "fix_v")]
    [InlineData("config_exp.json", "exp", """{ "idx": "一", "exp": 0 }""", "idx")]
    [InlineData("config_pd_buff.json", "buff", """{ "name": "甲", "time": 1.5 }""", "time")]
    [InlineData("config_game_job_type.json", "job", """{ "name": "甲", "up_v": [1, true] }""", "up_v")]
    public void An_unparsable_amount_names_file_record_and_field(string file, string table, string record, string field)
    {
        using var fx = new CoreFixture();
        WriteEmptyHelpers(fx, file);
        // The record is already JSON text, so it is spliced in as it stands under the id 7 instead
        // of going through WriteRecords, which would serialize it as a string.
        fx.WriteTable(file, "{ \"data\": { \"7\": " + record + " } }");

        var e = Assert.Throws<TableLoadException>(() => Load(table));

        Assert.Equal("/General/" + file, e.File);
        Assert.Equal("7", e.RecordId);
        // Only the start is compared, because a fault inside a list may carry the element's
        // position after the field name.
        Assert.StartsWith(field, e.Field);
    }

    // The reader's own messages name .NET types ("could not be converted to System.String") and reader options.
    [Theory]
    [InlineData("""{ "data": { "7": { "idx": 0, "exp": 0, "jj_s": 5 } } }""", "7", "jj_s", "expected a text in double quotes")]
    [InlineData("""{ "data": { "7": [1] } }""", "7", null, "a record must be an object of fields in curly brackets")]
    [InlineData("""{ "data": [] }""", null, "data", "expected an object that maps each record id to its record")]
    [InlineData("""[1]""", null, null, "the file must be one object that holds the table under \"data\"")]
    [InlineData("""{ "data": { "7": { "idx": 0, "exp": 0 }, } }""", "7", null, "a comma stands before a closing bracket, which JSON does not allow")]
    public void A_file_of_the_wrong_shape_is_told_in_the_tables_words(string json, string? record, string? field, string problem)
    {
        using var fx = new CoreFixture();
        fx.WriteTable("config_exp.json", json);

        var e = Assert.Throws<TableLoadException>(() => Load("exp"));

        // A null record or field means that the fault has no such place: a file that is an array
        // fails before any record is reached, and a record that is an array has no field to name.
        // The stray comma after record 7 is reported against record 7.
        Assert.Equal(record, e.RecordId);
        Assert.Equal(field, e.Field);
        Assert.StartsWith(problem, e.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_absent_list_stays_absent_and_an_empty_array_gives_an_empty_list()
    {
        using var fx = new CoreFixture();
        fx.WriteTable("config_practice.json", """
            { "data": {
              "1": { "name": "无表", "can_do_show": false },
              "2": { "name": "空表", "fix_k": [], "fix_v": [], "fix_type": [], "fix4Unlv": [] } } }
            """);

        GIC.G<PracticeData>().Init();

        // Record 1 leaves fix_k out and gets null, while record 2 gives [] and gets an empty list.
        // Code that reads these lists has to handle both.
        Assert.Null(GIC.G<PracticeData>().getD4Name("无表")!.fix_k);
        Assert.Empty(GIC.G<PracticeData>().getD4Name("空表")!.fix_k!);
        Assert.Empty(fx.Errors());
    }

    [Fact]
    public void A_zero_member_reads_like_a_missing_one()
    {
        using var fx = new CoreFixture();
        // The job table is written even though the test is about events, because this test calls
        // the loaders directly and has to provide that first table itself.
        fx.WriteTable("config_game_job_type.json", """{ "data": {} }""");
        fx.WriteTable("config_event.json", """
            { "data": { "1": { "name": "甲", "max_time": 0, "is_rand_show_a": false }, "2": { "name": "乙" } } }
            """);
        JobTypeData.GI().Init();

        GIC.G<EventG>().Init();

        var a = GIC.G<EventG>().getD4Name("甲")!;
        var b = GIC.G<EventG>().getD4Name("乙")!;
        // The two records are compared with each other and not with fixed values, so the test
        // holds for whatever defaults the loader fills in.
        Assert.Equal((b.max_time, b.is_rand_show_a), (a.max_time, a.is_rand_show_a));
    }

    [Fact]
    public void Records_keep_file_order_and_take_their_key_as_id()
    {
        using var fx = new CoreFixture();
        // The ids 30, 4, 100 are in neither numeric order (4, 30, 100) nor text order (100, 30,
        // 4), so a sort of either kind would show. The records have no id member, so the ids
        // checked below can come only from the keys.
        fx.WriteRecords("config_pd_init.json", ("30", new { name = "丙" }), ("4", new { name = "甲" }), ("100", new { name = "乙" }));

        GIC.G<PD_Init>().Init();

        var dic = GIC.G<PD_Init>().getDic();
        Assert.Equal(["丙", "甲", "乙"], dic.Keys);
        Assert.Equal(["30", "4", "100"], dic.Values.Select(r => r.id));
    }

    [Fact]
    public void Reloading_replaces_the_whole_table()
    {
        using var fx = new CoreFixture();
        fx.WriteRecords("config_pd_buff.json", ("1", new { name = "旧" }));
        GIC.G<PD_Buff>().Init();
        // The new file uses the same id with another name. If the second load added to the old
        // table, the old name would still be found.
        fx.WriteRecords("config_pd_buff.json", ("1", new { name = "新" }));

        GIC.G<PD_Buff>().Init();

        Assert.Null(GIC.G<PD_Buff>().getD4Name("旧"));
        Assert.NotNull(GIC.G<PD_Buff>().getD4Name("新"));
    }

    [Fact]
    public void Unknown_names_give_nothing()
    {
        using var fx = new CoreFixture();
        // No empty helper files are needed because the rows come in dependency order: practice is
        // written and loaded before property, and jobs before events. Moving a row ahead of the
        // one it needs would break the loop.
        foreach (var (file, table) in AllTables.Select(r => ((string)r[0], (string)r[1])))
        {
            fx.WriteTable(file, """{ "data": {} }""");
            Load(table);
        }

        Assert.Null(JobTypeData.GI().getD4Name("无此"));
        Assert.Null(GIC.G<PracticeData>().getD4Name("无此"));
        Assert.Null(GIC.G<PropertyData>().getD4Name("无此"));
        Assert.Null(GIC.G<PD_Buff>().getD4Name("无此"));
        Assert.Null(GIC.G<EventG>().getD4Name("无此"));
        Assert.Null(GIC.G<EventCondiG>().getD4Name("无此"));
        Assert.Null(GIC.G<ExpData>().getD4Idx(3));
        Assert.Null(TouXiangD.GI().getD4ID("9"));
    }
}
