namespace Orvanta.Sim.Compare;

/// <summary>
/// How far a change stands out of the noise of two samples of lives, as a z score: the change over
/// its standard error. Compare marks a figure at <see cref="Threshold"/> standard errors.
/// </summary>
public static class Noise
{
    /// <summary>
    /// Three standard errors: a figure that did not move is marked about 3 times in 1000. Lower would
    /// mark noise, since one comparison reads hundreds of figures (every event's coverage among them).
    /// </summary>
    public const double Threshold = 3;

    // The median of a normal sample: its standard error is √(π/2) σ/√n, and p10..p90 spans 2.563 σ.
    private const double MedianOverMean = 1.2533;
    private const double P10ToP90InSigmas = 2.5631;

    /// <summary>Two-proportion z-test, pooled: <paramref name="a"/> of <paramref name="na"/> lives against <paramref name="b"/> of <paramref name="nb"/>.</summary>
    public static double Proportions(double a, int na, double b, int nb)
    {
        if (na <= 0 || nb <= 0)
            return 0;
        var pooled = (a + b) / (na + nb);
        var se = Math.Sqrt(pooled * (1 - pooled) * (1.0 / na + 1.0 / nb));
        return Z(b / nb - a / na, se);
    }

    /// <summary>The change over the two standard errors taken together.</summary>
    public static double Z(double change, double errorA, double errorB) => Z(change, Math.Sqrt(errorA * errorA + errorB * errorB));

    /// <summary>The standard error of a median known only by its p10 and p90, as if the values were normal.</summary>
    public static double MedianErrorFromSpread(double p10, double p90, int n) =>
        n <= 0 ? 0 : MedianOverMean * (p90 - p10) / P10ToP90InSigmas / Math.Sqrt(n);

    // No noise at all: any change is beyond it.
    private static double Z(double change, double se) =>
        se > 0 ? change / se : change == 0 ? 0 : change > 0 ? double.PositiveInfinity : double.NegativeInfinity;
}
