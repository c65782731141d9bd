namespace Orvanta.Core;

/// <summary>One file of the player's that the game set aside, replaced or could not use: the language key of what to tell and the file's path.</summary>
public sealed record FileNotice(string Key, string Path);
