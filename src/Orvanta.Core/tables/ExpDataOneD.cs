namespace Orvanta.Core;

/// <summary>One row of the experience ladder; every row is also a cultivation realm.</summary>
public class ExpDataOneD
{
    public string id = "";
    public string jj_s = "";
    public int idx;
    public int exp;
    public int add_exp;
    public int add_sm;
    public int tp_ft;
}
