using System.Text.Json;

namespace Orvanta.Sim;

/// <summary>What the statistics need to know of the tables: every event, the dearest talents, the last realm.</summary>
public sealed record ContentFacts(IReadOnlyList<string> Events, IReadOnlySet<string> DearTalents, int LastRealm)
{
    // A talent counts among the dearest when it costs at least this share of the dearest one.
    private const double DearShare = 0.5;

    public static readonly ContentFacts None = new([], new HashSet<string>(), 0);

    /// <summary>Reads the event, talent and realm tables of a content folder.</summary>
    public static ContentFacts Read(string content)
    {
        var events = Records(content, "config_event.json").Select(r => r.GetProperty("name").GetString() ?? "").ToList();
        var talents = Records(content, "config_pd_init.json")
            .Select(r => (Name: r.GetProperty("name").GetString() ?? "", Score: r.TryGetProperty("score", out var s) ? s.GetInt32() : 0))
            .ToList();
        var top = talents.Count == 0 ? 0 : talents.Max(t => t.Score);
        var dear = talents.Where(t => top > 0 && t.Score >= top * DearShare).Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        var realms = Records(content, "config_exp.json").Select(r => r.GetProperty("idx").GetInt32()).DefaultIfEmpty(0).Max();
        return new ContentFacts(events, dear, realms);
    }

    private static List<JsonElement> Records(string content, string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "General", file)));
        return doc.RootElement.GetProperty("data").EnumerateObject().Select(p => p.Value.Clone()).ToList();
    }
}
