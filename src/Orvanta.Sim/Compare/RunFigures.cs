using System.Text.Json;
using Orvanta.Sim.Report;

namespace Orvanta.Sim.Compare;

/// <summary>
/// One run as compare reads it: the figures of <c>play --json</c> (or a report folder's statistics.json),
/// with the lives themselves and how the run was made when a report folder holds them.
/// </summary>
public sealed class RunFigures
{
    private RunFigures(string source, JsonElement figures, IReadOnlyList<LifeRecord>? lives, RunInfo? info)
    {
        Source = source;
        Figures = figures;
        Lives = lives;
        Info = info;
    }

    /// <summary>The path the run was read from, as given.</summary>
    public string Source { get; }

    /// <summary>The statistics object.</summary>
    public JsonElement Figures { get; }

    /// <summary>Every life's record, when the run is a report folder; null for a bare JSON file.</summary>
    public IReadOnlyList<LifeRecord>? Lives { get; }

    /// <summary>The command, seed, bot and tables that made the run, when the report folder says.</summary>
    public RunInfo? Info { get; }

    public int LifeCount => Number("lives") is { } n ? (int)n : 0;

    /// <summary>The bot the run played with ("bot" in the JSON), else the report's own word for it, else null.</summary>
    public string? Bot => Figures.TryGetProperty("bot", out var b) && b.ValueKind == JsonValueKind.String ? b.GetString() : Info?.Bot;

    /// <summary>A top-level number of the figures; null when the run has none by that name.</summary>
    public double? Number(string name) =>
        Figures.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;

    /// <summary>A top-level object of name → number (a histogram, a coverage); null when the run has none by that name.</summary>
    public IReadOnlyDictionary<string, double>? Map(string name)
    {
        if (!Figures.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Object)
            return null;
        var ret = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var p in v.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number)
                return null;
            ret[p.Name] = p.Value.GetDouble();
        }
        return ret;
    }

    /// <summary>Reads a <c>play --json</c> output file or a <c>play --report</c> folder.</summary>
    public static RunFigures Read(string path)
    {
        if (Directory.Exists(path))
        {
            var stats = Path.Combine(path, BalanceReport.StatisticsFile);
            if (!File.Exists(stats))
                throw new CompareInputException($"{path} is a folder without {BalanceReport.StatisticsFile}: not a play --report folder");
            return new RunFigures(path, Parse(stats), ReadLives(Path.Combine(path, BalanceReport.LivesFile)),
                RunInfo.Read(Path.Combine(path, RunInfo.FileName)));
        }
        if (!File.Exists(path))
            throw new CompareInputException($"{path} is neither a file nor a folder");
        return new RunFigures(path, Parse(path), null, null);
    }

    private static JsonElement Parse(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CompareInputException($"{file} cannot be read: {e.Message}");
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("lives", out var lives) || lives.ValueKind != JsonValueKind.Number)
                throw new CompareInputException($"{file} is JSON but not the figures of play --json (no \"lives\" count)");
            return doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new CompareInputException($"{file} is not the JSON of play --json: {e.Message}");
        }
    }

    // The lives only sharpen the noise of the medians: a folder without them, or with a file of another shape, is read without.
    private static List<LifeRecord>? ReadLives(string file)
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<List<LifeRecord>>(File.ReadAllText(file)) : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }
}
