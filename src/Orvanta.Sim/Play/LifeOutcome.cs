using System.Text.Json;

namespace Orvanta.Sim;

/// <summary>
/// One played life with what its run logged: everything the figures of many lives are made of.
/// Workers hand it to the parent as one JSON line.
/// </summary>
public sealed record LifeOutcome(
    int Index,
    LifeRecord Life,
    int EventsAnswered,
    int ChanceEvents,
    int Errors,
    IReadOnlyList<string> FirstErrors,
    IReadOnlyList<string> EventsSeen)
{
    /// <summary>How often each event came up in the life.</summary>
    public IReadOnlyDictionary<string, int> TimesMet { get; init; } = new Dictionary<string, int>();

    /// <summary>Events met for the first time, by decade of age (0, 10, 20 …).</summary>
    public IReadOnlyDictionary<int, int> NewByDecade { get; init; } = new Dictionary<int, int>();

    /// <summary>What the life tables read of the life, judged in the parent against its player's archive.</summary>
    public LifeFactsData? Facts { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this);

    public static LifeOutcome FromJson(string json) =>
        JsonSerializer.Deserialize<LifeOutcome>(json) ?? throw new JsonException("empty life record");
}
