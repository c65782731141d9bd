namespace Orvanta.Core;

/// <summary>What an ended life came to: ending, title and grade (language keys), its score, and the achievements it unlocked.</summary>
public sealed record LifeVerdict(string Ending, string Title, string Grade, int Score, IReadOnlyList<string> Unlocked);
