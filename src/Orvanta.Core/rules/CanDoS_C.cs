namespace Orvanta.Core;

/// <summary>The verdict on one action: why it cannot be done (nothing when it can), with the check lines.</summary>
public partial class CanDoS_C
{
    public string? type;
    public string? can_s;
    public ZX_PD_CostOne? un_pass;
    public List<ZX_PD_CheckOne> l_ck = new();

    public void Add4S(string s)
    {
        type = s;
        can_s = MultiLang.GI().S(s);
    }

    public void Add4UnPass(ZX_PD_CostOne _un_pass, string n)
    {
        un_pass = _un_pass;
        var lang = MultiLang.GI();
        type = lang.getUnPassType(_un_pass);
        can_s = lang.GetNoneHaveS(_un_pass.n, _un_pass.num, n, _un_pass);
    }

    public void AddRewardUnPass(PassRewardD? pass_d, string n)
    {
        if (pass_d?.check_unPass_cost != null)
            Add4UnPass(pass_d.check_unPass_cost, n);
    }

    public bool isCanDo() => string.IsNullOrEmpty(can_s);

    public string getCK_S() => string.Join(" || ", l_ck.Select(c => c.toS()));
}
