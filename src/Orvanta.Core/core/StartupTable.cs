namespace Orvanta.Core;

/// <summary>One table of the start-up sequence: its file, its loader and how many records it holds once loaded.</summary>
public sealed record StartupTable(string File, Action Load, Func<int> Count);
