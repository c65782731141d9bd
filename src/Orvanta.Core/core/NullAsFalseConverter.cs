/*
 * Turns JSON true, false and null into a bool and rejects other tokens, including the text "true".
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>A true/false member written as null reads as false, like a missing one.</summary>
public sealed class NullAsFalseConverter : JsonConverter<bool>
{
    /// <summary>
    /// Without this the serializer rejects null for a bool before Read runs. Under JsonRules the
    /// resulting false is then skipped, so a field constructed true stays true.
    /// </summary>
    public override bool HandleNull => true;

    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.Null => false,
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new JsonException($"{WholeNumberConverter.Describe(reader.TokenType)} could not be converted to true or false"),
    };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
