/*
 * Builds the whole report page as one string in page order, with styles inlined, and leaves
 * storing it to the caller. Html works through a single StringBuilder: run line, headline rows,
 * chart grid, unseen events, then the tables. Charts and tables are separate lists joined only by
 * position, so tables must match BalanceReport.Charts in length and order. Each table's anchor is
 * written twice, as the link target in its figure and as the id of its details block. Numbers are
 * formatted with the invariant culture where a decimal point could appear.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Orvanta.Sim.Report;

/// <summary>
/// The report's page: what made it, the headline figures, the charts side by side (each linked to
/// the table behind it), the events no life saw with why, and the tables.
/// </summary>
public static class IndexPage
{
    /// <param name="tables">The table behind each chart, in the charts' order.</param>
    /// <param name="reasons">Why no life saw an event, by event name.</param>
    public static string Html(LifeStats stats, RunInfo made, IReadOnlyList<ChartTable> tables, IReadOnlyDictionary<string, string> reasons)
    {
        var inv = CultureInfo.InvariantCulture;
        var lives = stats.Lives;
        var html = new StringBuilder();
        html.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Orvanta balance report</title>
            <style>
            body { font-family: sans-serif; margin: 24px; color: #222; background: #fafafa; }
            h1 { font-size: 22px; margin: 0 0 12px; }
            table { border-collapse: collapse; margin-bottom: 20px; }
            td { padding: 3px 14px 3px 0; } td.v { font-weight: bold; text-align: right; }
            .grid { display: grid; grid-template-columns: repeat(auto-fill, minmax(620px, 1fr)); gap: 16px; }
            figure { margin: 0; background: #fff; border: 1px solid #ddd; padding: 8px; }
            figure img { width: 100%; height: auto; } figcaption { font-size: 14px; color: #555; }
            .unseen { font-size: 14px; line-height: 1.6; } .unseen td { padding-right: 18px; vertical-align: top; }
            .made { font-size: 14px; color: #444; } .made code { background: #eee; padding: 1px 4px; }
            table.data { font-size: 13px; } table.data td, table.data th { padding: 1px 14px 1px 0; text-align: left; }
            details { margin: 6px 0; } summary { cursor: pointer; font-weight: bold; }
            </style></head><body>
            <h1>Orvanta balance report</h1>
            """);
        // The date is moved to UTC before formatting because the pattern prints the letters UTC
        // literally, whatever offset the value carries.
        html.Append("<p class=\"made\">Made by <code>Orvanta.Sim ").Append(WebUtility.HtmlEncode(made.Command)).Append("</code><br>")
            .AppendJoin(" · ", new[]
            {
                "seed " + made.Seed.ToString(inv), "bot " + made.Bot, made.Lives.ToString(inv) + " lives", "tables " + made.TablesVersion,
                made.Date.UtcDateTime.ToString("yyyy-MM-dd HH:mm 'UTC'", inv),
            }.Select(WebUtility.HtmlEncode))
            .Append("</p>\n");
        html.Append("<table>");
        Row(html, "lives", lives.Count.ToString(inv));
        // The format "0.#" keeps at most one decimal: a median of 61.5 prints as "61.5" and 61 as
        // "61".
        Row(html, "median age at death", LifeStats.Percentile(lives.Select(l => l.AgeAtDeath), 0.5).ToString("0.#", inv));
        Row(html, "median highest realm", LifeStats.Percentile(lives.Select(l => l.HighestRealm), 0.5).ToString("0.#", inv));
        // The percentage is taken of at least 1, so a run with no lives has no zero denominator;
        // the count before it stays the real one.
        Row(html, "completions (游戏完结)", $"{stats.Completions} ({Share.Percent(stats.Completions, Math.Max(1, lives.Count))})");
        var events = stats.EventCoverage();
        Row(html, "distinct events seen", $"{stats.DistinctEvents} of {events.Count}");
        Row(html, "median distinct events per life", LifeStats.Percentile(lives.Select(l => l.DistinctEvents), 0.5).ToString("0.#", inv));
        Row(html, "game days per event", stats.DaysPerEvent.ToString("0.#", inv));
        // Share is already a fraction of the whole, hence the whole of 1. DefaultIfEmpty supplies
        // a 0 when there are no slots, since Max throws on an empty sequence of numbers.
        Row(html, "largest action share", Share.Percent(stats.SlotShares().Select(s => s.Share).DefaultIfEmpty(0).Max(), 1));
        Row(html, "median points earned", LifeStats.Percentile(lives.Select(l => l.PointsEarned), 0.5).ToString("0.#", inv));
        html.Append("</table>\n<div class=\"grid\">\n");
        // The loop runs over the charts, so a tables list shorter than BalanceReport.Charts throws
        // at tables[i]; a longer one throws in the tables loop further down, at Charts[i].
        for (var i = 0; i < BalanceReport.Charts.Count; i++)
        {
            var (file, caption) = BalanceReport.Charts[i];
            var anchor = tables[i].Anchor;
            var c = WebUtility.HtmlEncode(caption);
            // Only the caption is encoded, once for both the alt text and the visible line. The
            // file name and anchor go in as given, so they must already be fit for an attribute.
            html.Append(CultureInfo.InvariantCulture,
                $"<figure><a href=\"#{anchor}\"><img src=\"{file}\" alt=\"{c}\"></a><figcaption>{c} · <a href=\"#{anchor}\">the table behind it</a></figcaption></figure>\n");
        }

        html.Append("</div>\n");
        // The coverage map holds events with a count of 0 too, and those make up this list; its
        // keys are the names looked up in reasons.
        var unseen = events.Where(kv => kv.Value == 0).Select(kv => kv.Key).ToList();
        html.Append(CultureInfo.InvariantCulture, $"<h2>Events no life saw ({unseen.Count})</h2>\n");
        if (unseen.Count == 0)
        {
            html.Append("<p class=\"unseen\">none</p>\n");
        }
        else
        {
            html.Append("<table class=\"unseen\">\n");
            foreach (var e in unseen)
            {
                // A name missing from reasons still gets its row, with the fallback text in place
                // of a reason.
                html.Append("<tr><td>").Append(WebUtility.HtmlEncode(e)).Append("</td><td>")
                    .Append(WebUtility.HtmlEncode(reasons.GetValueOrDefault(e, "not in the tables"))).Append("</td></tr>\n");
            }
            html.Append("</table>\n");
        }

        html.Append("<h2>The tables behind the charts</h2>\n");
        // The id must equal the anchor the figure links to, or the link leads nowhere. The blocks
        // start open, so the tables are readable without a click. Html() is appended as markup, so
        // it must do its own encoding.
        for (var i = 0; i < tables.Count; i++)
        {
            html.Append(CultureInfo.InvariantCulture, $"<details id=\"{tables[i].Anchor}\" open><summary>{WebUtility.HtmlEncode(BalanceReport.Charts[i].Caption)}</summary>")
                .Append(CultureInfo.InvariantCulture, $"<p><a href=\"{tables[i].CsvFile}\">{tables[i].CsvFile}</a></p>").Append(tables[i].Html()).Append("</details>\n");
        }

        // The targets come from constants shared with other classes but the visible names are
        // typed here, so renaming one of those files means changing this text as well.
        html.Append("<p><a href=\"").Append(BalanceReport.StatisticsFile).Append("\">statistics.json</a> · <a href=\"")
            .Append(BalanceReport.LivesFile).Append("\">lives.json</a> · <a href=\"").Append(RunInfo.FileName).Append("\">run.json</a></p>\n</body></html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Encodes both cells, so callers pass plain text; text encoded beforehand would show its
    /// entities on the page.
    /// </summary>
    private static void Row(StringBuilder html, string what, string value) =>
        html.Append("<tr><td>").Append(WebUtility.HtmlEncode(what)).Append("</td><td class=\"v\">").Append(WebUtility.HtmlEncode(value)).Append("</td></tr>\n");
}
