using Orvanta.Core;

namespace Orvanta.Sim.Lint;

/// <summary>
/// Every charm a new character can roll finds a portrait row of its sex, and every row covers some
/// charm with a portrait to draw: a character without one would show an empty frame all its life.
/// </summary>
public sealed class PortraitCoverageCheck : ILintCheck
{
    public void Check(ContentIndex content, List<LintFinding> found)
    {
        var rows = content.Records(ContentIndex.Portraits);
        foreach (var r in rows)
        {
            if (r.Number("max") <= r.Number("min"))
            {
                found.Add(new LintFinding(false, r.File, r.Id, "max", $"the row covers no charm: max {(int)r.Number("max")} is not above min {(int)r.Number("min")}"));
            }
            else if (r.List("list_tx_n").Count == 0)
            {
                found.Add(new LintFinding(false, r.File, r.Id, "list_tx_n", "the row has no portrait to draw"));
            }
        }

        foreach (var male in new[] { true, false })
        {
            var bare = Enumerable.Range(SaveData.RollLowest, SaveData.RollHighest - SaveData.RollLowest + 1)
                .Where(c => !rows.Any(r => r.Flag("is_male") == male && r.Number("min") <= c && c < r.Number("max") && r.List("list_tx_n").Count > 0))
                .ToList();
            if (bare.Count > 0)
            {
                found.Add(new LintFinding(false, ContentIndex.Portraits, null, "min, max",
                    $"no row gives {(male ? "a man" : "a woman")} of charm {Spans(bare)} a portrait (charm is rolled from {SaveData.RollLowest} to {SaveData.RollHighest})"));
            }
        }
    }

    /// <summary>"35–44, 60" for the values 35 … 44 and 60.</summary>
    private static string Spans(List<int> values)
    {
        var spans = new List<string>();
        for (var i = 0; i < values.Count;)
        {
            var j = i;
            while (j + 1 < values.Count && values[j + 1] == values[j] + 1) j++;
            spans.Add(i == j ? $"{values[i]}" : $"{values[i]}–{values[j]}");
            i = j + 1;
        }

        return string.Join(", ", spans);
    }
}
