namespace Orvanta.Sim;

/// <summary>One field of a table as the reference lists it; <see cref="Meaning"/> is null when the code gives none.</summary>
public sealed record FieldLine(string Name, string Type, string? Meaning, string Member);
