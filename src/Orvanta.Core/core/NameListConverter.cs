using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>
/// A list of texts (names, keys, "~"-lists) as tables and saves write it: a null entry would reach
/// the rules as a missing name and crash a look-up, so it is an error that names the entry.
/// </summary>
public sealed class NameListConverter : JsonConverter<List<string>>
{
    public override List<string> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"{WholeNumberConverter.Describe(reader.TokenType)} could not be converted to a list of texts");
        }

        var list = new List<string>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString()!,
                JsonTokenType.Null => throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"entry {list.Count} is null, not a text")),
                _ => throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"entry {list.Count}: {WholeNumberConverter.Describe(reader.TokenType)} could not be converted to a text")),
            });
        }

        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<string> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var s in value)
        {
            writer.WriteStringValue(s);
        }

        writer.WriteEndArray();
    }
}
