namespace Orvanta.Core;

/// <summary>One piece of a composed text: a key with its arguments, or a literal text.</summary>
public class MultiLangHB_D
{
    public string s;
    public object?[]? ary;
    public bool isUnToS;

    public MultiLangHB_D(string s, object?[]? ary = null)
    {
        this.s = s;
        this.ary = ary;
    }
}
