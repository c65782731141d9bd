/*
 * The event table is loaded from small JSON fragments to show what each phase accepts, logs or
 * refuses. Load writes a job table and a single event record with id 9, then runs Init, which
 * splits the option texts into parsed parts. LoadForPhase2 also loads language texts, after which
 * a test calls InitOver, the phase that checks outcome numbers, part counts and shown texts.
 * Mismatched lists are logged and loading goes on, while unreadable numbers and missing texts
 * throw a TableLoadException that names the cell. The last test covers the event condition table
 * in the same way.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class EventTableTests
{
    /// <summary>
    /// Members are joined as plain text, so this fragment has neither braces nor a trailing comma;
    /// callers add the comma before their own members. It holds one action, so one entry per list
    /// is the matching length.
    /// </summary>
    private const string Base = """ "name": "路遇", "type": "日常", "explain": "路遇说明", "action": ["帮忙"] """;

    private static EventG Load(CoreFixture fx, string members)
    {
        // The job table has to be loaded before the events, because Init compares the names of
        // events of type 职业 with it.
        fx.WriteRecords("config_game_job_type.json", ("1", new { name = "农夫" }));
        JobTypeData.GI().Init();
        fx.WriteTable("config_event.json", "{ \"data\": { \"9\": { " + members + " } } }");
        var events = GIC.G<EventG>();
        events.Init();
        return events;
    }

    /// <summary>
    /// Each row pairs a JSON fragment with the exact log lines it must cause; an empty array means
    /// a clean load. List entries belong to actions, and "~" separates the parts inside one entry.
    /// In the first row 金钱~魅力 has two keys and each companion entry has two parts, so nothing is
    /// logged. In the second, fix_v has two entries for the single action, which gives error2. A
    /// key of 无 or an empty text in rand_k means no check, so its companion lists are not examined.
    /// </summary>
    public static TheoryData<string, string[]> Checks => new()
    {
        { """ "fix_k": ["金钱~魅力"], "fix_v": ["10~2"], "fix_type": ["0~0"], "fix4Unlv": ["0~1"] """, [] },
        { """ "fix_k": ["金钱"], "fix_v": ["10", "5"], "fix_type": ["0"], "fix4Unlv": ["0"] """, ["EventOneD  error2"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"] """, ["EventOneD  error4"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "a_fix_k": "魅力" """, ["EventOneD_a  error1", "CheckAppear  error1"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "a_fix_k": "魅力~金钱", "a_fix_v": "10", "a_fix_type": "2~2", "a_fix4Unlv": "0~0" """, ["CheckAppear  error1"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "a_UnshowDetail": [true, false] """, ["EventOneD_a2 error1"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "rand_k": ["战力"], "rand_v": ["0"], "rand4Unlv": ["0"] """, ["Init rand_v"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "rand_k": ["无"], "rand_v": ["0"], "rand4Unlv": ["0"] """, [] },
        // An option without a check reads nothing of its check lists, whatever they hold.
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "rand_k": ["无"], "rand_v": ["无"], "rand4Unlv": [""] """, [] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "rand_k": [""], "rand_v": ["无"], "rand4Unlv": ["无"] """, [] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "rand_k": ["战力"], "rand_v": ["10"] """, ["EventOneD_rand  error3"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "rand_k": ["战力"], "rand_v": ["10"], "rand4Unlv": ["0"], "f_r_type": ["0~1"] """, ["check_r_type  error1"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "f_rand": ["50~50"] """, ["CheckRand  error1"] },
        { """ "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"], "f_rand": ["50", "50"] """, ["EventOneD_rand2  error1"] },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Load_checks_log_their_line_and_the_table_loads(string members, string[] lines)
    {
        using var fx = new CoreFixture();

        var events = Load(fx, Base + "," + members);

        // The whole list is compared, so an additional line or a different order fails too. The
        // next assertion shows that a logged mismatch does not keep the event out of the table.
        Assert.Equal(lines, fx.Errors());
        Assert.NotNull(events.getD4Name("路遇"));
    }

    [Theory]
    [InlineData("农夫", false)]
    [InlineData("路遇", true)]
    public void A_job_event_must_be_named_after_a_job(string name, bool logged)
    {
        using var fx = new CoreFixture();

        // Base is not used because the name has to vary. With an empty action list there are no
        // options that would need outcome lists.
        Load(fx, $""" "name": "{name}", "type": "职业", "action": [] """);

        Assert.Equal(logged, fx.Errors().Contains("Init type"));
    }

    [Fact]
    public void Options_are_split_and_parsed_once_with_missing_entries_read_as_empty()
    {
        using var fx = new CoreFixture();
        // The replacement turns the action list into two entries, the first with a JSON line break
        // inside its name. Several lists below have one entry only, which leaves the second option
        // without a value at its index.
        var e = Load(fx, Base.Replace("\"帮忙\"", "\"帮\\n忙\", \"离开\"") + """
            , "fix_k": ["金钱~魅\n力", "无"], "fix_v": ["10~-2.5", "0"], "fix_type": ["0~1", "0"], "fix4Unlv": ["0~1", "0"],
              "rand_k": ["战力"], "rand_v": ["120"], "rand4Unlv": ["1"], "rand4UnLvSum": ["1"], "rand_jj_fix": [4],
              "f_r_type": ["0~1"], "f_rand": ["50~100", ""], "a_UnshowDetail": [false, true], "skip_ads": [1],
              "a_fix_k": "魅力", "a_fix_v": "30", "a_fix_type": "2", "a_fix4Unlv": "1"
            """).getD4Name("路遇")!;

        Assert.Equal(2, e.Options.Count);
        // The lookup succeeds without the line break, so it was removed from the option's name
        // during parsing; the same holds for the key 魅力 below.
        var help = e.GetOption("帮忙")!;
        Assert.Equal(["金钱", "魅力"], help.Keys);
        Assert.Equal([10, -2.5], help.Amounts);
        Assert.Equal([0, 1], help.Kinds);
        Assert.Equal([0, 1], help.Flags);
        Assert.True(help.HasRandCheck);
        Assert.Equal(["战力"], help.RandKeys!);
        Assert.Equal([120.0], help.RandAmounts!);
        Assert.Equal([1.0], help.RandFlags!);
        Assert.Equal(("1", 4.0, 1.0, false), (help.RandSum, help.RandJJFix, help.SkipAds, help.UnshowDetail));
        // The marks come from splitting f_r_type "0~1", and the chances from splitting f_rand
        // "50~100".
        Assert.Equal([0, 1], help.FailMarks!);
        Assert.Equal([50, 100], help.Chances!);

        // The second option reads index 1 of each list. rand_k, f_r_type and skip_ads end before
        // it and f_rand holds an empty text there, so the results are null, zero or empty instead
        // of an error. a_UnshowDetail does have a second entry, which is true.
        var leave = e.GetOption("离开")!;
        Assert.Equal(["无"], leave.Keys);
        Assert.False(leave.HasRandCheck);
        Assert.Null(leave.RandKeys);
        Assert.Null(leave.FailMarks);
        Assert.Null(leave.Chances);
        Assert.Equal(("", 0.0, 0.0, true), (leave.RandSum, leave.RandJJFix, leave.SkipAds, leave.UnshowDetail));

        Assert.Equal(["魅力"], e.Appear!.Keys);
        Assert.Equal((30.0, 2, 1), (e.Appear.Amounts.Single(), e.Appear.Kinds.Single(), e.Appear.Flags.Single()));
        // The raw list still contains its line break after Init. Cleaning it is left to InitOver,
        // as the second-phase test shows.
        Assert.Equal(["金钱~魅\n力", "无"], e.fix_k!);
    }

    /// <summary>An outcome's amount, kind or flag stops start-up in the second phase, where its text is checked.</summary>
    [Theory]
    [InlineData(""" "fix_k": ["金钱"], "fix_v": ["十"], "fix_type": ["0"], "fix4Unlv": ["0"] """, "fix_v[0]")]
    [InlineData(""" "fix_k": ["金钱"], "fix_v": ["1"], "fix_type": ["0.5"], "fix4Unlv": ["0"] """, "fix_type[0]")]
    [InlineData(""" "fix_k": ["金钱"], "fix_v": ["1"], "fix_type": ["0"], "fix4Unlv": [""] """, "fix4Unlv[0]")]
    public void An_outcome_part_that_is_not_a_number_stops_the_second_phase_naming_its_cell(string members, string field)
    {
        using var fx = new CoreFixture();
        // Every text that is shown gets a translation here, so the unreadable number is the only
        // thing left that can stop InitOver.
        var events = LoadForPhase2(fx, members, "路遇", "路遇说明", "帮忙", "金钱");
        Assert.NotNull(events.getD4Name("路遇"));

        var e = Assert.Throws<TableLoadException>(events.InitOver);

        Assert.Equal(("/General/config_event.json", "9", field), (e.File, e.RecordId, e.Field));
    }

    [Theory]
    [InlineData(""" "fix_k": ["金钱"], "fix_v": ["1"], "fix_type": ["0"], "fix4Unlv": ["0"], "rand_k": ["战力"], "rand_v": ["x"] """, "rand_v[0]")]
    [InlineData(""" "fix_k": ["金钱"], "fix_v": ["1"], "fix_type": ["0"], "fix4Unlv": ["0"], "f_rand": ["五十"] """, "f_rand[0]")]
    [InlineData(""" "fix_k": ["金钱"], "fix_v": ["1"], "fix_type": ["0"], "fix4Unlv": ["0"], "a_fix_k": "魅力", "a_fix_v": "多", "a_fix_type": "2", "a_fix4Unlv": "0" """, "a_fix_v")]
    public void A_part_that_is_not_a_number_names_file_record_and_cell(string members, string field)
    {
        using var fx = new CoreFixture();

        // Check amounts, chances and appearance values are parsed during Init, so the exception
        // comes from Load itself and not from InitOver. The appearance members are single texts
        // and not lists, which is why a_fix_v is reported without an index.
        var e = Assert.Throws<TableLoadException>(() => Load(fx, Base + "," + members));

        Assert.Equal(("/General/config_event.json", "9", field), (e.File, e.RecordId, e.Field));
    }

    private static EventG LoadForPhase2(CoreFixture fx, string fixMembers, params string[] texts)
    {
        var events = Load(fx, Base + "," + fixMembers);
        // Texts are loaded after Init and before InitOver, since only the second phase looks them
        // up.
        fx.LoadLanguage(texts);
        return events;
    }

    [Fact]
    public void Second_phase_logs_unequal_part_counts_and_cleans_the_keys()
    {
        using var fx = new CoreFixture();
        var events = LoadForPhase2(fx, """ "fix_k": ["金\n钱~魅力"], "fix_v": ["10"], "fix_type": ["0~0"], "fix4Unlv": ["0~0"] """,
            "路遇", "路遇说明", "帮忙", "金钱", "魅力");
        // Two keys against one amount pass the first phase silently; the line appears only once
        // InitOver compares the part counts.
        Assert.Empty(fx.Errors());

        events.InitOver();

        Assert.Equal(["CheckAction  error1"], fx.Errors());
        Assert.Equal(["金钱~魅力"], events.getD4Name("路遇")!.fix_k!);
    }

    [Theory]
    [InlineData("路遇", "name")]
    [InlineData("路遇说明", "explain")]
    [InlineData("帮忙", "action[0]")]
    [InlineData("魅力", "fix_k[0]")]
    public void Second_phase_stops_on_a_shown_key_without_text(string missing, string field)
    {
        using var fx = new CoreFixture();
        // One text is left out per case, so the reported field shows which lookup failed. 魅力 is
        // the second part of its entry, yet the field is fix_k[0], because the index counts list
        // entries and not parts.
        var texts = new[] { "路遇", "路遇说明", "帮忙", "金钱", "魅力" }.Where(t => t != missing).ToArray();
        var events = LoadForPhase2(fx, """ "fix_k": ["金钱~魅力"], "fix_v": ["10~1"], "fix_type": ["0~0"], "fix4Unlv": ["0~0"] """, texts);

        var e = Assert.Throws<TableLoadException>(events.InitOver);

        Assert.Equal(("9", field), (e.RecordId, e.Field));
        Assert.Contains(missing, e.Message);
    }

    [Theory]
    [InlineData("移除护体", "移除事件", "移除", "护体")]
    [InlineData("添加奇遇", "添加事件条件", "添加", "奇遇")]
    [InlineData("已拜师", "普通", "已拜师", "已拜师")]
    public void Condition_verb_and_rest(string name, string type, string tag, string n)
    {
        using var fx = new CoreFixture();
        fx.WriteRecords("config_event_condi.json", ("1", new { name, type, r_event = "路遇" }));
        GIC.G<EventCondiG>().Init();

        var c = GIC.G<EventCondiG>().getD4Name(name)!;

        // For the types 移除事件 and 添加事件条件 the name is divided into its leading verb and the rest, so
        // 移除护体 gives 移除 and 护体. For 普通 both getters return the whole name.
        Assert.Equal((tag, n, "路遇"), (c.getTag(), c.getN(), c.r_event));
    }
}
