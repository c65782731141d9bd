/*
 * Turns compact event text into CompactEvent objects line by line, collecting problems as messages
 * instead of stopping at the first. Parse remembers the event whose block is open; the word before
 * a line's first space decides whether the line opens an event through Event, adds a choice
 * through Option, or fills in a requirement or a text. After the last line it checks that each
 * event has its texts and at least one option. The returned list can hold incomplete events, so a
 * caller must look at the error list before using it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Sim.Author;

/// <summary>
/// Reads the compact event source. One event is a block of lines, blocks parted by a blank line,
/// "#" starts a comment:
/// <code>
/// event 名 | daily (or an action's name) | pic ev_elder | cd 1440 | rate 3 | max 1 | shuffle
/// when 境界>=3 年龄>=30
/// zh 描述
/// en Title | Description
/// option 中文 | English | 声望+20 道心+3 修为-500@ 金钱$30 机缘+2%50 | ?道心 40 | !寿命-2 | hide
/// </code>
/// An entry is key+n (a gain), key-n (a loss), key$n (a cost); "@" scales it with the event's level,
/// "%p" gives it a chance of its own; "?key n" is the option's random check and "!entry" an entry that
/// comes when the check fails; "hide" keeps the outcome off the button.
/// </summary>
public static partial class CompactEventParser
{
    /// <summary>
    /// The key cannot hold +, - or $, so the first of these is the operator, and the amount has no
    /// sign of its own. The suffixes have a fixed order: 修为+200@%50 matches, 修为+200%50@ does not.
    /// </summary>
    [GeneratedRegex(@"^(?<k>[^+\-$]+?)(?<op>[+\-$])(?<n>\d+(\.\d+)?)(?<scaled>@)?(%(?<p>\d+))?$")]
    private static partial Regex EntryPattern();

    /// <summary>
    /// The lazy key stops at the first operator; a greedy one would read 境界&gt;=3 as the key 境界&gt;
    /// with the operator =. Amounts are whole numbers and may be negative, so 年龄&gt;=2.5 is
    /// refused.
    /// </summary>
    [GeneratedRegex(@"^(?<k>.+?)(?<op>>=|<=|=|<|>)(?<n>-?\d+)$")]
    private static partial Regex WhenPattern();

    public static List<CompactEvent> Parse(string text, List<string> errors)
    {
        var events = new List<CompactEvent>();
        CompactEvent? cur = null;
        var lines = text.Replace("\r", "").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            var at = $"line {i + 1}";
            if (line.Length == 0)
            {
                // A blank line closes the open block, while a comment line is skipped without
                // closing it.
                cur = null;
                continue;
            }
            if (line.StartsWith('#'))
                continue;
            var space = line.IndexOf(' ');
            var word = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            var cells = rest.Split('|', StringSplitOptions.TrimEntries);
            if (word == "event")
            {
                // A refused event line leaves no event open, so the lines below it in the same
                // block are reported as outside an event too.
                cur = Event(i + 1, cells, at, errors);
                if (cur != null)
                    events.Add(cur);
                continue;
            }
            if (cur == null)
            {
                errors.Add($"{at}: '{word}' outside an event (start the block with an event line)");
                continue;
            }
            switch (word)
            {
                case "when":
                    foreach (var w in rest.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    {
                        var m = WhenPattern().Match(w);
                        if (!m.Success)
                        {
                            errors.Add($"{at}: '{w}' is not a requirement like 境界>=3");
                            continue;
                        }
                        // The pattern lets just five operators through, so the last arm stands for
                        // <=.
                        var kind = m.Groups["op"].Value switch { ">=" => 2, "=" => 3, "<" => 4, ">" => 5, _ => 6 };
                        cur.When.Add((m.Groups["k"].Value, double.Parse(m.Groups["n"].Value, CultureInfo.InvariantCulture), kind));
                    }
                    break;
                case "zh":
                    // The whole rest is taken, so a | stays part of the Chinese text; in an en
                    // line it parts title from text and may come just once.
                    cur.TextZh = rest;
                    break;
                case "en" when cells.Length == 2:
                    (cur.TitleEn, cur.TextEn) = (cells[0], cells[1]);
                    break;
                // The third cell may be empty, as in "option 选项 | Choice |"; Option then gives the
                // choice a single 无 entry.
                case "option" when cells.Length >= 3:
                    cur.Options.Add(Option(cells, at, errors));
                    break;
                default:
                    errors.Add($"{at}: '{word}' with {cells.Length} cell(s) is not an event, when, zh, en (title | text) or option (zh | en | entries …) line");
                    break;
            }
        }
        // Checked after the last line because the lines of a block may come in any order after its
        // event line.
        foreach (var e in events)
        {
            if (e.TextZh.Length == 0 || e.TextEn.Length == 0 || e.TitleEn.Length == 0)
                errors.Add($"line {e.Line}: event {e.Name} needs a zh line and an en line (title | text)");
            if (e.Options.Count == 0)
                errors.Add($"line {e.Line}: event {e.Name} has no option");
        }
        return events;
    }

    /// <summary>
    /// Gives null when the name is empty or the type cell is missing; a bad setting after those
    /// adds an error but still yields the event.
    /// </summary>
    private static CompactEvent? Event(int line, string[] cells, string at, List<string> errors)
    {
        if (cells.Length < 2 || cells[0].Length == 0)
        {
            errors.Add($"{at}: an event line needs a name and a type (daily or an action): event 名 | daily");
            return null;
        }
        var e = new CompactEvent(line, cells[0], cells[1] == "daily" ? "日常" : cells[1], "ev_elder");
        foreach (var c in cells.Skip(2))
        {
            var p = c.Split(' ', 2, StringSplitOptions.TrimEntries);
            // Stays null when the number is missing or not a whole one, so the guards below send
            // "cd x" to the error arm.
            var n = p.Length > 1 && int.TryParse(p[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : (int?)null;
            switch (p[0])
            {
                case "pic" when p.Length > 1:
                    // Picture can only be set at creation, so this makes a copy that keeps the
                    // settings read so far and shares the still empty lists; the earlier object is
                    // dropped.
                    e = e with { Picture = p[1] };
                    break;
                case "cd" when n != null:
                    e.Cd = n.Value;
                    break;
                case "rate" when n != null:
                    e.Rate = n.Value;
                    break;
                case "max" when n != null:
                    e.MaxTime = n.Value;
                    break;
                case "shuffle":
                    e.ShuffleOptions = true;
                    break;
                default:
                    errors.Add($"{at}: '{c}' is not pic NAME, cd N, rate N, max N or shuffle");
                    break;
            }
        }
        return e;
    }

    /// <summary>
    /// "hide" and a "?" check each need a cell of their own, while entries may share one cell or be
    /// spread over several.
    /// </summary>
    private static CompactOption Option(string[] cells, string at, List<string> errors)
    {
        var o = new CompactOption(cells[0], cells[1]);
        foreach (var cell in cells.Skip(2))
        {
            if (cell == "hide")
            {
                o.Hidden = true;
                continue;
            }
            if (cell.StartsWith('?'))
            {
                var p = cell[1..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (p.Length == 2 && double.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
                    (o.CheckKey, o.CheckAmount) = (p[0], amount);
                else
                    errors.Add($"{at}: '{cell}' is not a random check like ?道心 40");
                continue;
            }
            foreach (var raw in cell.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The "!" is cut off before matching, because the pattern would accept it as part
                // of the key.
                var failure = raw.StartsWith('!');
                var m = EntryPattern().Match(failure ? raw[1..] : raw);
                if (!m.Success)
                {
                    errors.Add($"{at}: '{raw}' is not an entry like 声望+5, 寿命-1, 金钱$30, 修为+200@ or 机缘+2%50");
                    continue;
                }
                var n = double.Parse(m.Groups["n"].Value, CultureInfo.InvariantCulture);
                var op = m.Groups["op"].Value;
                // A loss keeps kind 0 with a negative amount, a cost has kind 1 with a positive
                // one: 寿命-2 gives 寿命, -2, 0 and 金钱$30 gives 金钱, 30, 1. Without "%p" the chance is
                // 100.
                o.Entries.Add((m.Groups["k"].Value, op == "-" ? -n : n, op == "$" ? 1 : 0, m.Groups["scaled"].Success, failure,
                    m.Groups["p"].Success ? double.Parse(m.Groups["p"].Value, CultureInfo.InvariantCulture) : 100));
            }
        }
        // Keeps Entries from being empty, so each option fills at least one place in the
        // "~"-joined columns that NewEventCommand builds.
        if (o.Entries.Count == 0)
            o.Entries.Add(("无", 0, 0, false, false, 100));
        return o;
    }
}
