using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvanta.Sim;

/// <summary>
/// The one layout of a table file: two-space indented JSON with one member per line, a list of plain
/// values on one line ("[1, 2]"), members and records in the order they stand, numbers as written,
/// Chinese and other non-ASCII text as is, LF line ends and a final newline.
/// </summary>
public static class TableFormat
{
    private static readonly JsonSerializerOptions Scalars = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonDocumentOptions Reader = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The canonical text of a table; a file that is not JSON throws a <see cref="JsonException"/> with its line.</summary>
    public static string Canonical(string text)
    {
        var node = JsonNode.Parse(text, documentOptions: Reader) ?? throw new JsonException("the file holds only null");
        var sb = new StringBuilder(text.Length + 64);
        Write(sb, node, 0);
        return sb.Append('\n').ToString();
    }

    private static void Write(StringBuilder sb, JsonNode? node, int depth)
    {
        switch (node)
        {
            case JsonObject o when o.Count == 0:
                sb.Append("{}");
                break;
            case JsonObject o:
                sb.Append("{\n");
                var i = 0;
                foreach (var (key, value) in o)
                {
                    Indent(sb, depth + 1).Append(JsonSerializer.Serialize(key, Scalars)).Append(": ");
                    Write(sb, value, depth + 1);
                    sb.Append(++i < o.Count ? ",\n" : "\n");
                }
                Indent(sb, depth).Append('}');
                break;
            case JsonArray a when a.All(e => e is null or JsonValue):
                sb.Append('[');
                for (var k = 0; k < a.Count; k++)
                {
                    if (k > 0) sb.Append(", ");
                    Write(sb, a[k], depth + 1);
                }
                sb.Append(']');
                break;
            case JsonArray a:
                sb.Append("[\n");
                for (var k = 0; k < a.Count; k++)
                {
                    Indent(sb, depth + 1);
                    Write(sb, a[k], depth + 1);
                    sb.Append(k + 1 < a.Count ? ",\n" : "\n");
                }
                Indent(sb, depth).Append(']');
                break;
            case null:
                sb.Append("null");
                break;
            default:
                // Numbers keep the text they were written with; strings are written anew, escaping only what JSON must.
                sb.Append(node.GetValueKind() == JsonValueKind.String
                    ? JsonSerializer.Serialize(node.GetValue<string>(), Scalars)
                    : node.ToJsonString());
                break;
        }
    }

    private static StringBuilder Indent(StringBuilder sb, int depth) => sb.Append(' ', depth * 2);
}
