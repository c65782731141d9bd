/*
 * Checks what practice, buff and talent tables verify about their parallel lists at Init, and what
 * InitOver verifies once the language and event tables are there. Mismatched lists are only logged
 * and the load goes on, while a name without usable text throws TableLoadException. A few tests
 * build records in code to check how lists are created and scaled without any file.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class PracticeBuffInitTests
{
    /// <summary>
    /// fix_k sets the expected length and each case breaks one companion list: fix_v too short,
    /// fix4Unlv absent, fix_type too long. An absent list counts as a mismatch when fix_k has
    /// entries.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "甲", "fix_k": ["金钱"], "fix_v": [], "fix_type": [0], "fix4Unlv": [0] }""", "fix_k, fix_v")]
    [InlineData("""{ "name": "甲", "fix_k": ["金钱"], "fix_v": [1], "fix_type": [0] }""", "fix_k, fix4Unlv")]
    [InlineData("""{ "name": "甲", "fix_k": ["金钱"], "fix_v": [1], "fix_type": [0, 1], "fix4Unlv": [0] }""", "fix_k, fix_type")]
    public void Practice_list_checks(string record, string line)
    {
        using var fx = new CoreFixture();
        fx.WriteTable("config_practice.json", "{ \"data\": { \"1\": " + record + " } }");

        GIC.G<PracticeData>().Init();

        // Comparing the whole log shows that a single mismatch yields a single line and that Init
        // did not throw.
        Assert.Equal([line], fx.Errors());
    }

    /// <summary>
    /// The four lists must stay the same length, so addJobAsk creates the missing ones and adds to
    /// each: the job name, amount 1, type 2 and unlock flag 0, all at index 0.
    /// </summary>
    [Fact]
    public void A_job_requirement_on_a_practice_without_lists_makes_all_four()
    {
        var p = new PracticeDataOneD { name = "甲" };

        p.addJobAsk("甲");

        Assert.Equal(["甲"], p.fix_k!);
        Assert.Equal([1.0], p.fix_v!);
        Assert.Equal([2], p.fix_type!);
        Assert.Equal([0], p.fix4Unlv!);
    }

    /// <summary>
    /// The checks start from add_n: rates without names pass, a wrong rate count logs error1 and a
    /// missing type list logs error2.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "甲", "add_n": ["魅力"], "add_rate": [1], "add_type": [0] }""", null)]
    [InlineData("""{ "name": "甲", "add_rate": [1] }""", null)]
    [InlineData("""{ "name": "甲", "add_n": ["魅力"], "add_rate": [1, 2], "add_type": [0] }""", "PD_BuffOneD Init  error1")]
    [InlineData("""{ "name": "甲", "add_n": ["魅力"], "add_rate": [1] }""", "PD_BuffOneD Init  error2")]
    public void Buff_list_checks(string record, string? line)
    {
        using var fx = new CoreFixture();
        fx.WriteTable("config_pd_buff.json", "{ \"data\": { \"1\": " + record + " } }");

        GIC.G<PD_Buff>().Init();

        Assert.Equal(line is null ? [] : [line], fx.Errors());
    }

    /// <summary>
    /// Talents have no type list, so add_n and add_rate alone are complete; names without rates log
    /// error1.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "甲", "add_n": ["魅力", "人脉加成"], "add_rate": [1, 2] }""", null)]
    [InlineData("""{ "name": "甲", "add_n": ["魅力"] }""", "PD_InitOneD Init  error1")]
    public void Talent_list_checks(string record, string? line)
    {
        using var fx = new CoreFixture();
        fx.WriteTable("config_pd_init.json", "{ \"data\": { \"1\": " + record + " } }");

        GIC.G<PD_Init>().Init();

        Assert.Equal(line is null ? [] : [line], fx.Errors());
    }

    /// <summary>
    /// At level 2 the rates 10 and 5 double to 20 and 10. Type 0 sets isRate and type 1 clears it,
    /// and gains leave sub at 0.
    /// </summary>
    [Fact]
    public void Buff_effects_scale_with_the_level_and_kind_0_reads_as_a_rate()
    {
        var buff = new PD_BuffOneD { name = "甲", add_n = ["魅力", "金钱"], add_rate = [10, 5], add_type = [0, 1] };

        var list = buff.GetRewardList(2);

        Assert.Equal([("魅力", 20.0, true), ("金钱", 10.0, false)], list.Select(r => (r.n, r.add, r.isRate)));
        Assert.All(list, r => Assert.Equal(0, r.sub));
    }

    /// <summary>
    /// Record 1 has a text but an unknown end event, which is only logged. Record 2 has no text,
    /// which throws. The single log line together with the exception for id 2 shows that the first
    /// problem didn't stop the pass.
    /// </summary>
    [Fact]
    public void Second_phase_logs_an_unknown_end_event_and_stops_on_a_buff_without_text()
    {
        using var fx = new CoreFixture();
        fx.WriteRecords("config_pd_buff.json", ("1", new { name = "护体", end_event = "无此事件" }), ("2", new { name = "无字" }));
        fx.WriteTable("config_event.json", """{ "data": {} }""");
        fx.WriteTable("config_game_job_type.json", """{ "data": {} }""");
        // Jobs are loaded before events because the event table reads them. Both are empty here,
        // so the end event can't be found.
        JobTypeData.GI().Init();
        GIC.G<EventG>().Init();
        GIC.G<PD_Buff>().Init();
        fx.LoadLanguage("护体");

        var e = Assert.Throws<TableLoadException>(() => GIC.G<PD_Buff>().InitOver());

        Assert.Equal(["PD_Buff InitOver"], fx.Errors());
        Assert.Equal(("/General/config_pd_buff.json", "2", "name"), (e.File, e.RecordId, e.Field));
        Assert.Contains("无字", e.Message);
    }

    /// <summary>
    /// The ids 1 and 5 leave a gap, so the reported id must be the record's key and not its
    /// position.
    /// </summary>
    [Fact]
    public void Second_phase_of_the_talents_needs_a_text_for_every_talent()
    {
        using var fx = new CoreFixture();
        fx.WriteRecords("config_pd_init.json", ("1", new { name = "天资" }), ("5", new { name = "无字" }));
        GIC.G<PD_Init>().Init();
        fx.LoadLanguage("天资");

        var e = Assert.Throws<TableLoadException>(() => GIC.G<PD_Init>().InitOver());

        Assert.Equal(("/General/config_pd_init.json", "5"), (e.File, e.RecordId));
    }

    [Fact]
    public void A_name_whose_text_needs_format_arguments_stops_the_second_phase()
    {
        using var fx = new CoreFixture();
        fx.WriteRecords("config_pd_init.json", ("3", new { name = "天资" }));
        GIC.G<PD_Init>().Init();
        // The name is looked up without arguments, so a text holding {0} can't be formatted. The
        // error must point at the talent's record 3 and its name, not at record 1 of the language
        // table.
        fx.WriteRecords("config_multi_language.json", ("1", new { tag = "天资", china = "天资{0}", english = "Talent {0}" }));
        MultiLang.GI().initPre();

        var e = Assert.Throws<TableLoadException>(() => GIC.G<PD_Init>().InitOver());

        Assert.Equal(("3", "name"), (e.RecordId, e.Field));
    }
}
