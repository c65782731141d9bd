namespace Orvanta.Game;

/// <summary>An ended life's epitaph as the archive keeps it; names are language keys of the life tables.</summary>
public sealed record LifeEpitaph
{
    public string Title { get; init; } = "";
    public string Grade { get; init; } = "";
    public string Ending { get; init; } = "";
    public int Score { get; init; }
    public string Legacy { get; init; } = "";

    /// <summary>The rebirth points the life's end granted.</summary>
    public int PointsEarned { get; init; }

    /// <summary>Age at the first breakthrough; −1 when the life never broke through.</summary>
    public int FirstBreakAge { get; init; } = -1;

    /// <summary>Of the life's events, the one the fewest earlier lives had met; empty when it met none.</summary>
    public string RarestEvent { get; init; } = "";

    /// <summary>The age each realm was first reached at (index = realm).</summary>
    public IReadOnlyList<int> RealmAges { get; init; } = [];

    /// <summary>The achievements this life unlocked (while it ran and at its end), in table order.</summary>
    public IReadOnlyList<string> Unlocked { get; init; } = [];
}
