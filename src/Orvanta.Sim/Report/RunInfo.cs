using System.Text.Json;
using Orvanta.Core;

namespace Orvanta.Sim.Report;

/// <summary>What made a report: enough to make it again from the page alone.</summary>
/// <param name="Command">The Sim's command line, as typed after the program.</param>
/// <param name="TablesVersion">The version of the tables played (the one an exported life carries).</param>
/// <param name="Date">When the run ended, UTC.</param>
public sealed record RunInfo(string Command, int Seed, string Bot, int Lives, string TablesVersion, DateTimeOffset Date)
{
    public const string FileName = "run.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower, WriteIndented = true };

    /// <summary>The run of this process: its command line, with the version of the tables in <paramref name="content"/>.</summary>
    public static RunInfo Of(IEnumerable<string> args, int seed, string bot, int lives, string content) =>
        new("play " + string.Join(" ", args.Select(Quote)), seed, bot, lives, TableVersion.Of(new DirectoryAssetReader(content)), DateTimeOffset.UtcNow);

    public void Write(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, Options));

    /// <summary>The run a report folder names; null when it names none or the file cannot be read.</summary>
    public static RunInfo? Read(string file)
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<RunInfo>(File.ReadAllText(file), Options) : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    // Quoted only where a shell would split the argument.
    private static string Quote(string a) => a.Length > 0 && a.All(c => char.IsLetterOrDigit(c) || "-_./=:,+".Contains(c)) ? a : "'" + a.Replace("'", "'\\''") + "'";
}
