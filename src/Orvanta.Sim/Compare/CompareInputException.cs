namespace Orvanta.Sim.Compare;

/// <summary>A run given to compare that cannot be read: the message names the path and what is wrong with it.</summary>
public sealed class CompareInputException(string message) : Exception(message);
