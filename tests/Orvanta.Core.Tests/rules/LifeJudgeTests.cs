/*
 * Checks how a finished life is judged from its facts, how those facts are gathered, and how
 * conditions and broken tables are handled. LoadShipped puts the shipped tables in place and runs
 * LoadAll; Facts then turns a short text into LifeFacts, which LifeJudge.Judge weighs together
 * with the archive of earlier lives. The refill test takes its facts from a real save instead.
 * Condition parsing needs no tables, while the broken-table test overwrites one shipped file and
 * expects the load to fail. Tables are global, so they must be loaded before a judgement.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>Lives with their figures set directly, judged against the shipped life tables.</summary>
public class LifeJudgeTests
{
    public static TheoryData<string, string, string, string, string[]> Lives => new()
    {
        // realm;age;completed;events (comma list);jobs (name=level, comma list), then ending, title, grade, achievements it must unlock.
        { "0;8;no;;", "结局·凡尘一梦", "早夭之人", "品第丁", ["成就·英年早逝", "成就·黄粱一梦"] },
        { "0;72;no;;农夫=4", "结局·寿终正寝", "终身农夫", "品第丁", ["成就·凡人花甲", "成就·凡人不惑", "成就·善终", "成就·不争之德"] },
        { "3;150;no;;", "结局·中道而殒", "不战之修", "品第乙", ["成就·金丹大道", "成就·功亏一篑", "成就·期颐之寿", "成就·赤手空拳"] },
        { "9;900;yes;飞升;", "结局·飞升", "羽化真仙", "品第甲上", ["成就·白日飞升", "成就·历经雷劫", "成就·五百载"] },
        { "8;700;yes;魔渊平定,封印之战;", "结局·封渊", "封渊圣者", "品第甲上", ["成就·封渊之人", "成就·封印之战"] },
    };

    /// <summary>
    /// The archive is empty here, so the verdict rests on this life alone, and 成就·再世为人 must stay
    /// locked. The last assertion also requires that judging logged no errors.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lives))]
    public void A_life_gets_its_ending_title_grade_and_achievements(string life, string ending, string title, string grade, string[] unlocked)
    {
        using var fx = LoadShipped();
        var f = Facts(life);
        var v = LifeJudge.Judge(f, ArchiveFacts.Empty);

        Assert.Equal((ending, title, grade), (v.Ending, v.Title, v.Grade));
        Assert.All(unlocked, a => Assert.Contains(a, v.Unlocked));
        Assert.DoesNotContain("成就·再世为人", v.Unlocked);
        Assert.Empty(fx.Errors());
    }

    [Fact]
    public void What_the_archive_holds_is_not_unlocked_again_and_the_archive_counts()
    {
        // Nine earlier lives and this one make ten. Its ending, 结局·凡尘一梦 as in the first row of
        // Lives, is a third beside the two already held. 成就·英年早逝 is earned by this same life but
        // is already in the archive, so it must not be listed again.
        using var fx = LoadShipped();
        var before = new ArchiveFacts { Lives = 9, Achievements = ["成就·英年早逝"], Endings = ["结局·飞升", "结局·封渊"] };
        var v = LifeJudge.Judge(Facts("0;8;no;;"), before);

        Assert.DoesNotContain("成就·英年早逝", v.Unlocked);
        Assert.Contains("成就·十世修行", v.Unlocked);
        Assert.Contains("成就·殊途", v.Unlocked);
    }

    [Fact]
    public void Facts_refilled_after_the_life_moved_on_are_the_facts_made_afresh_and_keep_the_numbers_of_the_full_map()
    {
        // Refill reuses one LifeFacts object, so leftovers are the risk. The invasion buff goes
        // from level 2 to 0 and its key must vanish, and the Ending set by hand must give way to
        // what a fresh object holds. Numbers and Jobs are compared in their own order, while
        // Events and Talents are sorted first because their order carries no meaning.
        using var fx = LoadShipped();
        new SaveData().InitSD(null);
        var sd = SaveData.GI()!;
        var p = sd.m_oPlayer;
        p.AddBuff(MP_Data.KeyInvasion, 2);
        sd.AddEvent("甲事", 1);
        var f = LifeFacts.FromSave(sd, ArchiveFacts.Empty, ended: false);
        f.Ending = "结局·飞升";

        // A buff ends, a number moves, another event comes: nothing of the first moment may stay behind.
        p.AddBuff(MP_Data.KeyInvasion, -2);
        p.SetDicNum(MP_Data.KeyRealm, 2);
        sd.AddEvent("乙事", 2);
        f.Refill(sd, ArchiveFacts.Empty, ended: true);
        var fresh = LifeFacts.FromSave(sd, ArchiveFacts.Empty, ended: true);

        Assert.Equal(fresh.Numbers.ToList(), f.Numbers.ToList());
        Assert.False(f.Numbers.ContainsKey(MP_Data.KeyInvasion));
        Assert.Equal(fresh.Events.Order(), f.Events.Order());
        Assert.Equal(fresh.Jobs.ToList(), f.Jobs.ToList());
        Assert.Equal(fresh.Talents.Order(), f.Talents.Order());
        Assert.Equal((fresh.Completed, fresh.Ended, fresh.Ending), (f.Completed, f.Ended, f.Ending));
        // The figures alone are the map with sources, key for key and in its order.
        var values = new Dictionary<string, double>();
        p.FillDicNumValues(values);
        Assert.Equal(p.getDicNum().Select(kv => (kv.Key, kv.Value.m_dNum)), values.Select(kv => (kv.Key, kv.Value)));
    }

    /// <summary>
    /// A leading ! negates the whole comparison, so !境界&gt;=3 holds at realm 2.
    /// </summary>
    [Theory]
    [InlineData("境界>=3", 3, true)]
    [InlineData("境界>=3", 2, false)]
    [InlineData("!境界>=3", 2, true)]
    [InlineData("境界=2", 2, true)]
    [InlineData("境界!=2", 2, false)]
    [InlineData("境界<1", 0, true)]
    public void A_condition_compares_as_written(string text, int realm, bool holds)
    {
        var f = new LifeFacts();
        f.Numbers[MP_Data.KeyRealm] = realm;
        Assert.Equal(holds, LifeCondition.Parse(text).Holds(f));
    }

    /// <summary>
    /// Refused are an empty text, a name without an operator, a right side that is no number, and
    /// an event prefix with no event after it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("境界")]
    [InlineData("境界>=许多")]
    [InlineData("事件:")]
    public void A_condition_that_says_nothing_readable_is_refused(string text) =>
        Assert.Throws<FormatException>(() => LifeCondition.Parse(text));

    /// <summary>
    /// Each row breaks one rule: an unknown operator, an unknown name in a condition, a legacy that
    /// no table holds, a gift without its matching lists, and an ending whose condition asks for an
    /// ending. The last two columns are pieces the error message must contain.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenTables => new()
    {
        { "config_achievement.json", """{"data":{"1":{"name":"甲","condi":["境界>>3"]}}}""", "record 1, field condi", "" },
        { "config_achievement.json", """{"data":{"1":{"name":"甲","condi":["气运>=3"]}}}""", "record 1, field condi", "'气运' is neither" },
        { "config_achievement.json", """{"data":{"1":{"name":"甲","legacy":"无此物"}}}""", "record 1, field legacy", "no legacy" },
        { "config_legacy.json", """{"data":{"1":{"name":"甲","kind":"gift"}}}""", "record 1, field add_n", "same length" },
        { "config_life_ending.json", """{"data":{"2":{"name":"甲","condi":["结局:甲"]}}}""", "record 2, field condi", "cannot depend" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_life_table_names_its_file_record_and_field(string file, string json, string place, string problem)
    {
        // The shipped tables are copied first and one is then overwritten, so the only difference
        // from a good load is the file under test.
        using var fx = new CoreFixture();
        fx.CopyShippedTables();
        fx.WriteTable(file, json);
        var e = Assert.Throws<TableLoadException>(LoadAll);
        Assert.Contains("/General/" + file, e.Message);
        Assert.Contains(place, e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// The caller must dispose the returned fixture, and keep it until judging is done.
    /// </summary>
    private static CoreFixture LoadShipped()
    {
        var fx = CoreFixture.WithShippedContent();
        LoadAll();
        return fx;
    }

    /// <summary>
    /// Reads all the tables before the InitOver steps, so a step can look up names held by another
    /// table, such as the legacy an achievement grants. It is also passed as a delegate to
    /// Assert.Throws.
    /// </summary>
    private static void LoadAll()
    {
        foreach (var t in Manage.StartupTables) t.Load();
        foreach (var t in Manage.LifeTables) t.Load();
        JobTypeData.GI().initOver();
        GIC.G<LegacyData>().InitOver();
        GIC.G<LifeEndingData>().InitOver();
        GIC.G<LifeTitleData>().InitOver();
        GIC.G<AchievementData>().InitOver();
    }

    /// <summary>"realm;age;yes|no;events;jobs".</summary>
    private static LifeFacts Facts(string life)
    {
        // The text must hold four semicolons, since p[4] is read even when the life has no jobs.
        // "0;72;no;;农夫=4" gives realm 0, age 72, not completed, no events and 农夫 at level 4.
        var p = life.Split(';');
        var f = new LifeFacts { Completed = p[2] == "yes" };
        f.Numbers[MP_Data.KeyRealm] = int.Parse(p[0]);
        f.Numbers[MP_Data.KeyAge] = int.Parse(p[1]);
        f.Events.UnionWith(p[3].Split(',', StringSplitOptions.RemoveEmptyEntries));
        // Empty entries are dropped, so an empty field adds no job; a job named twice keeps its
        // last level.
        foreach (var j in p[4].Split(',', StringSplitOptions.RemoveEmptyEntries))
            f.Jobs[j.Split('=')[0]] = int.Parse(j.Split('=')[1]);
        return f;
    }
}
