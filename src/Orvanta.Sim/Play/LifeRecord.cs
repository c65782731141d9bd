namespace Orvanta.Sim;

/// <summary>What one played life came to.</summary>
/// <param name="SlotDays">Days each action stood in a slot, by action name (a day with both slots busy counts twice).</param>
/// <param name="Talents">Talents bought at creation, in the order they were bought.</param>
public sealed record LifeRecord(int Days, int AgeAtDeath, int HighestRealm, int BestJobLevel, bool Completed, bool Stuck)
{
    public IReadOnlyDictionary<string, int> SlotDays { get; init; } = new Dictionary<string, int>();

    public IReadOnlyList<string> Talents { get; init; } = [];

    public int TalentScore { get; init; }

    public int DistinctEvents { get; init; }

    public int EventsAnswered { get; init; }

    // The per-life line stays short: the maps go to the JSON record only.
    public override string ToString() =>
        $"LifeRecord {{ Days = {Days}, AgeAtDeath = {AgeAtDeath}, HighestRealm = {HighestRealm}, BestJobLevel = {BestJobLevel}, " +
        $"Completed = {Completed}, Stuck = {Stuck}, Talents = {TalentScore}, DistinctEvents = {DistinctEvents} }}";
}
