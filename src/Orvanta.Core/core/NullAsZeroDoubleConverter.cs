using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>A number member written as null reads as 0, like a missing one; anything else as the reader's own rules.</summary>
public sealed class NullAsZeroDoubleConverter : JsonConverter<double>
{
    public override bool HandleNull => true;

    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return 0;
        }

        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"{WholeNumberConverter.Describe(reader.TokenType)} could not be converted to a number");
        }

        return reader.TryGetDouble(out var d) && double.IsFinite(d) ? d : throw new JsonException("the number could not be converted: it is too large");
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
