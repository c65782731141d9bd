namespace Orvanta.Core;

public static partial class G_Fun
{
    /// <summary>True with chance rate / inV: r is drawn from 1 … inV and the test is rate ≥ r.</summary>
    public static bool getIsRandIn(int rate, int inV)
    {
        var r = Manage.Next(1, inV + 1);
        return rate >= r;
    }

    /// <summary>One element chosen uniformly; the list must not be empty.</summary>
    public static T getListRand<T>(IReadOnlyList<T> list)
    {
        if (list.Count == 0)
        {
            throw new ArgumentException("getListRand of an empty list", nameof(list));
        }

        return list[Manage.Next(0, list.Count)];
    }

    /// <summary>
    /// Moves _num elements out of the list, each drawn uniformly from those left, in draw order;
    /// null (list untouched) when it holds fewer than _num.
    /// </summary>
    public static List<T>? getListRandom<T>(List<T> _list, int _num)
    {
        if (_list.Count < _num)
        {
            return null;
        }

        var picked = new List<T>(Math.Max(0, _num));
        for (var n = 0; n < _num; n++)
        {
            var i = Manage.Next(0, _list.Count);
            picked.Add(_list[i]);
            _list.RemoveAt(i);
        }

        return picked;
    }

    /// <summary>Weighted pick among the items of the highest priority present; null when nothing can be picked.</summary>
    public static T? getListRand4Weight<T>(IReadOnlyList<T>? list) where T : RandD
    {
        if (list is null || list.Count == 0)
        {
            return null;
        }

        // Asked every day: the ranges of the top priority are walked twice instead of being built.
        var top = int.MinValue;
        for (var i = 0; i < list.Count; i++)
        {
            top = Math.Max(top, list[i].priority);
        }

        var total = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].priority == top)
            {
                total += list[i].weight;
            }
        }

        // The same draw as getRandNum: the first range [running, running + weight) holding r.
        var r = Manage.Next(0, total);
        var running = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.priority != top)
            {
                continue;
            }

            if (running <= r && r < running + item.weight)
            {
                return item;
            }

            running += item.weight;
        }

        return null;
    }

    /// <summary>Draws r from 0 … sum_weight − 1 and gives the idx of the first range holding it, or −1.</summary>
    public static int getRandNum(IReadOnlyList<RandNumO> list_r, int sum_weight)
    {
        var r = Manage.Next(0, sum_weight);
        foreach (var range in list_r)
        {
            if (range.min <= r && r < range.max)
            {
                return range.idx;
            }
        }

        return -1;
    }

    public static int getRangeNum(int min, int max, int now) => now > max ? max : now < min ? min : now;

    public static double getRangeNum(double min, double max, double now) => now > max ? max : now < min ? min : now;
}
