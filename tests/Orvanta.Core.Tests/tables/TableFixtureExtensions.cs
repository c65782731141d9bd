using System.Text.Json;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>Writes small fixture tables from anonymous records, keyed by id in the given order.</summary>
internal static class TableFixtureExtensions
{
    public static void WriteRecords(this CoreFixture fx, string fileName, params (string id, object record)[] records)
    {
        var data = new Dictionary<string, object>();
        foreach (var (id, record) in records)
        {
            data.Add(id, record);
        }

        fx.WriteTable(fileName, JsonSerializer.Serialize(new { data }));
    }

    /// <summary>A language table holding exactly these keys, loaded without the cross-checks.</summary>
    public static void LoadLanguage(this CoreFixture fx, params string[] tags)
    {
        fx.WriteRecords(
            "config_multi_language.json",
            tags.Select((t, i) => ((i + 1).ToString(), (object)new { tag = t, china = t, english = t })).ToArray());
        MultiLang.GI().initPre();
    }

    public static List<string> Errors(this CoreFixture fx) => fx.Log.Errors.ToList();
}
