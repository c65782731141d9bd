namespace Orvanta.Core;

/// <summary>A name used by a table that has no language text: where it was met, for the table checker.</summary>
public sealed record TextProblem(string File, string? RecordId, string Field, string Key, string LogLine);
