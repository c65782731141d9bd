/*
 * Writes a comparison as a folder: an HTML page, the chart images it shows and the plain text it
 * links to. Write has OverlayCharts draw the plots, saves them, takes the text from
 * ComparisonText, and passes the charts' names and captions to Html. Html builds the page as a
 * string and touches no files. The figures, marks and z scores come ready from the comparison's
 * rows; the code here picks, encodes and lays them out.
 */
using System.Net;
using System.Text;
using Orvanta.Sim.Report;

namespace Orvanta.Sim.Compare;

/// <summary>A comparison as a page: both runs named, the figures' tables with the marked changes picked out, the charts overlaid.</summary>
public static class ComparisonPage
{
    public const string IndexFile = "index.html";
    public const string TextFile = "compare.txt";

    // A long section shows its marked rows only, as the text does.
    private const int LongSection = 30;

    public static void Write(RunComparison c, string folder)
    {
        // Comes first because the charts are saved into this folder before the page is; an
        // existing folder is kept and files of the same name are overwritten.
        Directory.CreateDirectory(folder);
        var charts = OverlayCharts.Make(c);
        foreach (var (file, _, _, plot) in charts)
            ChartStyle.Save(plot, Path.Combine(folder, file));
        var text = new StringWriter();
        ComparisonText.Write(c, text);
        File.WriteAllText(Path.Combine(folder, TextFile), text.ToString());
        // The plots are dropped here, as the page refers to each image by its bare file name; the
        // images must therefore stay beside the page.
        File.WriteAllText(Path.Combine(folder, IndexFile), Html(c, charts.Select(x => (x.File, x.Caption, x.Section)).ToList()));
    }

    public static string Html(RunComparison c, IReadOnlyList<(string File, string Caption, string Section)> charts)
    {
        var html = new StringBuilder();
        html.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Orvanta: two runs compared</title>
            <style>
            body { font-family: sans-serif; margin: 24px; color: #222; background: #fafafa; }
            h1 { font-size: 22px; margin: 0 0 12px; } h2 { font-size: 17px; margin: 22px 0 6px; }
            table { border-collapse: collapse; margin-bottom: 8px; font-size: 14px; }
            th, td { padding: 2px 12px 2px 0; text-align: right; } th:first-child, td:first-child { text-align: left; }
            tr.marked td { background: #fff1cc; font-weight: bold; }
            .runs td { text-align: left; } .a { color: #66717d; } .b { color: #3B7DD8; }
            .grid { display: grid; grid-template-columns: repeat(auto-fill, minmax(620px, 1fr)); gap: 16px; }
            figure { margin: 0; background: #fff; border: 1px solid #ddd; padding: 8px; }
            figure img { width: 100%; height: auto; } figcaption { font-size: 14px; color: #555; }
            .note { font-size: 13px; color: #555; max-width: 1100px; } .caution { color: #a33; }
            </style></head><body>
            <h1>Orvanta: two runs compared</h1>
            """);
        html.Append("<table class=\"runs\">");
        // Describe returns plain text and is encoded here, while Command returns finished markup
        // with its own encoding and must not be encoded again.
        html.Append("<tr><td class=\"a\"><b>A</b></td><td>").Append(E(ComparisonText.Describe(c.A))).Append(Command(c.A)).Append("</td></tr>\n");
        html.Append("<tr><td class=\"b\"><b>B</b></td><td>").Append(E(ComparisonText.Describe(c.B))).Append(Command(c.B)).Append("</td></tr>\n</table>\n");
        foreach (var caution in c.Cautions())
            html.Append("<p class=\"caution\">").Append(E(caution)).Append("</p>\n");
        html.Append("<p class=\"note\">").Append(E(ComparisonText.NoiseNote)).Append("</p>\n");

        html.Append("<div class=\"grid\">\n");
        foreach (var (file, caption, section) in charts)
        {
            // Both links jump to the section heading whose id comes from the same Anchor call, so
            // the chart's section has to equal the Section of some row.
            html.Append("<figure><a href=\"#").Append(Anchor(section)).Append("\"><img src=\"").Append(file).Append("\" alt=\"").Append(E(caption))
                .Append("\"></a><figcaption>").Append(E(caption)).Append(" · <a href=\"#").Append(Anchor(section)).Append("\">the table</a></figcaption></figure>\n");
        }
        html.Append("</div>\n");

        // GroupBy keeps the order of first appearance, so the sections follow the order of c.Rows.
        foreach (var section in c.Rows.GroupBy(r => r.Section))
        {
            var rows = section.ToList();
            // A section of more than 30 rows is cut to its marked rows, largest |z| first, an
            // infinite z ahead of the rest. When no row has a z nothing could be marked, so the
            // section is shown whole. ComparisonText.Write holds the same condition and its own
            // limit; change both together or the page and the text will disagree.
            var shown = rows.Count > LongSection && rows.Any(r => r.Z != null) ? rows.Where(r => r.Marked).OrderByDescending(r => Math.Abs(r.Z ?? 0)).ToList() : rows;
            html.Append("<h2 id=\"").Append(Anchor(section.Key)).Append("\">").Append(E(section.Key));
            if (shown.Count < rows.Count)
                html.Append(E($": {shown.Count} of {rows.Count} changed beyond the noise"));
            html.Append("</h2>\n");
            // A long section with no marked row keeps its heading, here "0 of 40 changed beyond
            // the noise" for 40 rows, so that chart links still find their target.
            if (shown.Count == 0)
                continue;
            html.Append("<table><tr><th>figure</th><th class=\"a\">A</th><th class=\"b\">B</th><th>change</th><th>z</th></tr>\n");
            foreach (var r in shown)
            {
                // A figure that one run lacks is written as "—" and its change is left blank.
                html.Append(r.Marked ? "<tr class=\"marked\">" : "<tr>").Append("<td>").Append(E((r.Marked ? "* " : "") + r.Name)).Append("</td><td>")
                    .Append(E(r.Text(r.A))).Append("</td><td>").Append(E(r.Text(r.B))).Append("</td><td>").Append(E(r.ChangeText))
                    .Append("</td><td>").Append(E(r.ZText)).Append("</td></tr>\n");
            }
            html.Append("</table>\n");
        }

        var (gone, come) = c.SeenChanges();
        html.Append("<h2>Events seen by one run only</h2>\n<p>Seen in A, by no life of B (").Append(gone.Count).Append("): ")
            .Append(E(gone.Count == 0 ? "none" : string.Join("、", gone))).Append("</p>\n<p>Seen in B, by no life of A (").Append(come.Count).Append("): ")
            .Append(E(come.Count == 0 ? "none" : string.Join("、", come))).Append("</p>\n");
        html.Append("<p><a href=\"").Append(TextFile).Append("\">the comparison as text</a></p>\n</body></html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Gives an empty string for a run without Info, so its row shows the description alone.
    /// </summary>
    private static string Command(RunFigures r) => r.Info is { } info ? "<br><code>Orvanta.Sim " + E(info.Command) + "</code>" : "";

    /// <summary>
    /// Each character that is not a letter or digit becomes one hyphen, and hyphens are not merged:
    /// "Job level (best)" gives "job-level--best-". Section names that differ only in case or
    /// punctuation would share one id.
    /// </summary>
    private static string Anchor(string section) => new(section.Select(ch => char.IsLetterOrDigit(ch) ? char.ToLowerInvariant(ch) : '-').ToArray());

    /// <summary>
    /// Also used inside quoted attributes such as alt, which works because HtmlEncode escapes
    /// quotes too.
    /// </summary>
    private static string E(string s) => WebUtility.HtmlEncode(s);
}
