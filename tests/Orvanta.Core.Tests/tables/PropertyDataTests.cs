/*
 * Checks how the property table is completed from job practices, grouped for display, searched
 * through nested composites and sorted by job. Load writes and initialises the job, practice and
 * property tables in that order, since property Init reads the practices. Most tests use the rows
 * in Basic, whose names and order the expected lists depend on.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class PropertyDataTests
{
    /// <summary>
    /// The practices cover four cases: a job without exp_type uses its own name, 锻造 is a new
    /// property, 魅力 already exists in Basic, and 读书 is no job. The job ids 7 and 3 are out of order
    /// so that the sort test can tell id order from file order.
    /// </summary>
    private static PropertyData Load(CoreFixture fx, params (string id, object record)[] properties)
    {
        fx.WriteRecords(
            "config_practice.json",
            ("1", new { name = "农夫", type = "职业" }),
            ("2", new { name = "铁匠", type = "职业", exp_type = "锻造" }),
            ("3", new { name = "伐木", type = "职业", exp_type = "魅力" }),
            ("4", new { name = "读书", type = "修行" }));
        fx.WriteRecords("config_game_job_type.json", ("7", new { name = "铁匠" }), ("3", new { name = "农夫" }));
        JobTypeData.GI().Init();
        GIC.G<PracticeData>().Init();
        fx.WriteRecords("config_property.json", properties);
        var p = GIC.G<PropertyData>();
        p.Init();
        return p;
    }

    /// <summary>
    /// 势力 contains 战力, which contains 力量 and 身法, giving two levels of nesting. 灵石 is marked
    /// is_alone, and 空 has a part list with nothing in it.
    /// </summary>
    private static readonly (string, object)[] Basic =
    [
        ("1", new { name = "年龄", type = "先天" }),
        ("2", new { name = "魅力", type = "先天" }),
        ("3", new { name = "金钱", type = "世俗" }),
        ("4", new { name = "灵石", type = "世俗", is_alone = true }),
        ("5", new { name = "战力", type = "战斗", add = new[] { "力量", "身法" } }),
        ("6", new { name = "力量", type = "战斗" }),
        ("7", new { name = "身法", type = "战斗" }),
        ("8", new { name = "势力", type = "世俗", add = new[] { "战力", "金钱" } }),
        ("9", new { name = "寿命", type = "先天", add = new[] { "境界" } }),
        ("10", new { name = "境界", type = "战斗" }),
        ("11", new { name = "空", type = "世俗", add = Array.Empty<string>() }),
    ];

    [Fact]
    public void Job_experience_becomes_a_property_of_the_job_group_unless_it_exists()
    {
        using var fx = new CoreFixture();
        var p = Load(fx, Basic);

        Assert.Equal(["农夫", "锻造"], p.getDic().Values.Where(r => r.type == "职业").Select(r => r.name));
        Assert.Equal("", p.getD4Name("锻造")!.id);
        // 魅力 keeps its own type because an existing row wins over the one a practice would add. 铁匠
        // gets no row, since its exp_type 锻造 takes the place of its name.
        Assert.Equal("先天", p.getD4Name("魅力")!.type);
        Assert.Null(p.getD4Name("铁匠"));
        Assert.Equal(["年龄", "魅力", "寿命"], p.getBaseDic().Keys);
    }

    /// <summary>
    /// 灵石 is missing from 世俗 because of is_alone. 职业 comes last because the job rows are added
    /// after those from the file.
    /// </summary>
    [Fact]
    public void Shown_properties_are_grouped_in_order_of_first_appearance_without_the_alone_ones()
    {
        using var fx = new CoreFixture();
        var show = Load(fx, Basic).getShowDic();

        Assert.Equal(["先天", "世俗", "战斗", "职业"], show.Keys);
        Assert.Equal(["金钱", "势力", "空"], show["世俗"].Select(r => r.name));
        Assert.Equal(["农夫", "锻造"], show["职业"].Select(r => r.name));
    }

    /// <summary>
    /// Only the end parts count: 势力 reaches 力量 through 战力, yet 战力 itself gives false. 寿命 and 境界
    /// also give false although the list links them. Two equal names give true even when no record
    /// exists.
    /// </summary>
    [Theory]
    [InlineData("势力", "力量", true)]
    [InlineData("战力", "身法", true)]
    [InlineData("势力", "金钱", true)]
    [InlineData("战力", "金钱", false)]
    [InlineData("寿命", "境界", false)]
    [InlineData("势力", "战力", false)]
    [InlineData("未知", "未知", true)]
    [InlineData("未知", "金钱", false)]
    [InlineData("金钱", "力量", false)]
    public void Containment_through_nested_composites(string f, string t, bool expected)
    {
        using var fx = new CoreFixture();
        Assert.Equal(expected, Load(fx, Basic).isContainAdd(f, t));
    }

    /// <summary>
    /// 无此 has no row, which costs one log line; 战力 is still stored and can be found.
    /// </summary>
    [Fact]
    public void A_component_without_record_is_logged_and_the_table_loads()
    {
        using var fx = new CoreFixture();
        var p = Load(fx, ("1", new { name = "战力", add = new[] { "力量", "无此" } }), ("2", new { name = "力量" }));

        Assert.Equal(["PropertyDataOneD Init"], fx.Errors());
        Assert.NotNull(p.getD4Name("战力"));
    }

    [Fact]
    public void Job_properties_sort_by_the_id_of_their_job()
    {
        using var fx = new CoreFixture();
        var p = Load(fx, Basic);
        var list = new List<PropertyDataOneD> { new() { name = "铁匠" }, new() { name = "农夫" }, new() { name = "锻造" } };

        // Sorts the list in place. 锻造 is not a job name and goes first, then 农夫 with id 3 and 铁匠
        // with id 7.
        p.GetJobSort4Show(list);

        Assert.Equal(["锻造", "农夫", "铁匠"], list.Select(r => r.name));
    }
}
