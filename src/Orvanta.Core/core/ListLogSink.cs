/*
 * Info and Error append a LogLine under one lock, then repeat the call on Forward if one is set.
 * Lines, Errors and Infos each copy from that one list, split by IsError.
 */
namespace Orvanta.Core;

/// <summary>Keeps every line in memory (tests, the Sim's error count); safe from any thread.</summary>
public sealed class ListLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly List<LogLine> _lines = [];

    /// <summary>Optional second sink that also receives every line.</summary>
    public ILogSink? Forward { get; set; }

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
            {
                // A copy, so a caller can enumerate it while other threads keep logging.
                return [.. _lines];
            }
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines.Where(l => l.IsError).Select(l => l.Text)];
            }
        }
    }

    public IReadOnlyList<string> Infos
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines.Where(l => !l.IsError).Select(l => l.Text)];
            }
        }
    }

    public void Info(string text, string tag, int colour)
    {
        lock (_gate)
        {
            _lines.Add(new LogLine(text, tag, colour, false));
        }

        // Outside the lock, so a slow sink does not block other threads; concurrent lines may
        // reach it in another order than _lines holds.
        Forward?.Info(text, tag, colour);
    }

    public void Error(string text)
    {
        lock (_gate)
        {
            // 12 equals G_Fun.ColRed; the place is captured at the moment of the call.
            _lines.Add(new LogLine(text, "", 12, true) { PlaceFile = TableCheckPlace.File, PlaceRecord = TableCheckPlace.Record, PlaceField = TableCheckPlace.Field });
        }

        Forward?.Error(text);
    }

    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }
}
