namespace Orvanta.Core;

/// <summary>
/// The table record whose load checks are running. The checks log fixed texts (such as
/// "fix_k, fix_v") that do not say where they came from; a log sink can ask here.
/// </summary>
public static class TableCheckPlace
{
    [ThreadStatic]
    private static string? _file;

    [ThreadStatic]
    private static string? _record;

    static TableCheckPlace() => CoreServices.RegisterReset(() => (_file, _record, _field) = (null, null, null));

    /// <summary>The table file of the check that is running, or null outside any check.</summary>
    public static string? File => _file;

    public static string? Record => _record;

    /// <summary>The field (or the lists compared) of the error being logged, or null.</summary>
    public static string? Field => _field;

    [ThreadStatic]
    private static string? _field;

    /// <summary>Logs a check's fixed error text with the field it is about, so the line names file, record and field.</summary>
    public static void Error(string field, string text)
    {
        var old = _field;
        _field = field;
        try
        {
            G_Fun.PrintError(text);
        }
        finally
        {
            _field = old;
        }
    }

    /// <summary>Runs one record's checks with its place set, restoring the previous place afterwards.</summary>
    public static void Run(string file, string? record, Action check)
    {
        var (oldFile, oldRecord) = (_file, _record);
        _file = file;
        _record = string.IsNullOrEmpty(record) ? null : record;
        try
        {
            check();
        }
        finally
        {
            (_file, _record) = (oldFile, oldRecord);
        }
    }
}
