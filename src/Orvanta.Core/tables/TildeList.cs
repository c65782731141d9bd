using System.Globalization;

namespace Orvanta.Core;

/// <summary>Splits and parses the "~"-separated cells of a table once, naming the cell when a part is not a number.</summary>
internal static class TildeList
{
    public static List<string> Split(string s) => [.. s.Split('~')];

    /// <summary>Keys without line breaks (the text cells of the tables may wrap).</summary>
    public static List<string> Keys(string s) => [.. s.Replace("\n", "").Split('~')];

    public static List<double> Doubles(string file, string id, string field, string s, bool emptyIsNone = false)
    {
        var list = new List<double>();
        if (emptyIsNone && s.Length == 0)
        {
            return list;
        }

        foreach (var part in s.Split('~'))
        {
            if (!double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            {
                throw new TableLoadException(file, id, field, $"'{part}' in '{s}' is not a number");
            }

            list.Add(v);
        }

        return list;
    }

    public static List<int> Ints(string file, string id, string field, string s)
    {
        var list = new List<int>();
        foreach (var part in s.Split('~'))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            {
                throw new TableLoadException(file, id, field, $"'{part}' in '{s}' is not a whole number");
            }

            list.Add(v);
        }

        return list;
    }

    /// <summary>The parts as numbers, a part that is not one read as 0 (its fault is raised elsewhere).</summary>
    public static List<double> DoublesOrZero(string s) =>
        [.. s.Split('~').Select(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0)];

    public static List<int> IntsOrZero(string s) =>
        [.. s.Split('~').Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0)];
}
