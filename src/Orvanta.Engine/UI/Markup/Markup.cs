using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Label mark-up: "[rrggbb]" / "[rrggbbaa]" open a colour, "[-]" returns to the previous one,
/// "[url=payload]shown[/url]" makes a link. Anything else in brackets is plain text.
/// </summary>
/// <remarks>
/// A link payload normally ends at the first "]". A payload that starts with "{" or "[" is read as
/// JSON instead: brackets inside quoted strings and nested brackets do not end it, so a payload
/// such as <c>{"name":"a]b"}</c> survives. When that JSON reading does not close cleanly right
/// before a "]", the first-"]" rule applies again, so malformed payloads behave as they always did.
/// </remarks>
public static class Markup
{
    private const string LinkOpen = "[url=";
    private const string LinkClose = "[/url]";
    private const string ColorClose = "[-]";

    public static IReadOnlyList<MarkupRun> Parse(string? text)
    {
        var runs = new List<MarkupRun>();
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }

        var colors = new List<Color>();
        var links = new List<string>();
        var piece = new StringBuilder();

        void Flush()
        {
            if (piece.Length == 0)
            {
                return;
            }

            Color? color = colors.Count > 0 ? colors[^1] : null;
            string? link = links.Count > 0 ? links[^1] : null;
            var s = piece.ToString();
            piece.Clear();
            if (runs.Count > 0 && runs[^1].Color == color && runs[^1].Link == link)
            {
                runs[^1] = runs[^1] with { Text = runs[^1].Text + s };
            }
            else
            {
                runs.Add(new MarkupRun(s, color, link));
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[')
            {
                if (TryReadColor(text, i, out var color, out var length))
                {
                    Flush();
                    colors.Add(color);
                    i += length;
                    continue;
                }

                if (string.CompareOrdinal(text, i, ColorClose, 0, ColorClose.Length) == 0)
                {
                    Flush();
                    if (colors.Count > 0)
                    {
                        colors.RemoveAt(colors.Count - 1);
                    }

                    i += ColorClose.Length;
                    continue;
                }

                if (TryReadLinkOpen(text, i, out var payload, out length))
                {
                    Flush();
                    links.Add(payload);
                    i += length;
                    continue;
                }

                if (string.CompareOrdinal(text, i, LinkClose, 0, LinkClose.Length) == 0)
                {
                    Flush();
                    if (links.Count > 0)
                    {
                        links.RemoveAt(links.Count - 1);
                    }

                    i += LinkClose.Length;
                    continue;
                }
            }

            piece.Append(text[i]);
            i++;
        }

        Flush();
        return runs;
    }

    /// <summary>The text a reader sees: every recognised tag removed.</summary>
    public static string Strip(string? text)
    {
        var runs = Parse(text);
        if (runs.Count == 1)
        {
            return runs[0].Text;
        }

        var sb = new StringBuilder();
        foreach (var run in runs)
        {
            sb.Append(run.Text);
        }

        return sb.ToString();
    }

    /// <summary>Eight uppercase hex digits RRGGBBAA.</summary>
    public static string ToHex(Color c) => $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";

    /// <summary>"[rrggbb]" or "[rrggbbaa]" at <paramref name="start"/>.</summary>
    public static bool TryReadColor(string text, int start, out Color color, out int length)
    {
        color = default;
        length = 0;
        foreach (var digits in (ReadOnlySpan<int>)[6, 8])
        {
            var close = start + 1 + digits;
            if (close >= text.Length || text[start] != '[' || text[close] != ']')
            {
                continue;
            }

            if (!uint.TryParse(text.AsSpan(start + 1, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            {
                continue;
            }

            color = digits == 6
                ? new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v, (byte)255)
                : new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            length = digits + 2;
            return true;
        }

        return false;
    }

    /// <summary>"[url=payload]" at <paramref name="start"/>; see the class remarks for where the payload ends.</summary>
    public static bool TryReadLinkOpen(string text, int start, out string payload, out int length)
    {
        payload = "";
        length = 0;
        if (string.CompareOrdinal(text, start, LinkOpen, 0, LinkOpen.Length) != 0)
        {
            return false;
        }

        var from = start + LinkOpen.Length;
        var end = -1;
        if (from < text.Length && (text[from] == '{' || text[from] == '['))
        {
            var jsonEnd = FindJsonEnd(text, from);
            if (jsonEnd >= 0 && jsonEnd + 1 < text.Length && text[jsonEnd + 1] == ']')
            {
                end = jsonEnd + 1;
            }
        }

        if (end < 0)
        {
            end = text.IndexOf(']', from);
        }

        if (end < 0)
        {
            return false;
        }

        payload = text[from..end];
        length = end + 1 - start;
        return true;
    }

    /// <summary>Index of the bracket that closes the JSON value opening at <paramref name="from"/>, or -1.</summary>
    private static int FindJsonEnd(string text, int from)
    {
        var depth = 0;
        var inString = false;
        for (var i = from; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                if (c == '\\')
                {
                    i++;
                }
                else if (c == '"')
                {
                    inString = false;
                }

                continue;
            }

            switch (c)
            {
                case '"':
                    inString = true;
                    break;
                case '{' or '[':
                    depth++;
                    break;
                case '}' or ']':
                    depth--;
                    if (depth == 0)
                    {
                        return i;
                    }

                    break;
            }
        }

        return -1;
    }
}
