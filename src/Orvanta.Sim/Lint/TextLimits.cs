namespace Orvanta.Sim.Lint;

/// <summary>
/// How much text each place can show, in columns: a Chinese character takes two, a Latin letter
/// one (the bundled font draws them about so). The figures are what the windows show at their
/// smallest size without clipping or scrolling a label that does not scroll.
/// </summary>
public static class TextLimits
{
    /// <summary>An event's answer button: one line.</summary>
    public const int Option = 40;

    /// <summary>A name in a list row or a window title (events, actions, buffs, talents, properties).</summary>
    public const int Name = 32;

    /// <summary>Anything else (an event's story, an explanation): the event window scrolls, but a page is this much.</summary>
    public const int Body = 900;

    public static int Columns(string text)
    {
        var n = 0;
        foreach (var c in text)
        {
            n += IsWide(c) ? 2 : 1;
        }

        return n;
    }

    /// <summary>Chinese characters and the full-width punctuation that goes with them.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u3000' and <= '\u303F' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
