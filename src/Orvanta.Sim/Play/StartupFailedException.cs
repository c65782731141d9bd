namespace Orvanta.Sim;

/// <summary>The game's start-up failed before a life could be played.</summary>
public sealed class StartupFailedException(string message, Exception inner) : Exception(message, inner);
