/*
 * Checks the Chinese and English texts of the text table and the tutorial. Check first gathers the
 * tags used as event options or as names, since a record's tag decides how many columns it may
 * fill. Pair then tests both languages of one record for missing text, width, wide characters in
 * the English and differing placeholders. One record can give several findings, all of them
 * errors.
 */
using System.Text.RegularExpressions;

namespace Orvanta.Sim.Lint;

/// <summary>
/// Every text in both languages, with the same {n} placeholders, no Chinese in the English, and no
/// longer than its place can show; the same for the tutorial's own two texts.
/// </summary>
public sealed partial class TextsCheck : ILintCheck
{
    /// <summary>
    /// Matches digits in braces only: {0} and {12} count as placeholders, {name} and {0:N} do not.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    // Colour and link mark-up takes no room on screen.
    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?|-|/?url(?:=[^\]]*)?)\]")]
    private static partial Regex Markup();

    public void Check(ContentIndex content, List<LintFinding> found)
    {
        var options = content.Records(ContentIndex.Events).SelectMany(e => e.List("action")).ToHashSet(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        names.UnionWith(content.EventNames);
        names.UnionWith(content.PracticeNames);
        names.UnionWith(content.JobNames);
        names.UnionWith(content.BuffNames);
        names.UnionWith(content.TalentNames);
        names.UnionWith(content.PropertyNames);
        foreach (var r in content.Records(ContentIndex.Texts))
        {
            var tag = r.Text("tag");
            // Options are looked up first, so a tag that is both an option and a name gets 40
            // columns, not 32.
            var limit = options.Contains(tag) ? TextLimits.Option : names.Contains(tag) ? TextLimits.Name : TextLimits.Body;
            Pair(r, "china", "english", limit, found);
        }

        foreach (var r in content.Records(ContentIndex.Tutorial))
        {
            Pair(r, "c_content", "e_content", TextLimits.Body, found);
        }
    }

    private static void Pair(TableRecord r, string zhField, string enField, int limit, List<LintFinding> found)
    {
        var zh = r.Text(zhField);
        var en = r.Text(enField);
        foreach (var (field, text) in new[] { (zhField, zh), (enField, en) })
        {
            // A blank text gets only this finding. Others are measured without mark-up:
            // "[FF0000]ab[-]" counts as 2 columns.
            if (string.IsNullOrWhiteSpace(text))
            {
                found.Add(new LintFinding(false, r.File, r.Id, field, "no text"));
            }
            else if (TextLimits.Columns(Markup().Replace(text, "")) is var cols && cols > limit)
            {
                found.Add(new LintFinding(false, r.File, r.Id, field, $"{cols} columns where {limit} fit"));
            }
        }

        // FirstOrDefault gives '\0' when no wide character is found, so that value means none.
        // Only the first one is named, and full-width punctuation counts too.
        if (en.FirstOrDefault(TextLimits.IsWide) is var wide and not '\0')
        {
            found.Add(new LintFinding(false, r.File, r.Id, enField, $"Chinese character '{wide}' in the English text"));
        }

        var zhHoles = Holes(zh);
        var enHoles = Holes(en);
        // Compared as sets, so order and repeats are free: "{0} {1} {0}" matches "{1} {0}". An
        // empty text is skipped here because it is already reported as missing.
        if (zh.Length > 0 && en.Length > 0 && !zhHoles.SetEquals(enHoles))
        {
            found.Add(new LintFinding(false, r.File, r.Id, enField,
                $"placeholders {Show(enHoles)} where the Chinese has {Show(zhHoles)}"));
        }
    }

    /// <summary>
    /// Ordinal order keeps the message stable but is not numeric: "{10}" comes before "{2}".
    /// </summary>
    private static SortedSet<string> Holes(string text) => new(Placeholder().Matches(text).Select(m => m.Value), StringComparer.Ordinal);

    private static string Show(SortedSet<string> holes) => holes.Count == 0 ? "none" : string.Join(" ", holes);
}
