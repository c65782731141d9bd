/*
 * Builds the report's HTML page as one string. Html appends the fixed head, a table of figures
 * taken from LifeStats, a figure for each entry of BalanceReport.Charts, and the list of events
 * with no sighting. It writes no file itself: BalanceReport saves the charts and JSON files into
 * the same folder as the page, which the relative links depend on.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Orvanta.Sim.Report;

/// <summary>The report's page: the headline figures, the charts side by side, the events no life saw.</summary>
public static class IndexPage
{
    public static string Html(LifeStats stats)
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
            .unseen { font-size: 14px; line-height: 1.6; }
            </style></head><body>
            <h1>Orvanta balance report</h1>
            """);
        html.Append("<table>");
        Row(html, "lives", lives.Count.ToString(inv));
        Row(html, "median age at death", LifeStats.Percentile(lives.Select(l => l.AgeAtDeath), 0.5).ToString("0.#", inv));
        Row(html, "median highest realm", LifeStats.Percentile(lives.Select(l => l.HighestRealm), 0.5).ToString("0.#", inv));
        // The divisor is kept at 1 or more, so a report without lives shows 0%.
        Row(html, "completions (游戏完结)", $"{stats.Completions} ({Share.Percent(stats.Completions, Math.Max(1, lives.Count))})");
        // Maps each event to the number of lives that saw it. Unseen events are in it with 0, so
        // its count is the total here and the unseen list below comes from the same map.
        var events = stats.EventCoverage();
        Row(html, "distinct events seen", $"{stats.DistinctEvents} of {events.Count}");
        Row(html, "median distinct events per life", LifeStats.Percentile(lives.Select(l => l.DistinctEvents), 0.5).ToString("0.#", inv));
        Row(html, "game days per event", stats.DaysPerEvent.ToString("0.#", inv));
        // Shares are fractions of 1, hence the whole of 1: a largest share of 0.25 is written as
        // 25%. With no slot-days recorded the default 0 keeps Max from throwing.
        Row(html, "largest action share", Share.Percent(stats.SlotShares().Select(s => s.Share).DefaultIfEmpty(0).Max(), 1));
        Row(html, "median points earned", LifeStats.Percentile(lives.Select(l => l.PointsEarned), 0.5).ToString("0.#", inv));
        html.Append("</table>\n<div class=\"grid\">\n");
        // File names go into the markup as they are, so an entry in Charts needs a name that is
        // valid in an attribute; captions are encoded.
        foreach (var (file, caption) in BalanceReport.Charts)
        {
            html.Append(CultureInfo.InvariantCulture,
                $"<figure><img src=\"{file}\" alt=\"{WebUtility.HtmlEncode(caption)}\"><figcaption>{WebUtility.HtmlEncode(caption)}</figcaption></figure>\n");
        }

        html.Append("</div>\n");
        var unseen = events.Where(kv => kv.Value == 0).Select(kv => kv.Key).ToList();
        html.Append(CultureInfo.InvariantCulture, $"<h2>Events no life saw ({unseen.Count})</h2>\n<p class=\"unseen\">");
        // Encoded after joining, so markup characters in an event's name show as text.
        html.Append(unseen.Count == 0 ? "none" : WebUtility.HtmlEncode(string.Join("、", unseen)));
        html.Append("</p>\n<p><a href=\"").Append(BalanceReport.StatisticsFile).Append("\">statistics.json</a> · <a href=\"")
            .Append(BalanceReport.LivesFile).Append("\">lives.json</a></p>\n</body></html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Encodes both cells, so callers pass plain text; text encoded beforehand would show its
    /// entities.
    /// </summary>
    private static void Row(StringBuilder html, string what, string value) =>
        html.Append("<tr><td>").Append(WebUtility.HtmlEncode(what)).Append("</td><td class=\"v\">").Append(WebUtility.HtmlEncode(value)).Append("</td></tr>\n");
}
