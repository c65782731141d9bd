using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>One number of the character. Only effective values carry their sources.</summary>
public class MP_DicNum : IClone
{
    public double m_dNum;
    public string key = "";

    [JsonIgnore]
    public List<MP_FromC> list_gen = new();

    public MP_DicNum()
    {
    }

    public MP_DicNum(string _key, double num)
    {
        key = _key;
        m_dNum = num;
    }

    /// <summary>A copy with its own (empty) source list.</summary>
    public MP_DicNum Copy() => new(key, m_dNum);
}
