/*
 * Checks how the job table derives further entries from its records: an action for each add_a name
 * and a level-up entry for each real job. WriteJobs supplies job A with actions B and C, and
 * category P with action D. Init builds the entries and refuses name clashes; initOver then merges
 * job requirements into PracticeData, so both tables must be initialised before it is called.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class JobTypeDataTests
{
    // A job with two added actions and a requirement, a practice category with one practice.
    private static void WriteJobs(CoreFixture fx, bool withAsk = true)
    {
        // The cast to object gives the two branches a common type, since anonymous types with
        // different members have none.
        fx.WriteRecords(
            "config_game_job_type.json",
            ("1", withAsk
                ? new { name = "A", add_a = new[] { "B", "C" }, up_k = new[] { "金钱" }, up_v = new[] { 10.0 }, up_type = new[] { 1 }, ask_k = new[] { "魅力" }, ask_v = new[] { 30.0 } }
                : (object)new { name = "A", add_a = new[] { "B", "C" }, up_k = new[] { "金钱" }, up_v = new[] { 10.0 }, up_type = new[] { 1 } }),
            ("2", new { name = "P", isP = true, add_a = new[] { "D" } }));
    }

    [Fact]
    public void Added_actions_get_ids_above_100000_and_only_jobs_get_a_level_up()
    {
        using var fx = new CoreFixture();
        WriteJobs(fx);

        JobTypeData.GI().Init();

        var dic = JobTypeData.GI().getDic();
        // Order matters: table records first, then added actions in record order, then level-ups.
        // The Take(5) checks below rely on the level-up being last.
        Assert.Equal(["A", "P", "B", "C", "D", "A升级"], dic.Keys);
        // The ids fit 100000 plus the number of entries already there: two records are present
        // when B is added, so B gets 100002.
        Assert.Equal(["1", "2", "100002", "100003", "100004"], dic.Values.Take(5).Select(r => r.id));
        var up = dic["A升级"];
        Assert.Equal((JobTypeE.升级, "A", "A"), (up.m_oE, up.pre_n, up.getTypeN()));
        Assert.True(JobTypeData.GI().isUp("A升级"));
        // Only A is a job. The category P and the added actions are not, which is why A升级 is the
        // only level-up.
        Assert.Equal([true, false, false, false, false], dic.Values.Take(5).Select(r => r.isJob));
    }

    [Fact]
    public void Added_actions_share_the_lists_of_their_job()
    {
        using var fx = new CoreFixture();
        WriteJobs(fx);
        JobTypeData.GI().Init();
        var jobs = JobTypeData.GI();

        // B holds the same list object as its job A, so a change made through either shows in
        // both.
        jobs.getD4Name("A")!.up_v![0] = 99;

        Assert.Equal(99, jobs.getD4Name("B")!.up_v![0]);
        Assert.Same(jobs.getD4Name("A")!.ask_k, jobs.getD4Name("C")!.ask_k);
    }

    /// <summary>
    /// isAddA is true only for actions brought by a job, so D, which comes from category P, gives
    /// false. getD4Practice still leads from D to P, and a record that is itself in the table leads
    /// to itself.
    /// </summary>
    [Theory]
    [InlineData("B", true, "A")]
    [InlineData("C", true, "A")]
    [InlineData("D", false, "P")]
    [InlineData("A", false, "A")]
    [InlineData("P", false, "P")]
    public void Who_brought_an_action(string n, bool isAddA, string owner)
    {
        using var fx = new CoreFixture();
        WriteJobs(fx);
        JobTypeData.GI().Init();

        Assert.Equal(isAddA, JobTypeData.GI().isAddA(n));
        Assert.Equal(owner, JobTypeData.GI().getD4Practice(n)!.name);
    }

    [Fact]
    public void The_level_up_list_is_a_copy()
    {
        using var fx = new CoreFixture();
        WriteJobs(fx);
        JobTypeData.GI().Init();

        var up = JobTypeData.GI().getUP_D("B", 3);
        // B shares its lists with A, so without a copy this Add would change the level-up cost of
        // the job and all its actions.
        up.up_k.Add("x");

        Assert.Equal(["金钱", "x"], up.up_k);
        Assert.Equal(["金钱"], JobTypeData.GI().getD4Name("A")!.up_k!);
        // An unknown name gives empty lists rather than null or an exception.
        Assert.Empty(JobTypeData.GI().getUP_D("无此", 0).up_k);
    }

    /// <summary>
    /// The logged line names the two lists that differ in length. A missing up_k counts as a
    /// mismatch with an up_v of one entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "up_k": ["金钱"], "up_v": [1, 2], "up_type": [1] }""", "up_k, up_v")]
    [InlineData("""{ "name": "A", "up_k": ["金钱"], "up_v": [1] }""", "up_k, up_type")]
    [InlineData("""{ "name": "A", "up_v": [1] }""", "up_k, up_v")]
    public void Unequal_level_up_lists_are_logged_and_the_table_loads(string record, string line)
    {
        using var fx = new CoreFixture();
        fx.WriteTable("config_game_job_type.json", "{ \"data\": { \"1\": " + record + " } }");

        JobTypeData.GI().Init();

        Assert.Contains(line, fx.Errors());
        Assert.NotNull(JobTypeData.GI().getD4Name("A"));
    }

    /// <summary>
    /// The clashes are an added action that is also a record, an action added twice, and a record
    /// already called A升级. The error names record 1, whose derived name clashes, and not the record
    /// holding the name.
    /// </summary>
    [Theory]
    [InlineData("""{ "1": { "name": "A", "add_a": ["B"] }, "2": { "name": "B" } }""", "1", "add_a")]
    [InlineData("""{ "1": { "name": "A", "add_a": ["B", "B"] } }""", "1", "add_a")]
    [InlineData("""{ "1": { "name": "A" }, "2": { "name": "A升级", "isP": true } }""", "1", "name")]
    public void A_derived_name_that_is_already_taken_stops_the_load(string data, string record, string field)
    {
        using var fx = new CoreFixture();
        fx.WriteTable("config_game_job_type.json", "{ \"data\": " + data + " }");

        var e = Assert.Throws<TableLoadException>(() => JobTypeData.GI().Init());

        Assert.Equal((record, field), (e.RecordId, e.Field));
    }

    [Fact]
    public void Second_phase_adds_the_job_requirement_to_the_practices_of_the_job_and_its_actions()
    {
        using var fx = new CoreFixture();
        WriteJobs(fx);
        fx.WriteRecords(
            "config_practice.json",
            ("1", new { name = "A", type = "职业", fix_k = new[] { "金钱" }, fix_v = new[] { 5.0 }, fix_type = new[] { 0 }, fix4Unlv = new[] { 0 } }),
            ("2", new { name = "B" }),
            ("3", new { name = "C" }),
            ("4", new { name = "D" }));
        JobTypeData.GI().Init();
        GIC.G<PracticeData>().Init();

        // Each practice of a job with a requirement gets one more entry, keyed by the practice's
        // own name with amount 1 and type 2. A keeps its 金钱 entry in front of it.
        JobTypeData.GI().initOver();

        var p = GIC.G<PracticeData>();
        Assert.Equal(["金钱", "A"], p.getD4Name("A")!.fix_k!);
        Assert.Equal([5.0, 1.0], p.getD4Name("A")!.fix_v!);
        Assert.Equal([0, 2], p.getD4Name("A")!.fix_type!);
        // B had no fix lists at all, so they are created. D stays null below because its owner P
        // has no requirement.
        Assert.Equal(["B"], p.getD4Name("B")!.fix_k!);
        Assert.Equal([0], p.getD4Name("C")!.fix4Unlv!);
        Assert.Null(p.getD4Name("D")!.fix_k);
        Assert.Empty(fx.Errors());
    }

    [Fact]
    public void Second_phase_without_requirements_adds_nothing_and_logs_a_missing_practice()
    {
        using var fx = new CoreFixture();
        WriteJobs(fx, withAsk: false);
        // C and D both lack a practice, yet one line is expected: C belongs to job A, while D
        // comes from a category and is not reported.
        fx.WriteRecords("config_practice.json", ("1", new { name = "A" }), ("2", new { name = "B" }));
        JobTypeData.GI().Init();
        GIC.G<PracticeData>().Init();

        JobTypeData.GI().initOver();

        Assert.Null(GIC.G<PracticeData>().getD4Name("A")!.fix_k);
        Assert.Equal(["initOver"], fx.Errors());
    }
}
