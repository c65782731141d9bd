using System.Globalization;

namespace Orvanta.Sim.Progress;

/// <summary>Progress through a known number of steps: done of all, steps a second, time left.</summary>
public sealed class RunProgress
{
    private readonly ProgressLine _line;
    private readonly string _what;
    private readonly string _unit;
    private readonly int _total;
    private int _done;
    private TimeSpan _firstAt;

    /// <param name="what">The command or stage, first on the line.</param>
    /// <param name="unit">What a step is, in the plural ("lives").</param>
    public RunProgress(ProgressLine line, string what, int total, string unit)
    {
        _line = line;
        _what = what;
        _total = total;
        _unit = unit;
    }

    /// <summary>Draws the line with nothing done yet.</summary>
    public void Start() => _line.Show(() => Text(_what, 0, _total, _unit, _line.Elapsed), true);

    /// <summary>One more step is done.</summary>
    public void Step()
    {
        var done = Interlocked.Increment(ref _done);
        if (done == 1)
            _firstAt = _line.Elapsed;
        _line.Show(() => Text(_what, done, _total, _unit, _line.Elapsed, _firstAt), done == _total);
    }

    /// <summary>The line's text, e.g. "play: 412/2000 lives (21%), 31 lives/s, 51 s left".</summary>
    /// <param name="firstAt">When the first step was done: the rate counts from there, so a slow start-up does not weigh on the time left.</param>
    public static string Text(string what, int done, int total, string unit, TimeSpan elapsed, TimeSpan firstAt = default)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = string.Format(inv, "{0}: {1}/{2} {3} ({4:0}%)", what, done, total, unit, total == 0 ? 100 : done * 100.0 / total);
        if (done == 0 || elapsed <= TimeSpan.Zero)
            return text + ", starting";
        var rate = done > 1 && elapsed > firstAt ? (done - 1) / (elapsed - firstAt).TotalSeconds : done / elapsed.TotalSeconds;
        text += string.Format(inv, rate < 10 ? ", {0:0.0} {1}/s" : ", {0:0} {1}/s", rate, unit);
        return done >= total ? text + ", done" : text + ", " + Duration(TimeSpan.FromSeconds((total - done) / rate)) + " left";
    }

    /// <summary>A time left as people say it: "8 s", "2 min 05 s", "1 h 03 min".</summary>
    public static string Duration(TimeSpan t)
    {
        var s = (long)Math.Ceiling(t.TotalSeconds);
        var inv = CultureInfo.InvariantCulture;
        if (s < 60)
            return s.ToString(inv) + " s";
        if (s < 3600)
            return string.Format(inv, "{0} min {1:00} s", s / 60, s % 60);
        return string.Format(inv, "{0} h {1:00} min", s / 3600, s % 3600 / 60);
    }
}
