using System.Text;
using System.Text.Json.Nodes;
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>A started life on disk and exports of it, changed in the ways a test needs.</summary>
internal static class ExchangeKit
{
    public static string SavePath => SaveData.getSavePath(null);

    public static byte[] SaveBytes => File.ReadAllBytes(SavePath);

    /// <summary>An export whose save was edited (the checksum made to fit, so the deeper checks are reached).</summary>
    public static string Edited(Action<JsonObject> edit)
    {
        var json = JsonNode.Parse(SaveBytes)!.AsObject();
        edit(json);
        return Export(Encoding.UTF8.GetBytes(json.ToJsonString()));
    }

    public static string Export(byte[] save) => LifeExportFormat.Write(save, TableVersion.Current());

    public static JsonObject Player(JsonObject save) => save["m_oPlayer"]!.AsObject();

    public static void Number(JsonObject save, string key, JsonNode? value) =>
        Player(save)["dic_num"]![key]!["m_dNum"] = value;
}
