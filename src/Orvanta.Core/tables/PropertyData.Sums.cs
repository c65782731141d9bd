namespace Orvanta.Core;

public partial class PropertyData
{
    /// <summary>The sum of every composite property for the player, recording the parts in <paramref name="dic"/> when given.</summary>
    public Dictionary<string, double> getAddSumV(MP_Data pd, Dictionary<string, List<MP_FromC>>? dic)
    {
        var sums = new Dictionary<string, double>();
        foreach (var r in m_oData.name_data.Values)
        {
            if (r.add is not null)
            {
                sums[r.name] = getAddSum4OneV(pd, r.name, null, dic, null);
            }
        }

        return sums;
    }

    /// <summary>The value of <paramref name="n"/> as a part of the composite sum topped by <paramref name="pre_n"/>.</summary>
    public double getAddSum4OneV(MP_Data pd, string n, string? pre_n, Dictionary<string, List<MP_FromC>>? dic, string? sub_n)
    {
        var r = getD4Name(n) ?? throw new InvalidOperationException($"Property '{n}' is part of a composite but has no record");
        if (r.add is not null)
        {
            if (string.IsNullOrEmpty(pre_n))
            {
                pre_n = r.name;
            }

            var sum = 0.0;
            foreach (var c in r.add)
            {
                sum += getAddSum4OneV(pd, c, pre_n, dic, r.name);
            }

            if (dic is not null && pre_n != r.name && dic.ContainsKey(pre_n))
            {
                HB_ListOne(dic, pre_n, r.name);
            }

            return sum;
        }

        var v = pd.getDicNum(n, true, false);

        // The realm adds to lifespan the years it grants, not its index.
        if (pre_n == "寿命" && n == "境界")
        {
            var row = Tbl.Exp.getD4Idx((int)v)
                ?? throw new InvalidOperationException($"Realm index {(int)v} has no row in the experience table");
            v = row.add_sm;
        }

        if (dic is not null && v != 0)
        {
            var key = string.IsNullOrEmpty(pre_n) ? n : pre_n;
            G_Fun.addToListDic(new MP_FromC(key, v, n, sub_n), key, dic);
        }

        return v;
    }

    /// <summary>Merges the parts of <paramref name="from_n"/> that came through <paramref name="p_n"/> into one part named after it.</summary>
    public void HB_ListOne(Dictionary<string, List<MP_FromC>> dic, string from_n, string p_n)
    {
        var list = dic[from_n];
        MP_FromC? first = null;
        for (var i = 0; i < list.Count;)
        {
            var part = list[i];
            if (part.p_n != p_n)
            {
                i++;
                continue;
            }

            list.RemoveAt(i);
            if (first is null)
            {
                first = part;
            }
            else
            {
                first.num += part.num;
            }
        }

        if (first is not null)
        {
            first.from = p_n;
            list.Add(first);
        }
    }
}
