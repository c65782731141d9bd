/*
 * Turns marked-up text into positioned lines and coloured segments. The runs are joined into one
 * string, and each character's code point and advance go into arrays that share its indexes, so
 * wrapping, trimming and drawing all work on the same positions. Paragraphs are wrapped into index
 * ranges first, then cut to the line limit and trimmed. Only then are they measured, because
 * alignment needs the final widths. Last, each line is split wherever the run changes, giving
 * every segment a single colour and link.
 */
using System.Text;
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Breaks runs of mark-up into lines: English between words, CJK between any two characters,
/// never a line that starts with closing punctuation or ends with opening punctuation.
/// </summary>
public static class TextLayoutEngine
{
    /// <summary>
    /// Default settings have MaxWidth and MaxLines at 0, so lines break only at newlines and none
    /// are dropped.
    /// </summary>
    public static TextLayout Layout(string? markup, ITextMeasurer measurer, TextLayoutSettings settings = default) =>
        Layout(Markup.Parse(markup), measurer, settings);

    public static TextLayout Layout(IReadOnlyList<MarkupRun> runs, ITextMeasurer measurer, TextLayoutSettings settings = default)
    {
        var plain = new StringBuilder();
        // The extra last entry holds the text length, so run r always covers [runStarts[r],
        // runStarts[r + 1]), even when it is empty.
        var runStarts = new int[runs.Count + 1];
        for (var r = 0; r < runs.Count; r++)
        {
            runStarts[r] = plain.Length;
            plain.Append(runs[r].Text);
        }

        runStarts[runs.Count] = plain.Length;
        var text = plain.ToString();
        if (text.Length == 0)
        {
            return TextLayout.Empty;
        }

        var cps = new int[text.Length];
        var adv = new float[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cps[i] = char.ConvertToUtf32(text[i], text[i + 1]);
                adv[i] = measurer.Advance(cps[i]);
                cps[i + 1] = -1; // second half of a pair: no width, no break before it
                i++;
                continue;
            }

            cps[i] = text[i];
            adv[i] = text[i] is '\n' or '\r' ? 0 : measurer.Advance(text[i]);
        }

        var ranges = new List<(int Start, int End)>();
        var paragraphStart = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                // Drops the '\r' of a "\r\n" pair: in "a\r\nb" the first paragraph is [0, 1) and
                // the next starts at 3. Text ending in '\n' yields a final empty line.
                var end = i > paragraphStart && text[i - 1] == '\r' ? i - 1 : i;
                WrapParagraph(cps, adv, paragraphStart, end, settings.MaxWidth, ranges);
                paragraphStart = i + 1;
            }
        }

        // Cutting before measuring keeps dropped lines out of the size; PlainText still holds the
        // whole text.
        if (settings.MaxLines > 0 && ranges.Count > settings.MaxLines)
        {
            ranges.RemoveRange(settings.MaxLines, ranges.Count - settings.MaxLines);
        }

        var lineHeight = measurer.LineHeight;
        var widths = new float[ranges.Count];
        var maxWidth = 0f;
        for (var l = 0; l < ranges.Count; l++)
        {
            var (s, e) = ranges[l];
            // Spaces at a line's end must not count towards its width, or centred and
            // right-aligned text would shift left.
            e = TrimTrailingSpaces(cps, s, e);
            ranges[l] = (s, e);
            for (var i = s; i < e; i++)
            {
                widths[l] += adv[i];
            }

            maxWidth = Math.Max(maxWidth, widths[l]);
        }

        // Without a wrap width, lines align within the widest one. In a box of 100, a line of 60
        // starts at 20 when centred and at 40 when right-aligned.
        var boxWidth = settings.MaxWidth > 0 ? settings.MaxWidth : maxWidth;
        var lines = new TextLine[ranges.Count];
        var segments = new List<TextSegment>();
        // Carried over from line to line, since character indexes only grow.
        var run = 0;
        for (var l = 0; l < ranges.Count; l++)
        {
            var (s, e) = ranges[l];
            var y = l * (lineHeight + settings.LineSpacing);
            var x = settings.Alignment switch
            {
                TextAlignment.Center => (boxWidth - widths[l]) * 0.5f,
                TextAlignment.Right => boxWidth - widths[l],
                _ => 0f,
            };
            var first = segments.Count;
            var i = s;
            while (i < e)
            {
                // A loop, because empty runs or runs lying wholly in trimmed spaces may have to be
                // passed. Starts 0, 2, 2, 3 at index 2 lead straight to run 2.
                while (runStarts[run + 1] <= i)
                {
                    run++;
                }

                var segEnd = Math.Min(e, runStarts[run + 1]);
                var w = 0f;
                for (var k = i; k < segEnd; k++)
                {
                    w += adv[k];
                }

                segments.Add(new TextSegment(text[i..segEnd], i, x, y, w, l, runs[run].Color, runs[run].Link));
                x += w;
                i = segEnd;
            }

            lines[l] = new TextLine(y, widths[l], s, e, first, segments.Count - first);
        }

        var height = ranges.Count * lineHeight + Math.Max(0, ranges.Count - 1) * settings.LineSpacing;
        return new TextLayout(text, lines, [.. segments], new Vector2(maxWidth, height), lineHeight);
    }

    /// <summary>
    /// Appends at least one range, even for an empty paragraph, so blank lines keep their height.
    /// Each cut lies past lineStart, which guarantees the loop ends.
    /// </summary>
    private static void WrapParagraph(int[] cps, float[] adv, int start, int end, float maxWidth, List<(int, int)> lines)
    {
        var lineStart = start;
        while (true)
        {
            if (maxWidth <= 0)
            {
                lines.Add((lineStart, end));
                return;
            }

            var x = 0f;
            var lastBreak = -1;
            var breakAt = -1;
            for (var i = lineStart; i < end; i++)
            {
                if (cps[i] < 0)
                {
                    continue;
                }

                // Noted before the overflow test, so the character that does not fit can itself
                // open the next line. With advances of 10 and a width of 40, "ab cd" overflows at
                // 'd' and breaks before 'c'.
                if (i > lineStart && CanBreakBefore(cps, i))
                {
                    lastBreak = i;
                }

                // Spaces may hang past the edge; they are trimmed from the line.
                if (!CharClass.IsSpace(cps[i]) && x + adv[i] > maxWidth && i > lineStart)
                {
                    if (lastBreak > lineStart)
                    {
                        breakAt = lastBreak;
                    }
                    else
                    {
                        // One word wider than the line: cut it, but let closing punctuation hang.
                        breakAt = i;
                        // At width 30 and advances of 10, "abc," stays one line of 40 rather than
                        // starting a line with the comma.
                        while (breakAt < end && (cps[breakAt] < 0 || CharClass.IsClosing(cps[breakAt])))
                        {
                            breakAt++;
                        }
                    }

                    break;
                }

                x += adv[i];
            }

            if (breakAt < 0 || breakAt >= end)
            {
                lines.Add((lineStart, end));
                return;
            }

            lines.Add((lineStart, breakAt));
            lineStart = breakAt;
            // Spaces at a wrap are skipped, while those opening a paragraph stay as indentation.
            // If nothing else remains, no empty line is added.
            while (lineStart < end && CharClass.IsSpace(cps[lineStart]))
            {
                lineStart++;
            }

            if (lineStart >= end)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Needs i &gt; 0, which the caller ensures by testing only past the line's start.
    /// </summary>
    private static bool CanBreakBefore(int[] cps, int i)
    {
        if (cps[i] < 0)
        {
            return false;
        }

        var before = i - 1;
        // Steps from the second half of a surrogate pair to the entry holding its code point.
        if (cps[before] < 0)
        {
            before--;
        }

        if (CharClass.CanBreakBetween(cps[before], cps[i]))
        {
            return true;
        }

        // A joint needs the character on each side of it: "src/ui" may break before 'u', "1.5" may
        // not break before '5'.
        return before > 0 && cps[before - 1] >= 0 && CharClass.CanBreakAfterJoint(cps[before - 1], cps[before], cps[i]);
    }

    private static int TrimTrailingSpaces(int[] cps, int start, int end)
    {
        while (end > start && CharClass.IsSpace(cps[end - 1]))
        {
            end--;
        }

        return end;
    }
}
