namespace Orvanta.Core;

public sealed record LogLine(string Text, string Tag, int Colour, bool IsError)
{
    public bool IsWarning { get; init; }

    /// <summary>For an error logged by a table's load checks: the file and record being checked.</summary>
    public string? PlaceFile { get; init; }

    public string? PlaceRecord { get; init; }

    public string? PlaceField { get; init; }
}
