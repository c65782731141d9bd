namespace Orvanta.Core;

/// <summary>An achievement: unlocked once for good when a life meets its conditions; it may unlock a legacy.</summary>
public class AchievementOneD : LifeRuleOneD
{
    /// <summary>Checked while the life runs too, not only when it ends.</summary>
    public bool in_life;

    /// <summary>The legacy it unlocks (a name of the legacy table), or empty.</summary>
    public string legacy = "";
}
