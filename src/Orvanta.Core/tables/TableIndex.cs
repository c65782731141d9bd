namespace Orvanta.Core;

/// <summary>The steps every table shares after reading its file: ids from the keys and the name index.</summary>
internal static class TableIndex
{
    /// <summary>A record whose file entry carries no "id" gets its key in <c>data</c>.</summary>
    public static void FillIds<T>(Dictionary<string, T> data, Func<T, string?> getId, Action<T, string> setId)
    {
        foreach (var (key, record) in data)
        {
            if (string.IsNullOrEmpty(getId(record)))
            {
                setId(record, key);
            }
        }
    }

    /// <summary>Adds one record to a name index; a missing or repeated name stops the load.</summary>
    public static void AddName<T>(string file, Dictionary<string, T> index, string? name, T record, string? recordId, string field = "name")
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new TableLoadException(file, recordId, field, "missing name");
        }

        if (!index.TryAdd(name, record))
        {
            throw new TableLoadException(file, recordId, field, $"duplicate name '{name}'");
        }
    }

    /// <summary>Looks a displayed key up in the language table, naming the record and field when the text is missing.</summary>
    public static void RequireText(string file, string? recordId, string field, string key)
    {
        try
        {
            MultiLang.GI().S(key);
        }
        catch (MissingTextException e)
        {
            throw new TableLoadException(file, recordId, field, $"no language text for '{e.Key}'", e);
        }
        catch (FormatException e)
        {
            // Table names are shown without format arguments, so their texts may not hold placeholders.
            var record = MultiLang.GI().getD(key)?.id;
            throw new TableLoadException(file, recordId, field,
                $"the text of '{key}' ({MultiLang.FileName}, record {record}) is not a plain text: a name is shown without arguments, so it cannot hold a {{0}} or a lone brace ({e.Message})", e);
        }
    }
}
