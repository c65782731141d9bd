/*
 * Supplies the text tests with a small language table and with job, practice, property and event
 * tables that partly lack texts. A test writes the files first, with WriteLanguage and
 * WriteCheckedTables, and then calls LoadCheckedTables to read the checked ones. The language
 * table itself is not loaded here, so the caller does that. Changing a tag alters which names the
 * cross-checks report.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>Small language table (and, when asked, the tables it cross-checks) for the text tests.</summary>
internal static class LanguageFixture
{
    /// <summary>
    /// Placeholders are ordered per language: for 需要数量不足 with arguments a, b, c the Chinese text
    /// gives "c需要ab" and the English one "c needs b a".
    /// </summary>
    public const string Language = """
        {"data":{
          "1":{"tag":"升级","china":"升级","english":"Level Up"},
          "2":{"tag":"农夫","china":"农夫","english":"Farmer"},
          "3":{"tag":"金钱","china":"金钱","english":"money"},
          "4":{"tag":"世俗","china":"世俗","english":"Worldly"},
          "5":{"tag":"偶遇","china":"偶遇","english":"Encounter"},
          "6":{"tag":"移除","china":"移除","english":"Remove"},
          "7":{"tag":"瘟疫","china":"瘟疫","english":"Plague"},
          "8":{"tag":"添加","china":"添加","english":"Add"},
          "9":{"tag":"好运","china":"好运","english":"Luck"},
          "10":{"tag":"需要数量不足","china":"{2}需要{0}{1}","english":"{2} needs {1} {0}"},
          "11":{"tag":"条件不满足-单文本","china":"{1}：{0}不满足","english":"{1}: {0} not met"},
          "12":{"tag":"职业要求无法达到","china":"{0}的要求无法达到","english":"The requirements of {0} cannot be met"},
          "13":{"tag":"天-复数","china":"天","english":"days"},
          "14":{"tag":"空英","china":"空","english":""},
          "15":{"tag":"封侯","china":"封侯","english":"Marquis"},
          "16":{"tag":"打坐","china":"打坐","english":"Meditate"},
          "17":{"tag":"修炼","china":"修炼","english":"Cultivation"}
        }}
        """;

    /// <summary>
    /// Without json the standard table above is written; a test can pass its own to try other
    /// content.
    /// </summary>
    public static void WriteLanguage(CoreFixture f, string? json = null) => f.WriteTable("config_multi_language.json", json ?? Language);

    /// <summary>Tables with a few names that have no text, so every cross-check has something to report.</summary>
    public static void WriteCheckedTables(CoreFixture f)
    {
        // 农夫 has a text and 铁匠 has none, so a check has both a hit and a miss in the same table.
        f.WriteTable("config_game_job_type.json", """{"data":{"1":{"name":"农夫"},"2":{"name":"铁匠"}}}""");
        // 打坐, 修炼 and 金钱 have texts; 灵气 and 无名 don't, which covers the exp_type and fix_k members.
        f.WriteTable("config_practice.json", """{"data":{"1":{"name":"打坐","type":"修炼","exp_type":"灵气","fix_k":["金钱","无名"],"fix_v":[1,1],"fix_type":[0,0]}}}""");
        f.WriteTable("config_property.json", """{"data":{"1":{"name":"金钱","type":"世俗","pro_fix_type":"悟性"}}}""");
        // The raw C# string leaves \n to the JSON parser, so the first action really holds a line
        // break inside 农夫. 打铁 has no text at all.
        f.WriteTable("config_event.json", """{"data":{"1":{"name":"偶遇","type":"日常","explain":"偶遇说明","action":["农\n夫","打铁"]}}}""");
        // Neither full name is a tag, but their halves are: 移除 and 瘟疫, 添加 and 好运.
        f.WriteTable("config_event_condi.json", """{"data":{"1":{"name":"移除瘟疫","type":"移除事件"},"2":{"name":"添加好运","type":"添加事件条件"}}}""");
    }

    /// <summary>
    /// Needs the files from WriteCheckedTables. Jobs go before events and practices before
    /// properties, because the later table reads the earlier one.
    /// </summary>
    public static void LoadCheckedTables()
    {
        JobTypeData.GI().Init();
        GIC.G<PracticeData>().Init();
        GIC.G<PropertyData>().Init();
        GIC.G<EventG>().Init();
        GIC.G<EventCondiG>().Init();
    }
}
