namespace Orvanta.Core;

/// <summary>An achievement: unlocked once for good when a life meets its conditions; it may unlock a legacy.</summary>
public class AchievementOneD : LifeRuleOneD
{
    [Field("Checked while the life runs too, not only at its end.")]
    public bool in_life;

    [Field("The legacy it unlocks (a name of the legacy table); empty: none.")]
    public string legacy = "";
}
