/*
 * Carries a test's result, its parameters and the per-item outcome data that R_FixD.getResult
 * reads.
 */
namespace Orvanta.Core;

/// <summary>The outcome of an event option's random test, carried into its evaluation.</summary>
public class R_FixD_PassD
{
    public bool isEventUnRun;
    /// <summary>
    /// Starting as true selects the success items when no result is set.
    /// </summary>
    public bool isSuc = true;
    public string? e_n;
    public string? r_rand4UnLvSum;
    public double rand_jj_fix;
    public List<string>? list_r_k;
    public List<double>? list_r_v;
    public List<double>? list_r_unlv;
    public List<double>? list_f_r_type;
    /// <summary>
    /// Keyed by the item's index as text, such as "0"; an item without an entry shows 100.
    /// </summary>
    public Dictionary<string, double>? pass_dic_f_r;

    public R_FixD_PassD()
    {
    }

    public R_FixD_PassD(List<string>? r_k, List<double>? r_v, List<double>? r_unlv, List<double>? f_r_type,
        Dictionary<string, double>? dic_f_r)
    {
        // Empty lists become null, so readers need only a null check; filled ones are shared with
        // the caller.
        list_r_k = r_k is { Count: > 0 } ? r_k : null;
        list_r_v = r_v is { Count: > 0 } ? r_v : null;
        list_r_unlv = r_unlv is { Count: > 0 } ? r_unlv : null;
        list_f_r_type = f_r_type is { Count: > 0 } ? f_r_type : null;
        pass_dic_f_r = dic_f_r is { Count: > 0 } ? dic_f_r : null;
    }
}
