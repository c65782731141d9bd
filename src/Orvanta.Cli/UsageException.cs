namespace Orvanta.Cli;

/// <summary>A command line a program cannot follow; the message says which part. Exits 2.</summary>
public sealed class UsageException(string message) : ArgumentException(message);
