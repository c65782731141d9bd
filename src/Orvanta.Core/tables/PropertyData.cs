namespace Orvanta.Core;

/// <summary>Every number a character has: groups, rolled attributes, realm limits, governing attributes, composites.</summary>
public partial class PropertyData : GIC
{
    public const string FileName = "/General/config_property.json";

    public const string JobGroup = "职业";

    private PropertyDataD m_oData = new();

    public void Init()
    {
        var root = TableReader.Read<PropertyDataD>(FileName);
        TableIndex.FillIds(root.data, r => r.id, (r, id) => r.id = id);
        foreach (var (key, r) in root.data)
        {
            TableIndex.AddName(FileName, root.name_data, r.name, r, key);
            if (r.type == "先天")
            {
                root.base_data[r.name] = r;
            }
        }

        init4Practice(root);
        foreach (var r in root.data.Values)
        {
            TableCheckPlace.Run(FileName, r.id, () => r.Init(root.name_data));
        }

        m_oData = root;
        ForgetParts();
    }

    // Every job's experience is a property of the job group, whether or not the file lists it.
    private static void init4Practice(PropertyDataD root)
    {
        foreach (var p in GIC.G<PracticeData>().getDic().Values)
        {
            if (p.type != JobGroup)
            {
                continue;
            }

            var x = string.IsNullOrEmpty(p.exp_type) ? p.name : p.exp_type;
            if (!root.name_data.ContainsKey(x))
            {
                root.name_data.Add(x, new PropertyDataOneD { name = x, type = JobGroup });
            }
        }
    }

    public Dictionary<string, PropertyDataOneD> getDic() => m_oData.name_data;

    public Dictionary<string, PropertyDataOneD> getBaseDic() => m_oData.base_data;

    public PropertyDataOneD? getD4Name(string n) => m_oData.name_data.GetValueOrDefault(n);

    /// <summary>Whether <paramref name="t_s"/> is, directly or through nested composites, a part of <paramref name="f_s"/>.</summary>
    public bool isContainAdd(string f_s, string t_s)
    {
        if (f_s == t_s)
        {
            return true;
        }

        // The realm counts towards lifespan by its years and influence keeps its combat power apart:
        // a change of the part is never a change of the whole here.
        if ((f_s == "寿命" && t_s == "境界") || (f_s == "势力" && t_s == "战力"))
        {
            return false;
        }

        var add = getD4Name(f_s)?.add;
        if (add is null)
        {
            return false;
        }

        foreach (var c in add)
        {
            if (isContainAdd(c, t_s))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The shown properties by group, groups in order of first appearance.</summary>
    public Dictionary<string, List<PropertyDataOneD>> getShowDic()
    {
        var dic = new Dictionary<string, List<PropertyDataOneD>>();
        foreach (var r in m_oData.name_data.Values)
        {
            if (r.is_alone)
            {
                continue;
            }

            if (!dic.TryGetValue(r.type, out var list))
            {
                list = new List<PropertyDataOneD>();
                dic.Add(r.type, list);
            }

            list.Add(r);
        }

        return dic;
    }

    public void GetJobSort4Show(List<PropertyDataOneD> list) =>
        list.Sort((a, b) => GetJobShowIdx(a.name).CompareTo(GetJobShowIdx(b.name)));

    public int GetJobShowIdx(string name)
    {
        var id = JobTypeData.GI().getD4Name(name)?.id;
        return int.TryParse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
    }
}
