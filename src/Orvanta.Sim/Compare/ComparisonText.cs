/*
 * Renders a comparison as fixed-width text for the terminal and for the text file beside the page.
 * Write prints both runs and the cautions, then one table per section, the events only one run
 * saw, and the note on noise. Columns are aligned by display width, not string length, through
 * Left, Pad and Width. ComparisonPage reuses Describe and NoiseNote, so a change to either shows
 * in both outputs.
 */
using System.Globalization;
using System.Text;

namespace Orvanta.Sim.Compare;

/// <summary>A comparison as text: each section a table of the figures, A, B, change and z, the marked ones starred.</summary>
public static class ComparisonText
{
    // A section longer than this shows only its marked rows (every event's coverage, many achievements).
    private const int LongSection = 30;
    /// <summary>
    /// Widths are in terminal columns; the two-column star prefix of a row comes on top of
    /// NameWidth.
    /// </summary>
    private const int NameWidth = 44;
    private const int ValueWidth = 11;

    /// <summary>
    /// The numbers in this text are typed by hand: the 3 has to follow Noise.Threshold and the 1000
    /// resamples the constant in Distribution.
    /// </summary>
    public const string NoiseNote =
        "* marks a change of at least 3 standard errors (|z| ≥ 3; an unchanged figure is marked about 3 times in 1000, "
        + "and a comparison reads hundreds). The noise: shares of lives by a two-proportion z-test; medians by a bootstrap "
        + "(1000 resamples) of each life's value where the run has it (a report folder's lives.json, or the figure's histogram), "
        + "else from p10 and p90 as if the values were normal; means per life from each life's count (report folders only). "
        + "Slot-days, totals, plain counts and figures compare does not know are shown without a z and never marked.";

    public static void Write(RunComparison c, TextWriter w)
    {
        w.WriteLine("A: " + Describe(c.A));
        w.WriteLine("B: " + Describe(c.B));
        foreach (var caution in c.Cautions())
            w.WriteLine("note: " + caution);
        foreach (var section in c.Rows.GroupBy(r => r.Section))
        {
            var rows = section.ToList();
            // Only a cut section is sorted by |z|; the others keep the order of c.Rows. A marked
            // row has a z by definition, so the fallback to 0 just satisfies the type.
            var shown = rows.Count > LongSection && rows.Any(r => r.Z != null) ? rows.Where(r => r.Marked).OrderByDescending(r => Math.Abs(r.Z ?? 0)).ToList() : rows;
            w.WriteLine();
            // With 40 rows of which 3 are marked the title ends in ": 3 of 40 changed beyond the
            // noise"; with no marked row it says "none of 40".
            var title = section.Key + (shown.Count < rows.Count
                ? string.Format(CultureInfo.InvariantCulture, ": {0} of {1} changed beyond the noise", shown.Count == 0 ? "none" : shown.Count, rows.Count)
                : "");
            // The added 2 covers the star prefix, which keeps the headings above their columns. A
            // section with no rows to show prints its title alone.
            w.WriteLine(shown.Count == 0 ? title : Pad(title, NameWidth + 2) + Left("A") + Left("B") + Left("change") + Left("z"));
            foreach (var r in shown)
            {
                // The mark tests the unrounded z, so a z of 2.96 prints as +3.0 without a star.
                w.WriteLine((r.Marked ? "* " : "  ") + Pad(r.Name, NameWidth) + Left(r.Text(r.A)) + Left(r.Text(r.B)) + Left(r.ChangeText)
                            + Left(r.ZText));
            }
        }

        var (gone, come) = c.SeenChanges();
        w.WriteLine();
        w.WriteLine($"seen in A, by no life of B ({gone.Count}): " + (gone.Count == 0 ? "none" : string.Join("、", gone)));
        w.WriteLine($"seen in B, by no life of A ({come.Count}): " + (come.Count == 0 ? "none" : string.Join("、", come)));
        w.WriteLine();
        w.WriteLine(NoiseNote);
    }

    /// <summary>Where a run came from and what made it, as far as it says.</summary>
    public static string Describe(RunFigures r)
    {
        var parts = new List<string> { r.LifeCount.ToString(CultureInfo.InvariantCulture) + " lives" };
        if (r.Bot is { } bot)
            parts.Add("bot " + bot);
        if (r.Info is { } info)
        {
            parts.Add("seed " + info.Seed.ToString(CultureInfo.InvariantCulture));
            parts.Add("tables " + info.TablesVersion);
            // Shown in UTC, so runs made in different time zones can be compared.
            parts.Add(info.Date.UtcDateTime.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture));
        }
        parts.Add(r.Lives != null ? "each life's record read" : "figures only");
        return r.Source + " (" + string.Join(", ", parts) + ")";
    }

    /// <summary>
    /// Right-aligns a value by putting the spaces on its left: "12.5%" gets 6 to fill 11 columns.
    /// At least one space is kept, so an overlong value shifts the line but never touches its
    /// neighbour.
    /// </summary>
    private static string Left(string s) => new string(' ', Math.Max(1, ValueWidth - Width(s))) + s;

    private static string Pad(string s, int width) => s + new string(' ', Math.Max(1, width - Width(s)));

    // A terminal gives a Chinese character two columns.
    private static int Width(string s)
    {
        // Counts runes, not chars, so a surrogate pair is measured once. A name of 10 Chinese
        // characters is 20 columns wide, and Pad then adds 24 spaces to reach 44.
        var w = 0;
        foreach (var rune in s.EnumerateRunes())
            w += rune.Value >= 0x1100 && (rune.Value <= 0x115F || rune.Value >= 0x2E80) && rune.Value != 0x303F && rune.Value < 0x1F000 ? 2 : 1;
        return w;
    }
}
