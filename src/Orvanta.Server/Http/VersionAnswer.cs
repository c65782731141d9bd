/*
 * Builds the version settings into one UTF-8 JSON object in memory and returns its bytes, which a
 * caller can keep and send again.
 */
using System.Text.Json;

namespace Orvanta.Server.Http;

/// <summary>Writes the version answer once; every version check sends the same bytes.</summary>
internal static class VersionAnswer
{
    public static byte[] Encode(VersionSettings v)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("version", v.Version);
            w.WriteNumber("add_score", v.AddScore);
            w.WriteString("title", v.Title);
            w.WriteString("url", v.Url);
            w.WriteString("game_name", v.GameName);
            w.WriteBoolean("isShowPingJia", v.IsShowPingJia);
            w.WriteStartObject("updataD");
            w.WriteString("md5", v.UpdateMd5);
            w.WriteString("url", v.UpdateUrl);
            w.WriteBoolean("isS", v.UpdateIsS);
            w.WriteEndObject();
            // A null list leaves the property out, while an empty one still writes
            // "list_ads_e":[].
            if (v.ListAdsE is { } ads)
            {
                w.WriteStartArray("list_ads_e");
                foreach (var a in ads) w.WriteNumberValue(a);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        // Disposing the writer above flushed its buffered JSON into the stream; copying the bytes
        // inside that block could cut the answer short.
        return buffer.ToArray();
    }
}
