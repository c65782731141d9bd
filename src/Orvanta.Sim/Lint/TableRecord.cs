using System.Text.Json;

namespace Orvanta.Sim.Lint;

/// <summary>A record of a table file as written, with the helpers the checks read it through.</summary>
public sealed record TableRecord(string File, string Id, JsonElement Json)
{
    public string Text(string field) =>
        Json.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    public double Number(string field) =>
        Json.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;

    public bool Flag(string field) => Json.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.True;

    public bool Has(string field) => Json.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>The entries of a list (or a lone text) as texts; numbers as written.</summary>
    public List<string> List(string field)
    {
        if (!Json.TryGetProperty(field, out var v))
        {
            return [];
        }

        return v.ValueKind switch
        {
            JsonValueKind.Array => v.EnumerateArray().Select(Scalar).ToList(),
            JsonValueKind.String => [v.GetString() ?? ""],
            _ => [],
        };
    }

    /// <summary>Every part of every entry of a list whose entries are "~"-separated texts, with the entry's index.</summary>
    public IEnumerable<(int Entry, string Part)> Parts(string field)
    {
        var entries = List(field);
        for (var i = 0; i < entries.Count; i++)
        {
            foreach (var part in entries[i].Split('~'))
            {
                var p = part.Replace("\n", "").Replace("\r", "").Trim();
                if (p.Length > 0)
                {
                    yield return (i, p);
                }
            }
        }
    }

    private static string Scalar(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString() ?? "",
        JsonValueKind.Number => e.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "",
    };
}
