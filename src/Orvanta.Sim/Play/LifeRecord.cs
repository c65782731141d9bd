namespace Orvanta.Sim;

/// <summary>What one played life came to.</summary>
public sealed record LifeRecord(int Days, int AgeAtDeath, int HighestRealm, int BestJobLevel, bool Completed, bool Stuck);
