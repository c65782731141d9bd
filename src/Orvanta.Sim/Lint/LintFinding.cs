namespace Orvanta.Sim.Lint;

/// <summary>One fault (or, with <see cref="IsWarning"/>, one doubt) of the content, with its place.</summary>
public sealed record LintFinding(bool IsWarning, string File, string? Record, string? Field, string Message)
{
    public override string ToString()
    {
        var record = Record is null ? "" : $"record {Record}, ";
        var field = Field is null ? "" : $"field {Field}: ";
        return $"{(IsWarning ? "warning" : "error")}: /General/{File}: {record}{field}{Message}";
    }
}
