/*
 * Turns a table that cannot be loaded into an exception whose message leads with the place: file,
 * then record and field where known. TableReader calls the constructor itself for a missing, empty
 * or unusable file, and goes through FromJson when parsing fails. FromJson takes the place from
 * the reader's JSON path by way of SplitPath, strips and rewords the reader's message with
 * InTableWords, and adds the line number. Compose then joins the pieces into the message, while
 * the properties keep them separate.
 */
using System.Text;
using System.Text.Json;

namespace Orvanta.Core;

/// <summary>A table that cannot be used: names the file and, where known, the record and the field.</summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string file, string? recordId, string? field, string problem, Exception? inner = null)
        : base(Compose(file, recordId, field, problem), inner)
    {
        File = file;
        RecordId = recordId;
        Field = field;
        Problem = problem;
    }

    /// <summary>The table file as the game names it, such as "/General/config_event.json".</summary>
    public string File { get; }

    public string? RecordId { get; }

    /// <summary>
    /// From FromJson this is a dotted path inside the record, or from the root of the file when
    /// RecordId is null.
    /// </summary>
    public string? Field { get; }

    /// <summary>
    /// The bare problem without its place, which Message puts in front.
    /// </summary>
    public string Problem { get; }

    /// <summary>Turns a reader error into a load error; the record and field come from the JSON path ($.data.id.field).</summary>
    public static TableLoadException FromJson(string file, JsonException e)
    {
        var parts = SplitPath(e.Path);
        string? record = null;
        string? field = null;
        // "$.data.7.cost.min" gives record 7 and field cost.min; "$.data" alone has no record, so
        // it falls to the branch below as field data. An empty path leaves both null.
        if (parts.Count >= 2 && parts[0] == "data")
        {
            record = parts[1];
            field = parts.Count >= 3 ? string.Join(".", parts.Skip(2)) : null;
        }
        else if (parts.Count >= 1)
        {
            field = string.Join(".", parts);
        }

        var problem = e.Message;
        // The reader appends its path and zero-based line to the message; both are reported
        // separately here, so the tail is dropped.
        var cut = problem.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut > 0)
        {
            problem = problem[..cut];
        }

        // With a record but no field, the repeated property is the record's key itself; a repeat
        // deeper down keeps the reader's words.
        if (record is not null && field is null && problem.StartsWith("Duplicate properties", StringComparison.Ordinal))
        {
            problem = $"duplicate record id '{record}'";
        }

        problem = InTableWords(problem, record, field);

        if (e.LineNumber is { } line)
        {
            problem += " (line " + (line + 1) + ")";
        }

        return new TableLoadException(file, record, field, problem, e);
    }

    // The reader's own words name .NET types and reader options; a table's author needs the JSON shape.
    private static string InTableWords(string problem, string? record, string? field)
    {
        const string convert = "The JSON value could not be converted to ";
        if (problem.StartsWith(convert, StringComparison.Ordinal))
        {
            // The sentence's closing full stop must go, or the exact comparison with System.String
            // would fail. Generic types are matched by prefix because their arguments follow the
            // name.
            var type = problem[convert.Length..].TrimEnd('.');
            if (type == "System.String") return "expected a text in double quotes";
            if (type.StartsWith("System.Collections.Generic.Dictionary", StringComparison.Ordinal)) return "expected an object that maps each record id to its record";
            if (type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal)) return "expected a list in square brackets";
            // From here the type name no longer decides; the depth of the error does: root,
            // record, then field.
            if (record is null && field is null) return "the file must be one object that holds the table under \"data\"";
            return field is null ? "a record must be an object of fields in curly brackets" : "expected an object in curly brackets";
        }

        if (problem.Contains("trailing comma", StringComparison.Ordinal)) return "a comma stands before a closing bracket, which JSON does not allow";
        var options = problem.IndexOf(" Change the reader options.", StringComparison.Ordinal);
        return options > 0 ? problem[..options] : problem;
    }

    /// <summary>Splits "$.data['a b'].list[2]" into data, a b, list[2].</summary>
    internal static List<string> SplitPath(string? path)
    {
        var parts = new List<string>();
        if (string.IsNullOrEmpty(path))
        {
            return parts;
        }

        var i = path.StartsWith('$') ? 1 : 0;
        var current = new StringBuilder();
        while (i < path.Length)
        {
            var c = path[i];
            if (c == '.')
            {
                Flush();
                i++;
            }
            else if (c == '[' && i + 1 < path.Length && path[i + 1] == '\'')
            {
                Flush();
                // A quoted name is taken whole, so dots inside it do not split it.
                var end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0)
                {
                    end = path.Length;
                }

                parts.Add(path[(i + 2)..end]);
                i = Math.Min(path.Length, end + 2);
            }
            else if (c == '[')
            {
                var end = path.IndexOf(']', i);
                if (end < 0)
                {
                    // With no closing bracket the rest of the path is taken, so the loop still
                    // ends.
                    end = path.Length - 1;
                }

                current.Append(path, i, end - i + 1);
                i = end + 1;
            }
            else
            {
                current.Append(c);
                i++;
            }
        }

        Flush();
        return parts;

        void Flush()
        {
            if (current.Length > 0)
            {
                var s = current.ToString();
                // An index right after a quoted name starts a fresh buffer: "['a b'][2]" must
                // become a b[2], not two parts. With no part before it, as in "$[0]", the index
                // stands alone.
                if (s.StartsWith('[') && parts.Count > 0)
                {
                    parts[^1] += s;
                }
                else
                {
                    parts.Add(s);
                }

                current.Clear();
            }
        }
    }

    /// <summary>
    /// Static because it runs in the base constructor call, before the properties are set.
    /// </summary>
    private static string Compose(string file, string? recordId, string? field, string problem)
    {
        var sb = new StringBuilder(file);
        if (recordId is not null)
        {
            sb.Append(": record ").Append(recordId);
        }

        if (field is not null)
        {
            sb.Append(recordId is null ? ": field " : ", field ").Append(field);
        }

        sb.Append(": ").Append(problem);
        return sb.ToString();
    }
}
