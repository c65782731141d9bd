using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>What the life tables read of an ended life, as a worker hands it to the parent (a line of JSON).</summary>
public sealed record LifeFactsData
{
    public Dictionary<string, double> Numbers { get; init; } = new();
    public List<string> Events { get; init; } = [];
    public Dictionary<string, int> Jobs { get; init; } = new();
    public List<string> Talents { get; init; } = [];
    public bool Completed { get; init; }

    /// <summary>The achievements checked while a life runs that it met at some moment (a young breakthrough is gone by the end).</summary>
    public List<string> InLife { get; init; } = [];

    /// <summary>The current save's life, at its end.</summary>
    public static LifeFactsData From(SaveData sd, IEnumerable<string> inLife, IEnumerable<string> talents)
    {
        var f = LifeFacts.FromSave(sd, ArchiveFacts.Empty, ended: true);
        f.Talents.UnionWith(talents);
        f.FillDerived(ArchiveFacts.Empty);
        return new LifeFactsData
        {
            // The derived numbers are made again against the player's own archive.
            Numbers = f.Numbers.Where(kv => !LifeFacts.Derived.Contains(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Value),
            Events = [.. f.Events.Order(StringComparer.Ordinal)],
            Jobs = new Dictionary<string, int>(f.Jobs),
            // The bot's talents are bought outside creation, so the save's life does not list them.
            Talents = [.. f.Talents.Union(talents)],
            Completed = f.Completed,
            InLife = [.. inLife.Order(StringComparer.Ordinal)],
        };
    }

    public LifeFacts ToFacts()
    {
        var f = new LifeFacts { Completed = Completed, Ended = true };
        foreach (var (k, v) in Numbers) f.Numbers[k] = v;
        f.Events.UnionWith(Events);
        foreach (var (k, v) in Jobs) f.Jobs[k] = v;
        f.Talents.UnionWith(Talents);
        return f;
    }
}
