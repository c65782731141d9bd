namespace Orvanta.Core;

/// <summary>What the archive of past lives holds before a life: how many lives, the events, endings and achievements they met.</summary>
public sealed class ArchiveFacts
{
    public int Lives { get; init; }
    public HashSet<string> Events { get; init; } = new(StringComparer.Ordinal);
    public HashSet<string> Endings { get; init; } = new(StringComparer.Ordinal);
    public HashSet<string> Achievements { get; init; } = new(StringComparer.Ordinal);

    public static ArchiveFacts Empty => new();
}
