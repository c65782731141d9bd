namespace Orvanta.Game;

/// <summary>One ended life as the archive keeps it.</summary>
public sealed record LifeRecord
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public bool IsMale { get; init; }
    public string Portrait { get; init; } = "";
    public IReadOnlyList<string> Talents { get; init; } = [];
    public int Realm { get; init; }
    public int Age { get; init; }
    public int Days { get; init; }

    /// <summary><see cref="LifeEnding.Death"/> or <see cref="LifeEnding.GameEnd"/>.</summary>
    public string Ending { get; init; } = LifeEnding.Death;

    /// <summary>Job name and the level it reached.</summary>
    public IReadOnlyDictionary<string, int> Jobs { get; init; } = new Dictionary<string, int>();

    /// <summary>Every event that happened in the life.</summary>
    public IReadOnlyList<string> Events { get; init; } = [];

    /// <summary>The events no earlier life had met (filled by the archive when the record goes in).</summary>
    public IReadOnlyList<string> FirstEvents { get; init; } = [];

    public int Points { get; init; }
    public double PlayedSeconds { get; init; }

    /// <summary>The game date the life ended on ("year.month.day").</summary>
    public string GameDate { get; init; } = "";

    /// <summary>When it ended, in UTC.</summary>
    public DateTime EndedUtc { get; init; }

    /// <summary>Event → the options chosen in it (the codex).</summary>
    public IReadOnlyDictionary<string, List<string>> Choices { get; init; } = new Dictionary<string, List<string>>();

    /// <summary>Event → the realm it was first met at (the codex).</summary>
    public IReadOnlyDictionary<string, int> MetRealm { get; init; } = new Dictionary<string, int>();

    /// <summary>Its epitaph; null for a life recorded before epitaphs were kept.</summary>
    public LifeEpitaph? Epitaph { get; init; }
}
