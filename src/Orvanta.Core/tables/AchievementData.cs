/*
 * Validates each achievement against the legacy table and against the moment it is tested; the
 * first record that breaks a rule throws, naming the file, id and field.
 */
namespace Orvanta.Core;

/// <summary>The achievements, each unlocked once for good.</summary>
public sealed class AchievementData : LifeRuleTable<AchievementOneD>
{
    public const string FileName = "/General/config_achievement.json";

    public override string File => FileName;

    protected override void CheckRecords()
    {
        foreach (var r in Records())
        {
            if (r.legacy.Length > 0 && GIC.G<LegacyData>().getD4Name(r.legacy) is null)
                throw new TableLoadException(File, r.id, "legacy", $"no legacy is named '{r.legacy}'");
            // An in_life record is tested before the life is over, when these two kinds have no
            // answer yet.
            if (r.in_life && r.Conditions.Any(c => c.Kind is "ending" or "completed"))
                throw new TableLoadException(File, r.id, "in_life", "an achievement checked during the life cannot ask how it ends");
        }
    }
}
