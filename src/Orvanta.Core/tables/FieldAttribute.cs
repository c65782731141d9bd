namespace Orvanta.Core;

/// <summary>
/// What a table field means, in one line. The Sim's <c>fields</c> writes content/README.md's field
/// reference from these, and a test refuses a record field without one.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FieldAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}
