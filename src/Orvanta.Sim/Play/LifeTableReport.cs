using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// The achievements and endings of a play run: each life judged against the life tables with its
/// player's archive (a player plays <c>inRow</c> lives in a row, the archive kept between them),
/// how many lives reached each, the share of lives that unlocked something new by their place in
/// the row, and for what no life reached, the condition that stopped it.
/// </summary>
public sealed class LifeTableReport
{
    public SortedDictionary<string, int> Achievements { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Endings { get; } = new(StringComparer.Ordinal);

    /// <summary>Place in the row (0 = a player's first life) → (lives, lives that unlocked at least one new achievement).</summary>
    public SortedDictionary<int, (int Lives, int Unlocking)> ByPlace { get; } = new();

    /// <summary>Place in the row → lives that unlocked an achievement other than one for the number of lives lived.</summary>
    public SortedDictionary<int, int> UnlockingBeyondCount { get; } = new();

    /// <summary>What no life reached → why.</summary>
    public SortedDictionary<string, string> AchievementsUnreached { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, string> EndingsUnreached { get; } = new(StringComparer.Ordinal);

    public int InRow { get; private init; } = 1;

    public double ShareUnlocking(int place) =>
        ByPlace.TryGetValue(place, out var p) && p.Lives > 0 ? Math.Round(p.Unlocking / (double)p.Lives, 4) : 0;

    /// <summary>Judges the lives (in index order) in one session over <paramref name="content"/>.</summary>
    public static LifeTableReport Make(string content, IReadOnlyList<LifeFactsData?> lives, int inRow)
    {
        using var session = new SimSession(content, 1, new ListLogSink());
        session.Start();
        var r = new LifeTableReport { InRow = Math.Max(1, inRow) };
        foreach (var a in GIC.G<AchievementData>().Records()) r.Achievements[a.name] = 0;
        foreach (var e in GIC.G<LifeEndingData>().Records()) r.Endings[e.name] = 0;
        var judged = new List<LifeFacts>();
        ArchiveFacts archive = ArchiveFacts.Empty;
        for (var i = 0; i < lives.Count; i++)
        {
            var place = i % r.InRow;
            if (place == 0) archive = new ArchiveFacts();
            if (lives[i] is not { } data) continue;
            var f = data.ToFacts();
            var v = LifeJudge.Judge(f, archive);
            // What the life met while it ran counts as the game's in-life checks would have kept it.
            var unlocked = v.Unlocked.Union(data.InLife.Where(a => !archive.Achievements.Contains(a))).ToList();
            v = v with { Unlocked = unlocked };
            judged.Add(f);
            if (v.Ending.Length > 0) r.Endings[v.Ending]++;
            foreach (var a in v.Unlocked) r.Achievements[a]++;
            if (unlocked.Any(a => !CountsLives(a)))
                r.UnlockingBeyondCount[place] = r.UnlockingBeyondCount.GetValueOrDefault(place) + 1;
            var (n, u) = r.ByPlace.GetValueOrDefault(place);
            r.ByPlace[place] = (n + 1, u + (v.Unlocked.Count > 0 ? 1 : 0));
            archive = new ArchiveFacts
            {
                Lives = archive.Lives + 1,
                Events = [.. archive.Events, .. f.Events],
                Endings = [.. archive.Endings, .. (v.Ending.Length > 0 ? new[] { v.Ending } : [])],
                Achievements = [.. archive.Achievements, .. v.Unlocked],
            };
        }

        foreach (var a in GIC.G<AchievementData>().Records().Where(a => r.Achievements[a.name] == 0))
            r.AchievementsUnreached[a.name] = Why(a, judged);
        foreach (var e in GIC.G<LifeEndingData>().Records().Where(e => r.Endings[e.name] == 0))
            r.EndingsUnreached[e.name] = Why(e, judged, ending: true);
        return r;
    }

    public double ShareUnlockingBeyondCount(int place) =>
        ByPlace.TryGetValue(place, out var p) && p.Lives > 0 ? Math.Round(UnlockingBeyondCount.GetValueOrDefault(place) / (double)p.Lives, 4) : 0;

    /// <summary>An achievement for the number of lives lived alone (every player's tenth life gets one).</summary>
    private static bool CountsLives(string achievement) =>
        GIC.G<AchievementData>().getD4Name(achievement) is { } a && a.Conditions.Count > 0
        && a.Conditions.All(c => c.Key == LifeFacts.LivesLived);

    /// <summary>The condition fewest lives met, with the best figure any life had for it.</summary>
    private static string Why(LifeRuleOneD rule, List<LifeFacts> lives, bool ending = false)
    {
        if (rule.Conditions.Count == 0) return ending ? "every life ends by an ending of higher priority" : "no condition, yet no life unlocked it";
        var worst = rule.Conditions.Select(c => (c, n: lives.Count(f => c.Holds(f)))).OrderBy(x => x.n).First();
        var all = lives.Count(rule.Holds);
        var values = worst.c.Kind switch
        {
            "number" => lives.Select(f => f.Number(worst.c.Key)).ToList(),
            "job" => lives.Select(f => (double)f.Jobs.GetValueOrDefault(worst.c.Key)).ToList(),
            _ => [],
        };
        // The closest any life came: the least for an upper bound, the most otherwise.
        var upper = worst.c.Op is "<" or "<=" or "=";
        var best = values.Count == 0 ? ""
            : $" ({(upper ? "least" : "most")} in a life: {(upper ? values.Min() : values.Max()).ToString("0.#", CultureInfo.InvariantCulture)})";
        if (worst.n > 0 && all > 0)
            return ending ? $"its {all} lives all end by an ending of higher priority" : $"met by {all} lives, each already holding it";
        if (worst.n > 0)
            return $"each condition holds in some life, never all together ('{worst.c.Text}' in {worst.n})";
        return $"'{worst.c.Text}' holds in no life{best}";
    }
}
