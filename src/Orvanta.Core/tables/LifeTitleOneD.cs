namespace Orvanta.Core;

/// <summary>A title an epitaph may give: the first by priority whose conditions the life meets.</summary>
public class LifeTitleOneD : LifeRuleOneD
{
}
