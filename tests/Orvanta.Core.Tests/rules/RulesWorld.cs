/*
 * Builds a small game world for tests out of record lists kept in memory. Start writes each list
 * as a JSON table through the fixture, derives the language table from the same records, and then
 * runs the real start-up on them. Reset comes after Start and installs a new save with a new
 * player, whose numbers the test chooses. Lists may be edited between two calls of Start, since
 * each call writes them out again. Tests rely on the exact figures and on the position of some
 * records, so a change here can shift expected values elsewhere.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// A small complete set of tables for the rules and the day loop, started through the real
/// start-up. Tests may change the record lists before <see cref="Start"/>; the language table is
/// made from every name the tables use, plus the message texts the rules format.
/// </summary>
internal sealed class RulesWorld
{
    /// <summary>
    /// exp is the threshold of a level, also used for jobs and 人脉: 200 is level 1 and 700 is level
    /// 3. tp_ft is the combat power needed to leave that realm, 10 at realm 0 and 50 at realm 1.
    /// add_exp is what one job completion is worth at that level.
    /// </summary>
    public List<object> Exp { get; } =
    [
        new { jj_s = "凡人", idx = 0, exp = 0, add_exp = 2, add_sm = 0, tp_ft = 10 },
        new { jj_s = "炼气", idx = 1, exp = 100, add_exp = 3, add_sm = 10, tp_ft = 50 },
        new { jj_s = "筑基", idx = 2, exp = 300, add_exp = 5, add_sm = 20, tp_ft = 100 },
        new { jj_s = "金丹", idx = 3, exp = 600, add_exp = 8, add_sm = 30, tp_ft = 200 },
    ];

    /// <summary>
    /// Records carry different fields, hence the list of object. up_k, up_v and up_type are read
    /// side by side and give the price of an upgrade, here 10 金钱 for 农夫. The add_a names have to
    /// match records in Practices.
    /// </summary>
    public List<object> Jobs { get; } =
    [
        new { name = "农夫", add_a = new[] { "采药" }, up_k = new[] { "金钱" }, up_v = new[] { 10.0 }, up_type = new[] { 1 } },
        new { name = "侠客", ask_k = new[] { "战力" }, ask_v = new[] { 50.0 }, max_lv = 2, job_show_lv = 1 },
        new { name = "修行", isP = true, add_a = new[] { "打坐", "突破", "闭关" } },
    ];

    /// <summary>
    /// The four fix_ arrays run in parallel, one position per effect, so they must keep equal
    /// lengths. 突破 raises 境界 by 1; its 进阶战力 entry holds 0 because the amount asked for depends on
    /// the realm, through tp_ft in Exp.
    /// </summary>
    public List<object> Practices { get; } =
    [
        new { name = "农夫", type = "职业", fix_k = new[] { "金钱" }, fix_v = new[] { 5.0 }, fix_type = new[] { 0 }, fix4Unlv = new[] { 0 } },
        new { name = "采药", type = "职业", exp_type = "农夫", fix_k = new[] { "金钱" }, fix_v = new[] { 1.0 }, fix_type = new[] { 0 }, fix4Unlv = new[] { 1 } },
        new { name = "侠客", type = "职业", fix_k = new[] { "战力" }, fix_v = new[] { 2.0 }, fix_type = new[] { 0 }, fix4Unlv = new[] { 1 } },
        new { name = "打坐", type = "修炼", fix_k = new[] { "修为" }, fix_v = new[] { 10.0 }, fix_type = new[] { 0 }, fix4Unlv = new[] { 1 } },
        new { name = "突破", type = "修炼", fix_k = new[] { "进阶战力", "境界" }, fix_v = new[] { 0.0, 1 }, fix_type = new[] { 2, 0 }, fix4Unlv = new[] { 1, 1 } },
        new { name = "闭关", type = "特殊", fix_k = new[] { "修为" }, fix_v = new[] { 1.0 }, fix_type = new[] { 0 }, fix4Unlv = new[] { 1 } },
    ];

    /// <summary>
    /// is_limit_jj makes 修为 stop at the ceiling of the realm, and pro_fix_type lets 悟性 scale gains
    /// of 体魄. 势力 is made up of the properties in its add list.
    /// </summary>
    public List<object> Properties { get; } =
    [
        new { name = "年龄", type = "先天" },
        new { name = "寿命", type = "先天", add = new[] { "境界" } },
        new { name = "魅力", type = "先天" },
        new { name = "悟性", type = "先天" },
        new { name = "境界", type = "等阶" },
        new { name = "修为", type = "等阶", is_limit_jj = true },
        new { name = "金钱", type = "世俗" },
        new { name = "铜钱", type = "世俗", is_alone = true },
        new { name = "灵石", type = "世俗", is_alone = true },
        new { name = "机缘", type = "世俗" },
        new { name = "人脉", type = "世俗" },
        new { name = "体魄", type = "战斗", pro_fix_type = "悟性" },
        new { name = "战力", type = "战斗" },
        new { name = "势力", type = "战斗", add = new[] { "战力", "人脉" } },
    ];

    /// <summary>
    /// Order matters: a test replaces 福星 by its index 2. An add_type of 0 enters the gain factor,
    /// while 1 marks an entry that the factor leaves out. The end_event must name a record in
    /// Events.
    /// </summary>
    public List<object> Buffs { get; } =
    [
        new { name = "人脉加成", add_n = new[] { "金钱" }, add_rate = new[] { 10 }, add_type = new[] { 0 }, time = -1 },
        new { name = "魔族入侵", time = -1 },
        new { name = "福星", add_n = new[] { "金钱", "机缘" }, add_rate = new[] { 10, 5 }, add_type = new[] { 0, 1 }, time = 3, end_event = "福尽" },
    ];

    public List<object> Talents { get; } = [new { name = "聪慧", add_n = new[] { "悟性" }, add_rate = new[] { 10 }, score = 1 }];

    /// <summary>
    /// 福尽 is reached in two ways, as the end event of 福星 and as the event that 移除福星 removes. Its
    /// fix values are strings, unlike the numbers in Practices.
    /// </summary>
    public List<object> Events { get; } =
    [
        new { name = "福尽", type = "无人", explain = "福尽说明", rate = 100, weight = 1, action = new[] { "知道了" },
              fix_k = new[] { "无" }, fix_v = new[] { "0" }, fix_type = new[] { "0" }, fix4Unlv = new[] { "1" } },
    ];

    public List<object> Conditions { get; } =
    [
        new { name = "移除福星", type = "移除事件", r_event = "福尽" },
    ];

    /// <summary>Message texts with the placeholders the rules fill.</summary>
    public Dictionary<string, string> Texts { get; } = new()
    {
        ["需要数量不足"] = "{2}需要{0}{1}",
        ["条件不满足-单文本"] = "{1}:{0}",
        ["职业要求无法达到"] = "{0}要求无法达到",
        ["新的一周"] = "第{0}周",
        ["受限境界"] = "{0}受限",
        ["自动执行"] = "{0}自动",
        ["境界压制弹窗"] = "{0}/{1}/{2}",
        ["突破成功"] = "突破成功{0}",
        ["行动受限境界"] = "停下{0}：{1}",
        ["突破所需"] = "需战力{0}有{1}",
        ["突破可行"] = "可{0}",
        ["突破所缺"] = "缺{0}",
    };

    /// <summary>
    /// Language keys that have to exist even if no record mentions them. Overlaps with record
    /// names, such as 福星, do no harm because WriteLanguage removes duplicates.
    /// </summary>
    private static readonly string[] FixedKeys =
    [
        "升级", "要求", "消耗", "奖励", "失败", "成功率", "境界压制", "关注行动", "高阶", "低阶", "职业", "经验",
        "游戏通关文本", "职业满级", "经验不足", "战力不足", "年", "月", "日", "移除", "添加", "等级", "等级说明", "福星", "添加关注成功", "移除关注成功", "最多只能关注五个行动",
    ];

    /// <summary>
    /// The tables have to be on disk before init reads them. The background writer is switched off
    /// before init too, so that saving does not run beside the test.
    /// </summary>
    public void Start(CoreFixture fx)
    {
        Write(fx, "config_exp.json", Exp);
        Write(fx, "config_game_job_type.json", Jobs);
        Write(fx, "config_practice.json", Practices);
        Write(fx, "config_property.json", Properties);
        Write(fx, "config_pd_buff.json", Buffs);
        Write(fx, "config_pd_init.json", Talents);
        Write(fx, "config_event.json", Events);
        Write(fx, "config_event_condi.json", Conditions);
        // One row per sex, each covering 0 to 1000.
        Write(fx, "config_touxiang.json",
        [
            new { min = 0, max = 1000, is_male = true, list_tx_n = new[] { "男1" } },
            new { min = 0, max = 1000, is_male = false, list_tx_n = new[] { "女1" } },
        ]);
        WriteLanguage(fx);
        SaveData.UseBackgroundWriter(false);
        Manage.GI().init();
    }

    /// <summary>
    /// Looks up the current save on each use, so after a Reset it gives the new player and not one
    /// fetched earlier.
    /// </summary>
    public static MP_Data Player => SaveData.GI()!.m_oPlayer;

    /// <summary>A player with exactly these stored numbers (everything else 0), at year 1, day 1.</summary>
    public static MP_Data Reset(params (string k, double v)[] numbers)
    {
        // The player is initialised before the save takes it over; from InitSD on, SaveData.GI()
        // leads to this save.
        var pd = new MP_Data();
        pd.init();
        var sd = new SaveData();
        sd.InitSD(pd);
        // These three start above zero. The caller's numbers are stored afterwards and win, so
        // passing 悟性 150 replaces the 100.
        pd.SetDicNum("年龄", 5);
        pd.SetDicNum("寿命", 50);
        pd.SetDicNum("悟性", 100);
        foreach (var (k, v) in numbers)
            pd.SetDicNum(k, v);
        return pd;
    }

    private static void Write(CoreFixture fx, string file, List<object> records)
    {
        // Record keys count from 1, so the entry at list index 2 is stored under "3".
        var data = new JsonObject();
        for (var i = 0; i < records.Count; i++)
            data[(i + 1).ToString()] = JsonSerializer.SerializeToNode(records[i]);
        fx.WriteTable(file, new JsonObject { ["data"] = data }.ToJsonString());
    }

    private void WriteLanguage(CoreFixture fx)
    {
        // Names collected here are kept out of the language table, even when a record supplies
        // them: 农夫升级 from a job, 移除福星 from a condition.
        var derived = new HashSet<string>();
        foreach (var j in Jobs)
            derived.Add(Name(j) + "升级");
        foreach (var c in Conditions)
            derived.Add(Name(c));

        // Works on a copy, because the static FixedKeys is shared between worlds and must not
        // grow.
        var keys = new List<string>(FixedKeys);
        foreach (var table in new[] { Jobs, Practices, Properties, Buffs, Talents, Events, Conditions })
        {
            foreach (var r in table)
                Collect(JsonSerializer.SerializeToNode(r)!, keys);
        }
        // Exp rows have no name field; their only text is the realm name in jj_s.
        foreach (var e in Exp)
            Collect(JsonSerializer.SerializeToNode(e)!["jj_s"]!, keys);

        var lang = new JsonObject();
        var n = 0;
        foreach (var k in keys.Concat(Texts.Keys).Distinct())
        {
            // Skips empty pieces, derived names and texts that are plain numbers, such as the "0"
            // in an event's fix_v. The counter rises only for keys that are written, so the ids
            // have no gaps.
            if (k.Length == 0 || derived.Contains(k) || double.TryParse(k, out _))
                continue;
            // A key without an entry in Texts stands for itself. Both languages get the same text,
            // so expected strings do not depend on the chosen language.
            var text = Texts.GetValueOrDefault(k, k);
            lang[(++n).ToString()] = new JsonObject { ["tag"] = k, ["china"] = text, ["english"] = text };
        }
        fx.WriteTable("config_multi_language.json", new JsonObject { ["data"] = lang }.ToJsonString());
    }

    /// <summary>
    /// Needs a record with a name field and throws without one, which is why Exp rows do not pass
    /// through here.
    /// </summary>
    private static string Name(object r) => JsonSerializer.SerializeToNode(r)!["name"]!.GetValue<string>();

    /// <summary>
    /// Walks a record to any depth and gathers its string values, not its field names. Nulls are
    /// skipped, and numbers and booleans match no case.
    /// </summary>
    private static void Collect(JsonNode node, List<string> keys)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, v) in o)
                {
                    if (v != null)
                        Collect(v, keys);
                }
                break;
            case JsonArray a:
                foreach (var v in a)
                {
                    if (v != null)
                        Collect(v, keys);
                }
                break;
            case JsonValue v when v.TryGetValue<string>(out var s):
                // Line breaks are removed and ~ separates keys, so "甲~乙" gives the two keys 甲 and
                // 乙.
                keys.AddRange(s.Replace("\n", "").Split('~'));
                break;
        }
    }
}
