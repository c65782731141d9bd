/*
 * Builds the world in one constructor: it writes small JSON tables through a CoreFixture, loads
 * them into the table singletons, then creates a save with an initialised player. The tables have
 * to be written before their Init calls, and the save comes last. Tests work on Save and Player,
 * and disposing the world disposes the fixture. The tables refer to each other by name, so
 * renaming a job, action or property means changing it in several of them.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// A small world for the player-record and save tests: four realms (thresholds 0, 100, 300, 600),
/// a handful of properties, jobs, practices, buffs, one event, portraits and the texts they need.
/// A current save dated 1.1.1 holds an empty character.
/// </summary>
public sealed class StateWorld : IDisposable
{
    /// <summary>
    /// The default seed is fixed, so that draws made through the fixture repeat from run to run.
    /// </summary>
    public StateWorld(int seed = 12345)
    {
        Core = new CoreFixture(seed);
        Core.WriteTable("config_exp.json", """
            { "data": {
              "0": { "jj_s": "凡人", "idx": 0, "exp": 0, "add_exp": 2, "add_sm": 0 },
              "1": { "jj_s": "炼气", "idx": 1, "exp": 100, "add_exp": 3, "add_sm": 10 },
              "2": { "jj_s": "筑基", "idx": 2, "exp": 300, "add_exp": 5, "add_sm": 20 },
              "3": { "jj_s": "金丹", "idx": 3, "exp": 600, "add_exp": 8, "add_sm": 30 } } }
            """);
        // The jobs cover different shapes: plain, with an added action, hidden with a level cap of
        // 2, and a category (isP) that brings five actions. Each job and added action has a
        // practice row below; the category 杂学 has none.
        Core.WriteTable("config_game_job_type.json", """
            { "data": {
              "1": { "name": "农夫" },
              "2": { "name": "猎户", "add_a": ["打猎"] },
              "3": { "name": "隐士", "isHide": true, "max_lv": 2 },
              "4": { "name": "杂学", "isP": true, "add_a": ["读书", "练剑", "钓鱼", "下棋", "作画"] } } }
            """);
        Core.WriteTable("config_practice.json", """
            { "data": {
              "1": { "name": "农夫", "type": "职业" },
              "2": { "name": "猎户", "type": "职业" },
              "3": { "name": "打猎", "type": "行动" },
              "4": { "name": "隐士", "type": "职业" },
              "5": { "name": "读书", "type": "学习" },
              "6": { "name": "练剑", "type": "学习" },
              "7": { "name": "钓鱼", "type": "学习" },
              "8": { "name": "下棋", "type": "学习" },
              "9": { "name": "作画", "type": "学习" } } }
            """);
        // Names under "add" are rows of this same table: 寿命 draws on 境界, and 战力 on 力量 and 身法.
        Core.WriteTable("config_property.json", """
            { "data": {
              "1": { "name": "年龄", "type": "先天" },
              "2": { "name": "寿命", "type": "先天", "add": ["境界"] },
              "3": { "name": "魅力", "type": "先天" },
              "4": { "name": "悟性", "type": "先天" },
              "5": { "name": "境界", "type": "世俗" },
              "6": { "name": "金钱", "type": "世俗" },
              "7": { "name": "铜钱", "type": "世俗", "is_alone": true },
              "8": { "name": "灵石", "type": "世俗", "is_alone": true },
              "9": { "name": "人脉", "type": "世俗" },
              "10": { "name": "修为", "type": "战斗", "is_limit_jj": true },
              "11": { "name": "力量", "type": "战斗" },
              "12": { "name": "身法", "type": "战斗" },
              "13": { "name": "战力", "type": "战斗", "add": ["力量", "身法"] } } }
            """);
        // The three add lists are read by position: 福星 pairs 农夫 with rate 50 and type 0, and 金钱
        // with rate 10 and type 1. 财运 also touches 金钱, so two buffs can meet on one property.
        Core.WriteTable("config_pd_buff.json", """
            { "data": {
              "1": { "name": "福星", "add_n": ["农夫", "金钱"], "add_rate": [50, 10], "add_type": [0, 1], "time": -1 },
              "2": { "name": "财运", "add_n": ["金钱"], "add_rate": [50], "add_type": [0], "time": 30 },
              "3": { "name": "魔族入侵", "time": -1 },
              "4": { "name": "人脉加成", "time": -1 } } }
            """);
        // The event has one action, so each fix list holds exactly one entry; the event table logs
        // lists whose length differs from the action list.
        Core.WriteTable("config_event.json", """
            { "data": {
              "1": { "name": "奇遇", "type": "日常", "explain": "奇遇说明", "weight": 1, "rate": 100,
                     "action": ["接受"], "fix_k": ["金钱"], "fix_v": ["10"], "fix_type": ["0"], "fix4Unlv": ["0"] } } }
            """);
        // The male rows meet at 50. With max exclusive, charm 49 picks from 男甲 and 男乙, while 50
        // gives 男丙. The bound 101 lets charm 100 match, and nothing matches below 25.
        Core.WriteTable("config_touxiang.json", """
            { "data": {
              "1": { "min": 25, "max": 50, "is_male": true, "list_tx_n": ["男甲", "男乙"] },
              "2": { "min": 50, "max": 101, "is_male": true, "list_tx_n": ["男丙"] },
              "3": { "min": 25, "max": 101, "is_male": false, "list_tx_n": ["女甲"] } } }
            """);
        Core.WriteTable("config_multi_language.json", """
            { "data": {
              "1": { "tag": "年", "china": "年", "english": "year" },
              "2": { "tag": "月", "china": "月", "english": "month" },
              "3": { "tag": "日", "china": "日", "english": "day" },
              "4": { "tag": "添加关注成功", "china": "关注成功", "english": "Followed" },
              "5": { "tag": "最多只能关注五个行动", "china": "最多五个", "english": "Five at most" },
              "6": { "tag": "移除关注成功", "china": "已取消关注", "english": "Unfollowed" },
              "7": { "tag": "受限境界", "china": "{0}受限于境界", "english": "{0} is limited by the realm" } } }
            """);

        // Only the first loading phase runs here. A test that needs the second-phase work, such as
        // job requirements merged into practices, has to call initOver itself. Jobs load before
        // events because the event check compares 职业 events with job names.
        GIC.G<ExpData>().Init();
        JobTypeData.GI().Init();
        GIC.G<PracticeData>().Init();
        GIC.G<PropertyData>().Init();
        GIC.G<PD_Buff>().Init();
        GIC.G<EventG>().Init();
        TouXiangD.GI().Init();
        MultiLang.GI().initPre();
        MultiLang.GI().m_oE = LanguageE.英语;

        Save = new SaveData();
        Save.InitSD(new MP_Data());
        // Called through the save, so that init works on the very record the save holds.
        Save.m_oPlayer.init();
    }

    public CoreFixture Core { get; }

    /// <summary>
    /// Stays the instance built above. After a test loads a save, SaveData.GI() may be a different
    /// object, and Save and Player do not follow it.
    /// </summary>
    public SaveData Save { get; }

    public MP_Data Player => Save.m_oPlayer;

    public string SavePath => SaveData.getSavePath(null);

    /// <summary>Moves the current save's date to a day number.</summary>
    public void SetDay(int dayNumber) => Save.m_oTimeD = TimeBase.FromDayNumber(dayNumber);

    /// <summary>Gives the character one buff of a level, without going through the rules.</summary>
    public void GiveBuff(string name, int level) => Player.AddBuff(name, level);

    public void Dispose() => Core.Dispose();
}
