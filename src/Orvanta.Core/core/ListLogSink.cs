/*
 * Appends each log call to one list as a record whose flags mark it as error, warning or neither,
 * and the read properties filter that list by those flags. One lock guards the list for writers
 * and readers alike. A write stores its line first and then hands the same arguments to the second
 * sink, if one is set.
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
                // Copies under the lock, so a caller can enumerate the result while other threads
                // keep logging; later lines don't appear in it.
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

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines.Where(l => l.IsWarning).Select(l => l.Text)];
            }
        }
    }

    /// <summary>Every line that is not an error (warnings included).</summary>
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

        // Runs after the lock is released, so a slow second sink doesn't hold up other writers or
        // readers.
        Forward?.Info(text, tag, colour);
    }

    public void Warning(string text, string tag)
    {
        lock (_gate)
        {
            // IsError stays false, so a warning appears in both Warnings and Infos.
            _lines.Add(new LogLine(text, tag, G_Fun.ColYellow, false) { IsWarning = true });
        }

        Forward?.Warning(text, tag);
    }

    public void Error(string text, string tag)
    {
        lock (_gate)
        {
            _lines.Add(new LogLine(text, tag, G_Fun.ColRed, true) { PlaceFile = TableCheckPlace.File, PlaceRecord = TableCheckPlace.Record, PlaceField = TableCheckPlace.Field });
        }

        Forward?.Error(text, tag);
    }

    public void Clear()
    {
        lock (_gate)
        {
            // Empties only this list: Forward isn't told, and copies already handed out keep their
            // lines.
            _lines.Clear();
        }
    }
}
