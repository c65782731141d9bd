namespace Orvanta.Server.Cli;

/// <summary>A command line the server cannot follow; the message says which part.</summary>
internal sealed class UsageException(string message) : Exception(message);
