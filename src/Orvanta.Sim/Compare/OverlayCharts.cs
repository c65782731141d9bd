using Orvanta.Sim.Report;
using ScottPlot;

namespace Orvanta.Sim.Compare;

/// <summary>The report's charts with both runs on one picture: A in grey, B in blue.</summary>
public static class OverlayCharts
{
    public static readonly Color ColorA = Color.FromHex("#9AA5B1");
    public static readonly Color ColorB = ChartStyle.Bar;

    private const int AgeBin = 10;

    // Bars a chart of a run's own shares shows, those that moved most.
    private const int AddedShown = 16;

    /// <summary>The charts this comparison can draw, file and caption, each with the section of the page whose table is behind it.</summary>
    public static List<(string File, string Caption, string Section, Plot Plot)> Make(RunComparison c)
    {
        var ret = new List<(string, string, string, Plot)>();
        if (Grouped(c, RunComparison.Realms, "Reached each realm or higher", "share of lives (%)", false) is { } realms)
            ret.Add(("realm.png", "Realm reached", RunComparison.Realms, realms));
        if (Age(c) is { } age)
            ret.Add(("age.png", "Age at death", RunComparison.Headline, age));
        if (Coverage(c) is { } coverage)
            ret.Add(("coverage.png", "Event coverage", RunComparison.Coverage, coverage));
        if (Grouped(c, RunComparison.JobLevels, "Best job level", "share of lives (%)", false) is { } jobs)
            ret.Add(("job-level.png", "Best job level", RunComparison.JobLevels, jobs));
        if (Grouped(c, RunComparison.SlotDays, "Slot-days per action", "share of slot-days (%)", true) is { } slots)
            ret.Add(("slot-days.png", "Slot-days per action", RunComparison.SlotDays, slots));

        // Shares of lives a run adds (endings, achievements): the rows that moved most.
        foreach (var section in c.Rows.Where(r => r.Z != null && r.Kind == FigureKind.Share && !RunComparison.Sections.Contains(r.Section))
                     .Select(r => r.Section).Distinct())
        {
            var file = new string(section.Select(ch => char.IsAsciiLetterOrDigit(ch) ? ch : '-').ToArray()) + ".png";
            var caption = char.ToUpperInvariant(section[0]) + section[1..];
            if (Grouped(c, section, caption, "share of lives (%)", true, AddedShown) is { } added)
                ret.Add((file, caption, section, added));
        }
        return ret;
    }

    /// <summary>One pair of bars per row of a section of shares, the marked rows' labels starred.</summary>
    private static Plot? Grouped(RunComparison c, string section, string title, string valueAxis, bool horizontal, int? most = null)
    {
        var rows = c.Rows.Where(r => r.Section == section).ToList();
        if (most is { } n && rows.Count > n)
            rows = rows.OrderByDescending(r => Math.Abs(r.Z ?? 0)).Take(n).ToList();
        if (rows.Count == 0)
            return null;
        var plot = ChartStyle.New(title + " (A grey, B blue; * beyond the noise)", horizontal ? valueAxis : "", horizontal ? "" : valueAxis);
        var bars = new List<Bar>();
        for (var i = 0; i < rows.Count; i++)
        {
            var at = horizontal ? rows.Count - i : i;
            bars.Add(new Bar { Position = at - 0.2, Value = (rows[i].A ?? 0) * 100, Size = 0.4, FillColor = ColorA, LineWidth = 0 });
            bars.Add(new Bar { Position = at + 0.2, Value = (rows[i].B ?? 0) * 100, Size = 0.4, FillColor = ColorB, LineWidth = 0 });
        }
        var plottable = plot.Add.Bars(bars);
        plottable.Horizontal = horizontal;
        var positions = rows.Select((_, i) => (double)(horizontal ? rows.Count - i : i)).ToArray();
        var labels = rows.Select(r => (r.Marked ? "* " : "") + Short(r.Name)).ToArray();
        if (horizontal)
            plot.Axes.Left.SetTicks(positions, labels);
        else
            plot.Axes.Bottom.SetTicks(positions, labels);
        Legend(plot);
        return plot;
    }

    /// <summary>Every event's share of lives, each run ranked by its own most seen first: the two curves' gap is the change in coverage.</summary>
    private static Plot? Coverage(RunComparison c)
    {
        if (c.A.Map("event_coverage") is not { } ca || c.B.Map("event_coverage") is not { } cb)
            return null;
        var plot = ChartStyle.New("Event coverage: share of lives that saw each event (A grey, B blue)", "events, most seen first", "lives that saw it (%)");
        Curve(plot, ca.Values, c.A.LifeCount, ColorA);
        Curve(plot, cb.Values, c.B.LifeCount, ColorB);
        plot.Axes.SetLimitsY(0, 102);
        Legend(plot);
        return plot;
    }

    private static void Curve(Plot plot, IEnumerable<double> coverage, int lives, Color color)
    {
        var ys = coverage.OrderByDescending(v => v).Select(v => v * 100.0 / Math.Max(1, lives)).ToArray();
        var xs = Enumerable.Range(1, ys.Length).Select(i => (double)i).ToArray();
        var line = plot.Add.Scatter(xs, ys, color);
        line.MarkerSize = 0;
        line.LineWidth = 3;
    }

    /// <summary>Ages at death in ten-year bins as shares of each run's lives; only when both runs hold each life's record.</summary>
    private static Plot? Age(RunComparison c)
    {
        if (c.A.Lives is not { Count: > 0 } la || c.B.Lives is not { Count: > 0 } lb)
            return null;
        var plot = ChartStyle.New("Age at death (A grey, B blue)", "age (years, 10-year bins)", "share of lives (%)");
        // The long tail of a few very old lives would squeeze the bulk into a corner: the chart ends at the 99th percentile.
        var top = (int)LifeStats.Percentile(la.Concat(lb).Select(l => l.AgeAtDeath), 0.99) / AgeBin;
        var bars = new List<Bar>();
        for (var b = 0; b <= top; b++)
        {
            var bin = b;
            bars.Add(new Bar { Position = b * AgeBin + AgeBin * 0.3, Value = la.Count(l => l.AgeAtDeath / AgeBin == bin) * 100.0 / la.Count, Size = AgeBin * 0.4, FillColor = ColorA, LineWidth = 0 });
            bars.Add(new Bar { Position = b * AgeBin + AgeBin * 0.7, Value = lb.Count(l => l.AgeAtDeath / AgeBin == bin) * 100.0 / lb.Count, Size = AgeBin * 0.4, FillColor = ColorB, LineWidth = 0 });
        }
        plot.Add.Bars(bars);
        plot.Axes.SetLimitsX(0, (top + 1) * AgeBin);
        Legend(plot);
        return plot;
    }

    private static void Legend(Plot plot)
    {
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "A", FillColor = ColorA });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "B", FillColor = ColorB });
        plot.Legend.Alignment = Alignment.UpperRight;
        plot.ShowLegend();
    }

    private static string Short(string name) => name.Replace("reached realm ", "", StringComparison.Ordinal).Replace(" or higher", "+", StringComparison.Ordinal)
        .Replace("best job level ", "", StringComparison.Ordinal);
}
