using System.Text.Json;
using Orvanta.Server.Storage;

namespace Orvanta.Server.Http;

/// <summary>Reads the body of an error report (<c>G_ReportErrorD</c>): <c>sd</c>, <c>error_info</c>, <c>list_r</c>, each optional.</summary>
internal static class ReportBody
{
    /// <summary>The report (without device and time), or nothing when the body is not a report.</summary>
    public static ErrorReport? Read(byte[] body, JsonDocumentOptions options)
    {
        try
        {
            using var doc = JsonDocument.Parse(body, options);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!TryString(root, "sd", out var sd) || !TryString(root, "error_info", out var error)) return null;
            var trail = "[]";
            if (root.TryGetProperty("list_r", out var list) && list.ValueKind != JsonValueKind.Null)
            {
                if (list.ValueKind != JsonValueKind.Array) return null;
                trail = list.GetRawText();
            }
            return new ErrorReport(0, default, "", error ?? "", trail, sd);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool TryString(JsonElement root, string name, out string? value)
    {
        value = null;
        if (!root.TryGetProperty(name, out var e) || e.ValueKind == JsonValueKind.Null) return true;
        if (e.ValueKind != JsonValueKind.String) return false;
        value = e.GetString();
        return true;
    }
}
