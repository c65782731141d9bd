namespace Orvanta.Core;

/// <summary>How lives end: the first record by priority whose conditions the ended life meets.</summary>
public sealed class LifeEndingData : LifeRuleTable<LifeEndingOneD>
{
    public const string FileName = "/General/config_life_ending.json";

    public override string File => FileName;

    protected override void CheckRecords()
    {
        foreach (var r in Records())
        {
            if (r.Conditions.Any(c => c.Kind == "ending"))
                throw new TableLoadException(File, r.id, "condi", "an ending cannot depend on the ending");
        }
    }
}
