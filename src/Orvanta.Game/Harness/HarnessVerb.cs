namespace Orvanta.Game;

/// <summary>One command of the test script: its name, its arguments as written, their count and what it does.</summary>
public sealed record HarnessVerb(string Name, string Arguments, int Min, int Max, string Help);
