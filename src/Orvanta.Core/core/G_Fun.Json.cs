using System.Text.Json;

namespace Orvanta.Core;

public static partial class G_Fun
{
    /// <summary>Parses under the process-wide lock; empty text gives null; a parse error reaches the caller.</summary>
    public static T? getObFromJosn<T>(string? _data) where T : class
    {
        if (string.IsNullOrEmpty(_data))
        {
            return null;
        }

        lock (lock_go)
        {
            return JsonSerializer.Deserialize<T>(_data, JsonRules.Compact);
        }
    }

    /// <summary>JSON of an object by its run-time type: f = 0 compact, 1 indented.</summary>
    public static string getObToJosn(object? o, int f = 0) => SysFun.getObToJosn(o, f);
}
