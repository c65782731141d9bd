namespace Orvanta.Core;

/// <summary>
/// Pays a legacy into a new character the way a talent is paid: each named buff is given at its
/// level, each other name gets its amount through the rules engine's adding path.
/// </summary>
public static class LegacyEffects
{
    /// <summary>Pays a list of names and amounts (a talent's or a keepsake's) into <paramref name="pd"/>.</summary>
    public static void Pay(MP_Data pd, IReadOnlyList<string>? names, IReadOnlyList<int>? amounts)
    {
        if (names is null) return;
        var buffs = GIC.G<PD_Buff>();
        for (var i = 0; i < names.Count; i++)
        {
            var n = names[i];
            var v = amounts is not null && i < amounts.Count ? amounts[i] : 0;
            if (buffs.getD4Name(n) is not null) pd.AddBuff(n, v);
            else Calculate.AddPD_Num(pd, n, v, null, null);
        }
    }

    /// <summary>A keepsake pays its gift; a carried talent pays that talent's effects, at no cost.</summary>
    public static void Apply(MP_Data pd, LegacyOneD legacy, string carriedTalent)
    {
        if (legacy.kind == LegacyOneD.KindGift)
            Pay(pd, legacy.add_n, legacy.add_rate);
        else if (GIC.G<PD_Init>().getD4Name(carriedTalent) is { } t)
            Pay(pd, t.add_n, t.add_rate);
    }
}
