using System.Text;
using System.Text.Json;

namespace Orvanta.Core;

/// <summary>System helpers: JSON copy, encodings, number maps, the device id and the across-frames request.</summary>
public static partial class SysFun
{
    public static T? getObFromJosn<T>(string? _data, string? _file_tag = null) where T : class
    {
        if (string.IsNullOrEmpty(_data))
        {
            return null;
        }

        return JsonSerializer.Deserialize<T>(_data, JsonRules.Compact);
    }

    public static string getObToJosn(object? o, int f = 0)
    {
        if (o is null)
        {
            return "null";
        }

        return JsonSerializer.Serialize(o, o.GetType(), f == 1 ? JsonRules.Indented : JsonRules.Compact);
    }

    /// <summary>A deep copy by writing compact JSON and reading it back as the same class.</summary>
    public static T CopyGoFromJosn<T>(T o) where T : class
    {
        var text = getObToJosn(o);
        return (T)JsonSerializer.Deserialize(text, o.GetType(), JsonRules.Compact)!;
    }

    public static void AddDicIntNum<TKey>(IDictionary<TKey, int> dic, TKey k, int v) => G_Fun.AddDicIntNum(dic, k, v);

    public static void AddDicDBNum<TKey>(IDictionary<TKey, double> dic, TKey k, double v) => G_Fun.AddDicDBNum(dic, k, v);

    public static byte[] String2Byte(string s) => Encoding.UTF8.GetBytes(s);

    public static string Byte2String(byte[] b) => Encoding.UTF8.GetString(b);
}
