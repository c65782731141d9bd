using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Engine;

/// <summary>Milliseconds from the process start to each step of the launch, to see what a start spends its time on.</summary>
public sealed class StartupPhases
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly List<(string Name, double Ms)> _marks = [];

    public IReadOnlyList<(string Name, double Ms)> Marks => _marks;

    public double Mark(string name)
    {
        var ms = (WallClock.Now - _processStart).TotalMilliseconds;
        _marks.Add((name, ms));
        return ms;
    }

    /// <summary>One line, "name=ms" in the order marked.</summary>
    public override string ToString() =>
        string.Join(' ', _marks.Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Name}={m.Ms:F0}")));
}
