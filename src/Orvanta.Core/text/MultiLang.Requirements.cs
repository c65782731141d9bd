namespace Orvanta.Core;

public sealed partial class MultiLang
{
    public const string JobAskUnreachable = "职业要求无法达到";
    public const string AmountNotEnough = "需要数量不足";

    /// <summary>The key naming the kind of failure of an unmet requirement.</summary>
    public string getUnPassType(ZX_PD_CostOne? un_pass_d) =>
        un_pass_d?.next_cost is { n: JobAskUnreachable } ? JobAskUnreachable : AmountNotEnough;

    /// <summary>The message for an unmet requirement of property s (amount num) when trying do_n.</summary>
    public string GetNoneHaveS(string s, double num, string? do_n, ZX_PD_CostOne? un_pass_d)
    {
        var kind = getUnPassType(un_pass_d);
        s = SOrKey(s);
        if (do_n is not null)
        {
            do_n = SOrKey(do_n);
        }

        if (kind == JobAskUnreachable)
        {
            // The stored job key is a Chinese word: show its text, so English players read the job's English name.
            var job = un_pass_d!.next_cost!.s1;
            return S(JobAskUnreachable, job is null ? null : SOrKey(job));
        }

        if (num == 0 && do_n != "封侯")
        {
            return S("条件不满足-单文本", s, do_n);
        }

        return S(kind, s, G_Fun.NumToString(num, 2), do_n);
    }
}
