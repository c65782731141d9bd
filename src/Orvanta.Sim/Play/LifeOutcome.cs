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
    /// <summary>What the life tables read of the life, judged in the parent against its player's archive.</summary>
    public LifeFactsData? Facts { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this);

    public static LifeOutcome FromJson(string json) =>
        JsonSerializer.Deserialize<LifeOutcome>(json) ?? throw new JsonException("empty life record");
}
