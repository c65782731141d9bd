namespace Orvanta.Core;

/// <summary>The random test attached to an item, kept for display.</summary>
public class ZX_PD_RandOne
{
    public string r_k = "";
    public double r_v;
    public bool is_init;
    public bool isUnLV;
    public string? e_n;
    public string? r_rand4UnLvSum;
    public double rand_jj_fix;
}
