/*
 * Renders one chart's text cells twice, as CSV and as an HTML table, both taking Columns and then
 * Rows as given, so each row must already follow the column order.
 */
using System.Net;
using System.Text;

namespace Orvanta.Sim.Report;

/// <summary>The figures behind one chart, as the page's table and as a CSV file beside it.</summary>
public sealed record ChartTable(string Name, IReadOnlyList<string> Columns, IReadOnlyList<IReadOnlyList<string>> Rows)
{
    public string CsvFile => Name + ".csv";

    public string Anchor => "table-" + Name;

    public string Csv()
    {
        var csv = new StringBuilder();
        csv.AppendJoin(',', Columns.Select(Field)).Append('\n');
        foreach (var row in Rows)
            csv.AppendJoin(',', row.Select(Field)).Append('\n');
        return csv.ToString();
    }

    public string Html()
    {
        var html = new StringBuilder("<table class=\"data\"><tr>");
        // Encoded, so that a name holding < or & shows as text instead of being read as markup.
        foreach (var c in Columns)
            html.Append("<th>").Append(WebUtility.HtmlEncode(c)).Append("</th>");
        html.Append("</tr>\n");
        foreach (var row in Rows)
        {
            html.Append("<tr>");
            foreach (var v in row)
                html.Append("<td>").Append(WebUtility.HtmlEncode(v)).Append("</td>");
            html.Append("</tr>\n");
        }
        return html.Append("</table>\n").ToString();
    }

    /// <summary>
    /// Quotes a value only when it holds a comma, quote or newline, doubling the quotes inside: a"b
    /// becomes "a""b", while plain ab stays as it is.
    /// </summary>
    private static string Field(string v) => v.IndexOfAny([',', '"', '\n']) < 0 ? v : "\"" + v.Replace("\"", "\"\"") + "\"";
}
