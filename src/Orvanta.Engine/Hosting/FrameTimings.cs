namespace Orvanta.Engine;

/// <summary>CPU time of update plus draw per frame, for the frame benchmark.</summary>
public sealed class FrameTimings
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public bool Recording { get; set; }

    public void Add(double milliseconds)
    {
        if (Recording) _ms.Add(milliseconds);
    }

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    /// <summary>Nearest-rank percentile of the recorded frames (0 when none).</summary>
    public double Percentile(double p)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public void Clear() => _ms.Clear();
}
