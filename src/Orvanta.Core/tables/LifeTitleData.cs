namespace Orvanta.Core;

/// <summary>The titles an epitaph gives; the last record by priority should hold for every life.</summary>
public sealed class LifeTitleData : LifeRuleTable<LifeTitleOneD>
{
    public const string FileName = "/General/config_life_title.json";

    public override string File => FileName;
}
