using System.Collections;
using System.Globalization;

namespace Orvanta.Core;

public static partial class G_Fun
{
    /// <summary>The element at i, or the element type's default when the list is absent or too short.</summary>
    public static T? getListOne4Idx<T>(IReadOnlyList<T>? list, int i) =>
        list is not null && i >= 0 && i < list.Count ? list[i] : default;

    public static T? getListD_4Idx<T>(IReadOnlyList<T>? list, int idx) => getListOne4Idx(list, idx);

    public static TValue? getDicDefault<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dic, TKey key) =>
        dic is not null && dic.TryGetValue(key, out var v) ? v : default;

    public static TValue? getDefaltGo<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dic, TKey t) => getDicDefault(dic, t);

    public static void AddDicIntNum<TKey>(IDictionary<TKey, int> dic, TKey k, int v)
    {
        dic[k] = dic.TryGetValue(k, out var old) ? old + v : v;
    }

    public static void AddDicDBNum<TKey>(IDictionary<TKey, double> dic, TKey k, double v)
    {
        dic[k] = dic.TryGetValue(k, out var old) ? old + v : v;
    }

    public static void AddOrReplaceDic<TKey, TValue>(IDictionary<TKey, TValue> dic, TKey k, TValue v) => dic[k] = v;

    public static void addToListDic<TKey, TValue>(TValue v, TKey k, IDictionary<TKey, List<TValue>> dic)
    {
        if (!dic.TryGetValue(k, out var list))
        {
            list = [];
            dic[k] = list;
        }

        list.Add(v);
    }

    /// <summary>The map's values in map order, as a new list.</summary>
    public static List<TValue> Dic2List<TKey, TValue>(IDictionary<TKey, TValue> _dic, bool isNewClone = false) => [.. _dic.Values];

    public static List<TValue> getDic2List<TKey, TValue>(IDictionary<TKey, TValue> dic) => [.. dic.Values];

    /// <summary>Removes every "\n" from every string of the list, in place.</summary>
    public static void RemoveListEnter(IList<string>? list_s)
    {
        if (list_s is null)
        {
            return;
        }

        for (var i = 0; i < list_s.Count; i++)
        {
            if (list_s[i] is { } s)
            {
                list_s[i] = s.Replace("\n", "", StringComparison.Ordinal);
            }
        }
    }

    /// <summary>Splits at every "~"; parts become T (string, int or double with "." as decimal point).</summary>
    public static List<T> getListS<T>(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var parts = s.Split('~');
        var result = new List<T>(parts.Length);
        foreach (var part in parts)
        {
            result.Add(ConvertPart<T>(part));
        }

        return result;
    }

    private static T ConvertPart<T>(string part)
    {
        if (typeof(T) == typeof(string))
        {
            return (T)(object)part;
        }

        if (typeof(T) == typeof(int))
        {
            return (T)(object)int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }

        if (typeof(T) == typeof(double))
        {
            return (T)(object)double.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        if (typeof(T) == typeof(float))
        {
            return (T)(object)float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        return (T)Convert.ChangeType(part, typeof(T), CultureInfo.InvariantCulture);
    }

    /// <summary>Whether two texts have the same number of "~"-separated parts.</summary>
    public static bool isSamePartS(object? o1, object? o2) =>
        PartCount(o1) == PartCount(o2);

    private static int PartCount(object? o) => (Convert.ToString(o, CultureInfo.InvariantCulture) ?? "").Split('~').Length;

    /// <summary>Two parallel lists agree: both absent, or same count (and, when asked, same part counts pairwise).</summary>
    public static bool CompareListNum(IList? _list1, IList? _list2, bool ischeck_part = false)
    {
        if (_list1 is null && _list2 is null)
        {
            return true;
        }

        if (_list1 is null || _list2 is null || _list1.Count != _list2.Count)
        {
            return false;
        }

        if (ischeck_part)
        {
            for (var i = 0; i < _list1.Count; i++)
            {
                if (!isSamePartS(_list1[i], _list2[i]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Checks neighbouring pairs of several parallel lists; at the first pair that disagrees logs
    /// print_e + " error" + position of the pair's second list, and gives false.
    /// </summary>
    public static bool CompareListNum(string print_e, IReadOnlyList<object?> values, bool ischeck_part = false)
    {
        for (var i = 1; i < values.Count; i++)
        {
            if (!CompareListNum(AsList(values[i - 1]), AsList(values[i]), ischeck_part))
            {
                G_Fun.PrintError(print_e + " error" + i.ToString(CultureInfo.InvariantCulture));
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The same check with the lists' field names, so the error line names the two fields of the
    /// pair that disagrees.
    /// </summary>
    public static bool CompareListNum(string print_e, string[] fields, IReadOnlyList<object?> values, bool ischeck_part = false)
    {
        for (var i = 1; i < values.Count; i++)
        {
            if (!CompareListNum(AsList(values[i - 1]), AsList(values[i]), ischeck_part))
            {
                TableCheckPlace.Error(fields[i - 1] + ", " + fields[i], print_e + " error" + i.ToString(CultureInfo.InvariantCulture));
                return false;
            }
        }

        return true;
    }

    /// <summary>The elements of t when it is a list, else an empty list.</summary>
    public static List<object?> objToList(object? t)
    {
        var result = new List<object?>();
        if (t is IList list)
        {
            foreach (var item in list)
            {
                result.Add(item);
            }
        }

        return result;
    }

    private static IList? AsList(object? value) => value switch
    {
        null => null,
        IList list => list,
        _ => Array.Empty<object>(),
    };
}
