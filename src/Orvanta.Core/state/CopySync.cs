namespace Orvanta.Core;

/// <summary>
/// Brings a copy of the save up to date with the original while reusing the copy's own objects, so
/// the save taken at every day start allocates nothing once the copy has the original's shape.
/// Maps keep the original's enumeration order: the JSON of a map follows it, and the copy must
/// write exactly as the original would.
/// </summary>
internal static class CopySync
{
    /// <summary>Makes <paramref name="dst"/> hold copies of the entries of <paramref name="src"/>, in its order.</summary>
    public static void Map<T>(Dictionary<string, T> src, Dictionary<string, T> dst, Func<T> make, Action<T, T> copy)
        where T : class
    {
        if (src.Count == dst.Count)
        {
            var same = true;
            using var a = src.GetEnumerator();
            using var b = dst.GetEnumerator();
            while (a.MoveNext() && b.MoveNext())
            {
                if (!string.Equals(a.Current.Key, b.Current.Key, StringComparison.Ordinal))
                {
                    same = false;
                    break;
                }

                copy(a.Current.Value, b.Current.Value);
            }

            if (same)
            {
                return;
            }
        }

        // The shape changed (an entry came, went or moved): rebuild in the original's order.
        var spare = new Stack<T>(dst.Values);
        dst.Clear();
        foreach (var (k, v) in src)
        {
            var mine = spare.Count > 0 ? spare.Pop() : make();
            copy(v, mine);
            dst.Add(k, mine);
        }
    }

    /// <summary>The same for maps of plain values.</summary>
    public static void Values<T>(Dictionary<string, T> src, Dictionary<string, T> dst)
    {
        if (src.Count == dst.Count)
        {
            var same = true;
            using var a = src.GetEnumerator();
            using var b = dst.GetEnumerator();
            while (a.MoveNext() && b.MoveNext())
            {
                if (!string.Equals(a.Current.Key, b.Current.Key, StringComparison.Ordinal)
                    || !EqualityComparer<T>.Default.Equals(a.Current.Value, b.Current.Value))
                {
                    same = false;
                    break;
                }
            }

            if (same)
            {
                return;
            }
        }

        dst.Clear();
        foreach (var (k, v) in src)
        {
            dst.Add(k, v);
        }
    }

    public static void List<T>(List<T> src, List<T> dst)
    {
        dst.Clear();
        dst.AddRange(src);
    }
}
