using System.Reflection;
using System.Text;
using System.Text.Json.Serialization.Metadata;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// The field reference of content/README.md, made from the record classes: every member the table
/// reader fills, with its type and the one line of its <see cref="FieldAttribute"/>.
/// </summary>
public static class FieldReference
{
    public const string Begin = "<!-- fields:begin";
    public const string End = "<!-- fields:end -->";

    /// <summary>The fields of one table: the id, then base class first, each in declaration order.</summary>
    public static List<FieldLine> Fields(Type record)
    {
        var info = JsonRules.Compact.GetTypeInfo(record);
        var nullability = new NullabilityInfoContext();
        return info.Properties
            .Where(p => p.Set is not null && p.AttributeProvider is FieldInfo or PropertyInfo)
            .Select(p => (Json: p, Member: (MemberInfo)p.AttributeProvider!))
            .OrderBy(p => p.Json.Name == "id" ? 0 : 1)
            .ThenBy(p => Depth(p.Member.DeclaringType!))
            .ThenBy(p => p.Member.MetadataToken)
            .Select(p => new FieldLine(p.Json.Name, TypeText(p.Member, nullability), p.Member.GetCustomAttribute<FieldAttribute>()?.Text,
                p.Member.DeclaringType!.Name + "." + p.Member.Name))
            .ToList();
    }

    /// <summary>Every table field without a description: "file: field (Class.member)".</summary>
    public static List<string> Undescribed() =>
        [.. TableFiles.All.SelectMany(t => Fields(t.Record).Where(f => string.IsNullOrWhiteSpace(f.Meaning)).Select(f => $"{t.Name}: {f.Name} ({f.Member})"))];

    /// <summary>The section between the markers, the markers included.</summary>
    public static string Section()
    {
        var s = new StringBuilder();
        s.Append(Begin).Append(": written by `dotnet run --project src/Orvanta.Sim -- fields` from the [Field] lines of the record classes; edit those -->\n");
        foreach (var table in TableFiles.All)
        {
            s.Append('\n').Append("### ").Append(table.Name).Append('\n').Append('\n');
            s.Append(char.ToUpperInvariant(table.Holds[0])).Append(table.Holds[1..]).Append(" (records: `").Append(table.Record.Name).Append("`).\n\n");
            s.Append("| Field | Type | Meaning |\n| --- | --- | --- |\n");
            foreach (var f in Fields(table.Record))
                s.Append("| `").Append(f.Name).Append("` | ").Append(f.Type).Append(" | ").Append(Cell(f.Meaning ?? "")).Append(" |\n");
        }
        s.Append('\n').Append(End).Append('\n');
        return s.ToString();
    }

    /// <summary>
    /// <paramref name="readme"/> with its section replaced by <paramref name="section"/>; null when the
    /// markers are missing or out of order, so nothing around them is ever lost.
    /// </summary>
    public static string? Splice(string readme, string section)
    {
        var begin = readme.IndexOf(Begin, StringComparison.Ordinal);
        var end = readme.IndexOf(End, StringComparison.Ordinal);
        if (begin < 0 || end < begin || readme.IndexOf(Begin, begin + 1, StringComparison.Ordinal) >= 0)
            return null;
        var after = end + End.Length;
        if (after < readme.Length && readme[after] == '\n')
            after++;
        return readme[..begin] + section + readme[after..];
    }

    private static int Depth(Type t)
    {
        var depth = 0;
        for (var b = t.BaseType; b is not null; b = b.BaseType)
            depth++;
        return depth;
    }

    private static string Cell(string text) => text.Replace("|", "\\|", StringComparison.Ordinal);

    private static string TypeText(MemberInfo member, NullabilityInfoContext nullability)
    {
        var (type, state) = member switch
        {
            FieldInfo f => (f.FieldType, nullability.Create(f).ReadState),
            PropertyInfo p => (p.PropertyType, nullability.Create(p).ReadState),
            _ => throw new ArgumentException("not a field or property: " + member.Name),
        };
        var text = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? "list of " + Plural(type.GetGenericArguments()[0])
            : Single(type);
        return state == NullabilityState.Nullable ? text + ", may be left out" : text;
    }

    private static string Single(Type t) => t == typeof(string) ? "text"
        : t == typeof(bool) ? "true/false"
        : t == typeof(int) || t == typeof(long) || t.IsEnum ? "whole number"
        : t == typeof(double) || t == typeof(float) ? "number"
        : t.Name;

    private static string Plural(Type t) => t == typeof(string) ? "texts"
        : t == typeof(bool) ? "true/false values"
        : t == typeof(int) || t == typeof(long) ? "whole numbers"
        : t == typeof(double) || t == typeof(float) ? "numbers"
        : t.Name + " records";
}
