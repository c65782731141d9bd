namespace Orvanta.Sim.Compare;

/// <summary>The values of one figure over a run's lives (whole numbers all), sorted, for the noise of their median and mean.</summary>
public sealed class Distribution
{
    // Resamples per bootstrap; a fixed seed keeps a comparison's text the same from one reading to the next.
    private const int Resamples = 1000;
    private const int BootstrapSeed = 29;

    private readonly int[] _sorted;

    public Distribution(IEnumerable<int> values) => _sorted = values.Order().ToArray();

    /// <summary>From a histogram of value → lives (a histogram's keys are whole numbers).</summary>
    public static Distribution? FromHistogram(IReadOnlyDictionary<string, double>? histogram)
    {
        if (histogram == null)
            return null;
        var values = new List<int>();
        foreach (var (k, n) in histogram)
        {
            if (!int.TryParse(k, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v))
                return null;
            values.AddRange(Enumerable.Repeat(v, (int)n));
        }
        return new Distribution(values);
    }

    public int Count => _sorted.Length;

    public double Mean => _sorted.Length == 0 ? 0 : _sorted.Average(v => (double)v);

    /// <summary>The standard error of the mean.</summary>
    public double MeanError
    {
        get
        {
            if (_sorted.Length < 2)
                return 0;
            var mean = Mean;
            var variance = _sorted.Sum(v => (v - mean) * (v - mean)) / (_sorted.Length - 1);
            return Math.Sqrt(variance / _sorted.Length);
        }
    }

    /// <summary>The standard error of the median: the spread of the medians of resamples of the lives (a bootstrap).</summary>
    public double MedianError()
    {
        var n = _sorted.Length;
        if (n < 2)
            return 0;
#pragma warning disable RS0030 // a fixed-seed bootstrap of the figures, apart from the lives' source
        var random = new Random(BootstrapSeed);
        var picks = new int[n];
        var medians = new double[Resamples];
        for (var r = 0; r < Resamples; r++)
        {
            for (var i = 0; i < n; i++)
                picks[i] = random.Next(n);
            Array.Sort(picks);
            // The values are sorted, so the sorted picks index the resample in order.
            var pos = 0.5 * (n - 1);
            double lo = _sorted[picks[(int)Math.Floor(pos)]];
            double hi = _sorted[picks[(int)Math.Ceiling(pos)]];
            medians[r] = lo + (hi - lo) * (pos - Math.Floor(pos));
        }
        var mean = medians.Average();
        return Math.Sqrt(medians.Sum(m => (m - mean) * (m - mean)) / (Resamples - 1));
#pragma warning restore RS0030
    }
}
