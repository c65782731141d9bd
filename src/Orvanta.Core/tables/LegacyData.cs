/*
 * Validates the legacy records and throws at the first bad one. The names a legacy gives are
 * looked up in the property, buff and job tables, so those must be loaded before this check runs.
 */
namespace Orvanta.Core;

/// <summary>The legacies a new life may take; achievements unlock them.</summary>
public sealed class LegacyData : LifeRuleTable<LegacyOneD>
{
    public const string FileName = "/General/config_legacy.json";

    public override string File => FileName;

    protected override void CheckRecords()
    {
        foreach (var r in Records())
        {
            if (r.kind is not (LegacyOneD.KindGift or LegacyOneD.KindTalent))
                throw new TableLoadException(File, r.id, "kind", $"'{r.kind}' is neither {LegacyOneD.KindGift} nor {LegacyOneD.KindTalent}");
            // The lists are read in pairs, so three names with two rates are refused, as is a gift
            // with no names.
            if (r.kind == LegacyOneD.KindGift && (r.add_n is not { Count: > 0 } || r.add_rate is null || r.add_rate.Count != r.add_n.Count))
                throw new TableLoadException(File, r.id, "add_n", "a gift needs add_n and add_rate of the same length");
            // Talents pass through here too; without `add_n` there is nothing to look up.
            foreach (var n in r.add_n ?? [])
            {
                if (GIC.G<PropertyData>().getD4Name(n) is null && GIC.G<PD_Buff>().getD4Name(n) is null && JobTypeData.GI().getDic().GetValueOrDefault(n) is null)
                    throw new TableLoadException(File, r.id, "add_n", $"'{n}' is neither a property, a buff nor a job");
            }
        }
    }
}
