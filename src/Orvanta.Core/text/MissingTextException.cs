namespace Orvanta.Core;

/// <summary>A text was asked for a key the language table does not hold.</summary>
public sealed class MissingTextException(string key) : Exception("None S " + key)
{
    public string Key { get; } = key;
}
