namespace Orvanta.Engine;

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogEntry(DateTime Time, LogKind Kind, string Text, string Tag);
