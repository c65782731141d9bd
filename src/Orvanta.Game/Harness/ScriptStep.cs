namespace Orvanta.Game;

/// <summary>One line of a test script: the command, its arguments and its line number.</summary>
public sealed record ScriptStep(int Line, string Command, IReadOnlyList<string> Args, string Rest);
