using System.Diagnostics;

namespace Orvanta.Sim.Progress;

/// <summary>
/// One line on standard error that says how far a long command has come, redrawn in place. It is
/// only ever drawn on a terminal: piped or captured output, and <c>--quiet</c>, get none of it, so
/// scripts read exactly what they read without it.
/// </summary>
public sealed class ProgressLine
{
    // A terminal redrawn more often than this only flickers.
    private static readonly TimeSpan RedrawEvery = TimeSpan.FromMilliseconds(200);

    /// <summary>A line that draws nothing.</summary>
    public static readonly ProgressLine Off = new(null, () => TimeSpan.Zero, 0);

    private readonly TextWriter? _terminal;
    private readonly Func<TimeSpan> _clock;
    private readonly int _width;
    private readonly object _gate = new();
    private TimeSpan _drawnAt = TimeSpan.MinValue;
    private bool _shown;

    /// <param name="terminal">Where to draw; null draws nothing.</param>
    /// <param name="clock">Time since the command started.</param>
    /// <param name="width">The terminal's columns (a longer line would wrap and break the redraw); 0 for no limit.</param>
    internal ProgressLine(TextWriter? terminal, Func<TimeSpan> clock, int width)
    {
        _terminal = terminal;
        _clock = clock;
        _width = width;
    }

    /// <summary>The command's progress line: drawn on <paramref name="stderr"/> only when it is the process's own standard error on a terminal.</summary>
    public static ProgressLine For(TextWriter stderr, bool quiet)
    {
#pragma warning disable RS0030 // the progress line asks whether its stream is a terminal, and how wide
        var terminal = !quiet && ReferenceEquals(stderr, Console.Error) && !Console.IsErrorRedirected
#pragma warning restore RS0030
                       && Environment.GetEnvironmentVariable("TERM") != "dumb";
        if (!terminal)
            return Off;
        var sw = Stopwatch.StartNew();
        return new ProgressLine(stderr, () => sw.Elapsed, TerminalWidth());
    }

    public bool IsOn => _terminal != null;

    /// <summary>Time since the line was made.</summary>
    public TimeSpan Elapsed => _clock();

    /// <summary>Draws <paramref name="text"/> in place of the last line, unless the last was drawn a moment ago (<paramref name="now"/> draws it anyway).</summary>
    public void Show(Func<string> text, bool now = false)
    {
        if (_terminal == null)
            return;
        lock (_gate)
        {
            var t = _clock();
            if (!now && _shown && t - _drawnAt < RedrawEvery)
                return;
            _drawnAt = t;
            var line = text();
            if (_width > 1 && line.Length >= _width)
                line = line[..(_width - 1)];
            _terminal.Write("\r" + line + ClearToEnd);
            _terminal.Flush();
            _shown = true;
        }
    }

    /// <summary>Writes a line of the command's own above the progress, which is drawn again on the next <see cref="Show"/>.</summary>
    public void WriteAbove(TextWriter stderr, string line)
    {
        lock (_gate)
        {
            Erase();
            stderr.WriteLine(line);
            _drawnAt = TimeSpan.MinValue;
        }
    }

    /// <summary>Takes the line away, so what the command writes next starts on a clean line.</summary>
    public void Clear()
    {
        lock (_gate)
            Erase();
    }

    private void Erase()
    {
        if (_terminal == null || !_shown)
            return;
        _terminal.Write("\r" + ClearToEnd);
        _terminal.Flush();
        _shown = false;
    }

    private const string ClearToEnd = "\u001b[K";

    private static int TerminalWidth()
    {
        try
        {
#pragma warning disable RS0030 // the progress line asks whether its stream is a terminal, and how wide
            return Console.WindowWidth;
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or PlatformNotSupportedException or InvalidOperationException)
        {
            return 0;
        }
    }
}
