namespace Orvanta.Game;

/// <summary>
/// The epitaph's step chart of realm against age, in the chart's own units: x from 0 to its width,
/// heights from its base. Each whole year of age is a column, so a realm first reached in the year
/// of death still stands a year wide instead of vanishing at the axis's end.
/// </summary>
public sealed class EpitaphChart
{
    /// <summary>The last realm's band is never narrower, so a long life's final step is still seen.</summary>
    public const float MinLastWidth = 6f;

    /// <summary>Realm 0 lies on the axis; this keeps it visible above the axis line.</summary>
    public const float MinHeight = 3f;

    public int StartAge { get; private init; }
    public int DeathAge { get; private init; }

    /// <summary>The realms held for at least a year, oldest first, left to right without gaps.</summary>
    public List<(int Realm, float X, float Width, float Height)> Bands { get; } = [];

    /// <param name="realmAges">The age each realm was first reached at (index = realm).</param>
    public static EpitaphChart From(IReadOnlyList<int> realmAges, int deathAge, int realm, float width, float height)
    {
        if (realmAges.Count == 0)
            return new EpitaphChart { StartAge = deathAge, DeathAge = deathAge };

        var start = Math.Min(realmAges[0], deathAge);
        var chart = new EpitaphChart { StartAge = start, DeathAge = deathAge };
        var years = deathAge - start + 1;
        var maxRealm = Math.Max(1, Math.Max(realm, realmAges.Count - 1));
        float X(int age) => width * (Math.Clamp(age, start, deathAge + 1) - start) / years;
        for (var r = 0; r < realmAges.Count; r++)
        {
            var last = r == realmAges.Count - 1;
            var from = X(realmAges[r]);
            var to = last ? width : X(realmAges[r + 1]);
            // A realm passed through within a year has no column of its own.
            if (!last && to <= from) continue;
            if (last) from = Math.Min(from, width - MinLastWidth);
            chart.Bands.Add((r, from, to - from, Math.Max(MinHeight, height * r / maxRealm)));
        }

        return chart;
    }
}
