namespace Orvanta.Core;

/// <summary>Parallel modifier columns (key, amount, kind, level flag), parsed once at load.</summary>
public class ModifierList
{
    public List<string> Keys { get; init; } = new();
    public List<double> Amounts { get; init; } = new();
    public List<int> Kinds { get; init; } = new();
    public List<int> Flags { get; init; } = new();
}
