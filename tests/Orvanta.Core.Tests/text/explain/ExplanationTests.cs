/*
 * Checks the explanation boxes that ExplainMa composes for properties, actions, jobs, buffs,
 * events, talents and notes. GetShowE returns the title, the kind and the detail, while the
 * GetShowE4 methods build the body for one kind and give back the caller's fallback when the name
 * is of another kind. Each test opens a CoreFixture, starts ExplainWorld, whose tables and texts
 * it may edit before the start, and then takes player data from RulesWorld.Reset. Most texts in
 * that world equal their keys, so expected strings are largely key names, with line breaks and
 * indents compared exactly.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ExplanationTests
{
    /// <summary>
    /// Expected links come from the same function as the real ones, so these tests judge where a
    /// link stands; its format is pinned in LinkTests.
    /// </summary>
    private static string Link(ExplianE e, string name, string? shown = null, string? explain = null) =>
        ExplainMa.toCBString(e, name, shown, explain);

    [Fact]
    public void The_realm_begins_with_its_explanation_and_the_next_realm()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);

        // At 1 the next realm is named through the format 下一境{0}; 3 is the last realm of this
        // world, so the peak text takes its place.
        var at1 = ExplainMa.GetShowE("境界", ExplianE.属性, RulesWorld.Reset(("境界", 1)));
        var top = ExplainMa.GetShowE("境界", ExplianE.属性, RulesWorld.Reset(("境界", 3)));

        Assert.StartsWith("境界说明下一境筑基\n\n", at1.detail);
        Assert.StartsWith("境界说明境界已达巅峰\n\n", top.detail);
        Assert.Equal("境界", at1.baseS);
        Assert.Equal("属性", at1.e_s);
    }

    /// <summary>
    /// Above 100 the modifier is the insight minus 100 with the fraction cut off, not rounded:
    /// 112.99 gives +12%. At 10 the result is -70%, not the -90% that the subtraction would give.
    /// </summary>
    [Theory]
    [InlineData(112.5, "悟性+12%")]
    [InlineData(250, "悟性+150%")]
    [InlineData(10, "悟性-70%")]
    [InlineData(120, "悟性+20%")]
    [InlineData(113, "悟性+13%")]
    [InlineData(112.99, "悟性+12%")]
    public void A_property_lists_the_modifiers_a_dry_run_finds(double insight, string line)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset(("悟性", insight), ("体魄", 4));

        var body = ExplainMa.GetShowE4Pro("体魄", ExplianE.属性, pd, "fallback");

        Assert.Equal(Link(ExplianE.说明, "修正属性") + ":\n    " + line + "\n\n基础 4", body);
        // Finding the modifiers runs the rules without applying them, so the property must still
        // be 4 after the body is built.
        Assert.Equal(4, pd.getDicNum("体魄", false, false));
    }

    [Fact]
    public void A_buff_modifier_of_zero_is_written_without_sign()
    {
        using var fx = new CoreFixture();
        // A rate of 0 must still be listed, as 平淡0% without a plus. The reset data sets no 金钱, and
        // the body has no base line.
        ExplainWorld.Start(fx, w => w.Buffs.Add(new { name = "平淡", add_n = new[] { "金钱" }, add_rate = new[] { 0 }, add_type = new[] { 0 }, time = -1 }));
        var pd = RulesWorld.Reset();
        pd.AddBuff("平淡", 1);

        var body = ExplainMa.GetShowE4Pro("金钱", ExplianE.属性, pd, "");

        Assert.Equal(Link(ExplianE.说明, "修正属性") + ":\n    平淡0%", body);
    }

    [Fact]
    public void A_composite_property_lists_every_source_of_its_value()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset(("战力", 30), ("人脉", 12), ("势力", 5));

        var body = ExplainMa.GetShowE4Pro("势力", ExplianE.属性, pd, "");

        // The property's own 5 comes first, then each contributing property on its own line; the
        // sum of 47 is not written.
        Assert.Equal("基础 5\n战力 30\n人脉 12", body);
    }

    [Fact]
    public void A_name_of_another_kind_gives_the_fallback_and_an_explanation_an_empty_body()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset();

        Assert.Equal("fb", ExplainMa.GetShowE4Pro("采药", ExplianE.属性, pd, "fb"));
        Assert.Equal("fb", ExplainMa.GetShowE4Job("打坐", ExplianE.职业, pd, "fb"));
        Assert.Equal("fb", ExplainMa.GetShowE4Buff("金钱", ExplianE.加成, pd, "fb"));
        Assert.Equal("fb", ExplainMa.GetShowE4Event("金钱", ExplianE.事件, pd, "fb", null));
        Assert.Equal("fb", ExplainMa.GetShowE4PD_Init("金钱", ExplianE.初始化, pd, "fb", null));
        Assert.Equal("fb", ExplainMa.GetShowE4Practice("金钱", ExplianE.行动, pd, "fb"));
        // A name that has text but is of another kind leaves the detail empty, while a name
        // without any text throws.
        Assert.Equal("", ExplainMa.GetShowE("金钱", ExplianE.职业, pd).detail);
        Assert.Throws<MissingTextException>(() => ExplainMa.GetShowE("不存在", ExplianE.属性, pd));
    }

    [Fact]
    public void A_note_shows_its_key_text_or_only_its_secondary_text()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx, w =>
        {
            w.Texts["经验已满次级说明"] = "满了就去升级";
            w.Texts["简介说明"] = "intro";
        });
        var pd = RulesWorld.Reset();

        // Three ways to a note's detail: the key passed in explain_s, the entry under the name
        // plus 次级说明 (followed by a blank line), or, with neither, the text of the name itself.
        var plain = ExplainMa.GetShowE("等级", ExplianE.说明, pd, new GetShowE_PassD { explain_s = "等级说明" });
        var secondary = ExplainMa.GetShowE("经验已满", ExplianE.说明, pd);
        var noExtra = ExplainMa.GetShowE("提示蓝色", ExplianE.说明, pd);

        Assert.Equal("等级说明", plain.detail);
        Assert.Equal("满了就去升级\n\n", secondary.detail);
        Assert.Equal("提示蓝色", noExtra.detail);
    }

    [Fact]
    public void An_action_of_a_job_shows_its_level_the_job_experience_it_gives_and_an_introduction()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx, w => w.Texts["采药说明"] = "上山采药");
        var pd = RulesWorld.Reset();
        // Experience is cumulative: 120 has passed the 100 needed for level 1, so the level line
        // reads 1(120/300), with 300 as the next threshold.
        pd.AddJobExp("农夫", 120, false, false, null, null);

        var body = ExplainMa.GetShowE("采药", ExplianE.行动, pd).detail;

        // The introduction link comes first because the edit above added the key 采药说明.
        var intro = Link(ExplianE.说明, "采药", "简介", "采药说明");
        var lv = Link(ExplianE.说明, "等级", "等级", "等级说明");
        Assert.Equal(intro + "\n"
            + Link(ExplianE.说明, "经验类型") + ":\n    农夫"
            + "\n" + lv + ":\n    1(120/300)"
            + "\n奖励:\n    " + Link(ExplianE.属性, "经验") + "+3"
            + "\n    " + Link(ExplianE.属性, "金钱") + "+1", body);
        // The body announces +3 experience, but building it must not grant any, so the job still
        // holds 120.
        Assert.Equal(120, pd.getJob("农夫", false).exp);
    }

    [Fact]
    public void An_action_lists_its_events_and_the_modifiers_of_its_experience()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx, w =>
        {
            // The action trains 体魄, which 悟性 modifies, so an insight of 200 appears as +100% at
            // the end of the body.
            w.Practices.Add(new { name = "练体", type = "修炼", exp_type = "体魄", fix_k = new[] { "体魄" }, fix_v = new[] { 1.0 }, fix_type = new[] { 0 }, fix4Unlv = new[] { 1 } });
            w.Jobs.Add(new { name = "武馆", isP = true, add_a = new[] { "练体" } });
            // The event belongs to the action because its type is the action's name.
            w.Events.Add(new { name = "拜师", type = "练体", explain = "拜师说明", rate = 100, weight = 1, action = new[] { "好" },
                fix_k = new[] { "无" }, fix_v = new[] { "0" }, fix_type = new[] { "0" }, fix4Unlv = new[] { "1" } });
        });
        var pd = RulesWorld.Reset(("悟性", 200));

        var body = ExplainMa.GetShowE4Practice("练体", ExplianE.行动, pd, "");

        Assert.Contains("\n事件:\n    拜师", body);
        Assert.EndsWith("\n\n" + Link(ExplianE.说明, "修正属性") + ":\n    悟性+100%", body);
    }

    [Fact]
    public void A_job_shows_its_actions_ceiling_requirements_and_level_up_needs()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset(("金钱", 4), ("战力", 60));

        var farmer = ExplainMa.GetShowE4Job("农夫", ExplianE.职业, pd, "");
        var knight = ExplainMa.GetShowE4Job("侠客", ExplianE.职业, pd, "");

        var lv = Link(ExplianE.说明, "等级", "等级", "等级说明");
        // x10(4) gives the 10 needed and, in brackets, the 4 the player owns. The level line
        // starts at 0(0/100).
        Assert.Equal("可进行:\n    " + Link(ExplianE.行动, "农夫") + " \n    " + Link(ExplianE.行动, "采药") + " "
            + "\n" + lv + ":\n    0(0/100)"
            + "\n升级要求:\n    消耗:\n        " + Link(ExplianE.属性, "金钱") + "x10(4)"
            + "\n\n提示蓝色", farmer);
        Assert.Contains("\n最高级:\n    2", knight);
        // The requirement of 50 is listed even though the player's 60 already meets it.
        Assert.Contains("\n职业要求:\n    战力:50", knight);
        Assert.DoesNotContain("升级要求", knight);
    }

    [Fact]
    public void A_buff_shows_level_duration_effects_per_level_and_its_end()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset();
        pd.AddBuff("福星", 2);

        var lucky = ExplainMa.GetShowE4Buff("福星", ExplianE.加成, pd, "");
        var bonus = ExplainMa.GetShowE4Buff("人脉加成", ExplianE.加成, pd, "");

        // Effects are written per level, so 10% and 5 are not doubled although the buff stands at
        // level 2.
        Assert.Equal("\n等级:2\n\n时长:3天-复数\n\n奖励:\n    " + Link(ExplianE.属性, "金钱") + " + 10%/级"
            + "\n    " + Link(ExplianE.属性, "机缘") + " + 5/级"
            + "\n结束后:\n    福尽", lucky);
        // This test does not add 人脉加成 itself, yet the box shows it at level 1 and without a time
        // limit.
        Assert.StartsWith("\n等级:1\n\n时长:无限期\n", bonus);
    }

    [Fact]
    public void A_buff_growing_with_an_experience_shows_its_progress()
    {
        using var fx = new CoreFixture();
        // With exp_tag the level follows a property: 人脉 at 150 lies between 100 and 300, hence
        // 1(150/300), without any AddBuff call.
        ExplainWorld.Start(fx, w => w.Buffs.Add(new { name = "名望", exp_tag = "人脉", time = -1 }));
        var pd = RulesWorld.Reset(("人脉", 150));

        Assert.StartsWith("\n等级:1(150/300)\n", ExplainMa.GetShowE4Buff("名望", ExplianE.加成, pd, ""));
    }

    [Fact]
    public void An_event_lists_its_options_or_shows_what_one_option_gives()
    {
        using var fx = new CoreFixture();
        // The fix arrays run parallel to action: 收下 gives 20 金钱, and 离开 has 无 with 0 for no
        // effect.
        ExplainWorld.Start(fx, w => w.Events.Add(new
        {
            name = "奇遇", type = "无人", explain = "奇遇说明", rate = 100, weight = 1, action = new[] { "收下", "离开" },
            fix_k = new[] { "金钱", "无" }, fix_v = new[] { "20", "0" }, fix_type = new[] { "0", "0" }, fix4Unlv = new[] { "1", "1" },
        }));
        var pd = RulesWorld.Reset();
        var lvLine = "\n\n" + Link(ExplianE.说明, "等级", "等级", "等级说明") + ":0\n";

        var all = ExplainMa.GetShowE4Event("奇遇", ExplianE.事件, pd, "", null);
        var take = ExplainMa.GetShowE4Event("奇遇", ExplianE.事件, pd, "", new GetShowE_PassD { event_a = "收下" });
        var unknown = ExplainMa.GetShowE4Event("奇遇", ExplianE.事件, pd, "", new GetShowE_PassD { event_a = "没有" });

        Assert.Equal("\n可进行:\n    收下\n    离开" + lvLine, all);
        Assert.Equal("选择:收下\n\n奖励:\n    " + Link(ExplianE.属性, "金钱") + "+20" + lvLine, take);
        // An option the event does not have falls back to the full list of options.
        Assert.Equal(all, unknown);
    }

    [Fact]
    public void A_talent_links_its_buffs_and_writes_its_amounts()
    {
        using var fx = new CoreFixture();
        // 福星 is a buff, so it becomes a link and its amount of 1 is not written; 机缘 is a property
        // and stays plain text with its amount.
        ExplainWorld.Start(fx, w => w.Talents.Add(new { name = "天选", add_n = new[] { "福星", "机缘" }, add_rate = new[] { 1, -3 }, score = 2 }));
        var pd = RulesWorld.Reset();

        var show = ExplainMa.GetShowE("天选", ExplianE.初始化, pd);

        // "Insight +15": the sign stands with its number, apart from the name.
        Assert.Equal("奖励:\n    " + Link(ExplianE.加成, "福星") + "\n    机缘 -3", show.detail);
        Assert.Equal("初始化", show.e_s);
    }

    /// <summary>
    /// 农夫 names both a job and an action, and the job wins.
    /// </summary>
    [Theory]
    [InlineData("农夫", ExplianE.职业)]
    [InlineData("采药", ExplianE.行动)]
    [InlineData("打坐", ExplianE.行动)]
    [InlineData("修行", ExplianE.行动)]
    public void Actions_and_jobs_pick_their_own_kind(string name, ExplianE kind)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);

        Assert.Equal(kind, ExplainMa.GetE4ActionOrJob(name));
        // Passing 无 leaves the kind to GetShowE, which must reach the same choice. The title of
        // the kind equals the enum name because texts here equal their keys.
        Assert.Equal(kind.ToString(), ExplainMa.GetShowE(name, ExplianE.无, RulesWorld.Reset()).e_s);
    }

    [Fact]
    public void A_property_introduction_stands_before_the_body()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx, w => w.Texts["金钱说明"] = "钱能通神");

        var show = ExplainMa.GetShowE("金钱", ExplianE.属性, RulesWorld.Reset(("金钱", 3)));

        // A property's introduction is written out as text before a blank line, whereas the kinds
        // in the next test get a link to it.
        Assert.Equal("钱能通神\n\n基础 3", show.detail);
    }

    [Theory]
    [InlineData("打坐", ExplianE.行动)]
    [InlineData("农夫", ExplianE.职业)]
    [InlineData("福星", ExplianE.加成)]
    [InlineData("福尽", ExplianE.事件)]
    public void An_introduction_key_puts_an_introduction_link_first(string name, ExplianE kind)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx, w => w.Texts.TryAdd(name + "说明", "关于" + name));
        var pd = RulesWorld.Reset();

        var with = ExplainMa.GetShowE(name, kind, pd).detail;

        Assert.StartsWith(Link(ExplianE.说明, name, "简介", name + "说明") + "\n", with);
        // The body may hold further links, so this also checks that the payload read from it is
        // that of the leading introduction link.
        var intro = ExplainMa.ClickExplain(G_Fun.getUrlBaseS(with), pd);
        Assert.Equal("关于" + name, intro!.detail);
    }

    [Fact]
    public void Without_an_introduction_key_the_body_stands_alone()
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        var pd = RulesWorld.Reset();

        // The builder adds no introduction itself, so equal texts prove that GetShowE put nothing
        // in front, not even a line break.
        Assert.Equal(ExplainMa.GetShowE4Buff("福星", ExplianE.加成, pd, ""), ExplainMa.GetShowE("福星", ExplianE.加成, pd).detail);
    }
}
