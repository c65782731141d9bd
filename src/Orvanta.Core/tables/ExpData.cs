namespace Orvanta.Core;

/// <summary>The experience ladder: level curve of every levelled value and the ladder of realms.</summary>
public class ExpData : GIC
{
    public const string FileName = "/General/config_exp.json";

    private ExpDataD m_oData = new();
    private ExpDataD? _byIdxOf;
    private ExpDataOneD?[] _byIdx = [];

    /// <summary>Experience threshold by level.</summary>
    public List<int> lv_exp = new();

    /// <summary>Experience one cycle adds, by level.</summary>
    public List<int> do_add_exp = new();

    public void Init()
    {
        var root = TableReader.Read<ExpDataD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        var lv = new List<int>();
        var add = new List<int>();
        var rows = new List<string>();
        foreach (var (key, r) in root.data)
        {
            // A repeated index is inserted at its place and shifts the later levels up; the thresholds
            // must still ascend (checked below).
            if (r.idx < 0 || r.idx > lv.Count)
            {
                throw new TableLoadException(FileName, key, "idx", $"level {r.idx} cannot be placed: only {lv.Count} rows stand before it");
            }

            lv.Insert(r.idx, r.exp);
            add.Insert(r.idx, r.add_exp);
            rows.Insert(r.idx, key);
        }

        // Every level rule assumes the thresholds grow with the level.
        for (var i = 1; i < lv.Count; i++)
        {
            if (lv[i] <= lv[i - 1])
            {
                throw new TableLoadException(FileName, rows[i], "exp", $"threshold {lv[i]} of level {i} is not above {lv[i - 1]} of level {i - 1}");
            }
        }

        // Each level's factor divides by the one below it: a 0 there makes every factor above it infinite.
        for (var i = 0; i < add.Count - 1; i++)
        {
            if (add[i] == 0)
            {
                TableCheckPlace.Run(FileName, rows[i], () => G_Fun.PrintError(
                    $"add_exp: 0 at level {i} makes the level factor of level {i + 1} and above infinite"));
            }
        }

        m_oData = root;
        lv_exp = lv;
        do_add_exp = add;
    }

    public Dictionary<string, ExpDataOneD> getDic() => m_oData.data;

    /// <summary>The first row of the realm index <paramref name="idx"/>, by that number (the rules ask it at every reading of lifespan).</summary>
    public ExpDataOneD? getD4Idx(int idx)
    {
        if (!ReferenceEquals(_byIdxOf, m_oData))
        {
            var max = -1;
            foreach (var r in m_oData.data.Values)
            {
                max = Math.Max(max, r.idx);
            }

            _byIdx = new ExpDataOneD?[max + 1];
            foreach (var r in m_oData.data.Values)
            {
                if (r.idx >= 0)
                {
                    _byIdx[r.idx] ??= r;
                }
            }

            _byIdxOf = m_oData;
        }

        return idx >= 0 && idx < _byIdx.Length ? _byIdx[idx] : null;
    }

    public int getLV(double exp, bool isMaxLV = false)
    {
        for (var i = 0; i < lv_exp.Count - 1; i++)
        {
            if (lv_exp[i] <= exp && exp < lv_exp[i + 1])
            {
                return i;
            }
        }

        return lv_exp.Count - 1;
    }

    public int getUpExp(int to_lv) => lv_exp[to_lv];

    public int getMaxExp() => lv_exp[^1];

    public bool isMax(int lv) => lv >= lv_exp.Count;

    /// <summary>Whether the value has filled its level: job experience waits one point below the next threshold.</summary>
    public bool isFullMax(string? name, double now_exp)
    {
        var a = getLV(now_exp);
        return a == lv_exp.Count - 1 || now_exp >= lv_exp[a + 1] - 1;
    }

    public int getDoAddExp(int now_lv) => do_add_exp[now_lv];

    public int getMaxLv() => lv_exp.Count - 1;

    /// <summary>
    /// Level factor of modifier amounts: per-cycle curve do_add_exp[lv] / do_add_exp[0], or the
    /// cumulative curve 2 × lv_exp[lv] / lv_exp[1] (level 1 is fixed at 2 so a threshold of 0 at
    /// level 0 never divides). Levels past the end use the last level.
    /// </summary>
    public double getRate(int lv, bool isSum)
    {
        if (lv <= 0)
        {
            return 1;
        }

        if (lv == 1 && isSum)
        {
            return 2;
        }

        var list = isSum ? lv_exp : do_add_exp;
        if (lv >= list.Count)
        {
            lv = list.Count - 1;
        }

        if (lv <= 0)
        {
            return 1;
        }

        // Built up one level at a time (factor × next / previous): the shortened quotient can
        // differ in the last bit, and amounts are later cut to whole numbers.
        var first = isSum ? 1 : 0;
        double rate = isSum ? 2 : 1;
        for (var k = first + 1; k <= lv; k++)
        {
            rate = rate * list[k] / list[k - 1];
        }

        if (!double.IsFinite(rate))
        {
            // A 0 below this level (refused by the table check); the amount stays unscaled.
            G_Fun.PrintError($"getRate: level factor of level {lv} is {rate}, 1 used");
            return 1;
        }

        return rate;
    }

    /// <summary>How many realm steps a value stands for, each step weighted by <paramref name="to_rate"/>.</summary>
    public double getJJ(double num, double to_rate)
    {
        if (to_rate == 0)
        {
            to_rate = Calculate.getDefaultJJ_YZ();
        }

        var n = lv_exp.Count;
        for (var i = 0; i < n - 1; i++)
        {
            if (lv_exp[i] <= num && num < lv_exp[i + 1])
            {
                var f = Math.Min(1.0, (num - lv_exp[i]) / (lv_exp[i + 1] - lv_exp[i]));
                return to_rate * (i + f) + 1;
            }
        }

        return n > 0 && num >= getMaxExp() ? to_rate * (n - 1) + 1 : 1;
    }
}
