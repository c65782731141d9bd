/*
 * Reads JSON numbers into int members, tolerating null and whole values written with a decimal
 * point. Read tries the exact integer form first, then a double, and throws a JsonException for
 * the rest, which TableLoadException.FromJson can turn into a load error.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>
/// Whole-number members as hand-edited tables and saves write them: null reads as 0, 3.0 as 3;
/// a fraction or a number past the type's range is an error that the reader places at the member.
/// </summary>
public sealed class WholeNumberConverter : JsonConverter<int>
{
    /// <summary>
    /// Makes the serializer pass null tokens to Read, which turns them into 0.
    /// </summary>
    public override bool HandleNull => true;

    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return 0;
        }

        // Must come before the TryGet calls, which throw a different exception on a token that is
        // not a number.
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"{Describe(reader.TokenType)} could not be converted to a whole number");
        }

        if (reader.TryGetInt32(out var i))
        {
            return i;
        }

        // Reached for forms such as 3.0 or 1e3. 2.5 fails the Floor test and 3000000000 the range
        // test, so the cast below cannot overflow.
        if (reader.TryGetDouble(out var d) && Math.Floor(d) == d && d is >= int.MinValue and <= int.MaxValue)
        {
            return (int)d;
        }

        // The token's bytes lie in a sequence when the input is split over several buffers,
        // otherwise in one span.
        var raw = System.Text.Encoding.UTF8.GetString(reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan);
        throw new JsonException($"{raw} could not be converted to a whole number between {int.MinValue.ToString(CultureInfo.InvariantCulture)} and {int.MaxValue.ToString(CultureInfo.InvariantCulture)}");
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

    internal static string Describe(JsonTokenType t) => t switch
    {
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true/false",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        _ => t.ToString(),
    };
}
