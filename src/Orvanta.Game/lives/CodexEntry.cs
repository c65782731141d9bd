namespace Orvanta.Game;

/// <summary>An event of the codex: the realm it was first met at (−1 unknown) and the options ever chosen in it.</summary>
public sealed record CodexEntry(int Realm, List<string> Options);
