namespace Orvanta.Engine;

/// <summary>CPU time of update plus draw per frame, and what each frame allocated, for the frame benchmark.</summary>
public sealed class FrameTimings
{
    private readonly List<double> _ms = new();
    private readonly List<double> _bytes = new();

    public int Count => _ms.Count;

    public bool Recording { get; set; }

    public void Add(double milliseconds, long allocatedBytes = 0)
    {
        if (!Recording) return;
        _ms.Add(milliseconds);
        _bytes.Add(allocatedBytes);
    }

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    /// <summary>Bytes the median frame allocated: a frame without the day loop's tick, which comes once in many.</summary>
    public double MedianBytes => Percentile(_bytes, 50);

    /// <summary>Nearest-rank percentile of the recorded frames (0 when none).</summary>
    public double Percentile(double p) => Percentile(_ms, p);

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public void Clear()
    {
        _ms.Clear();
        _bytes.Clear();
    }
}
