using System.Globalization;

namespace Orvanta.Sim.Compare;

/// <summary>One figure of both runs and its change; <see cref="Z"/> is null where no noise can be judged for it.</summary>
public sealed record FigureRow(string Section, string Name, FigureKind Kind, double? A, double? B, double? Z = null)
{
    public double? Change => A is { } a && B is { } b ? b - a : null;

    /// <summary>The change stands out of the noise of the two samples.</summary>
    public bool Marked => Z is { } z && Math.Abs(z) >= Noise.Threshold;

    public string Text(double? value) => value is not { } v
        ? "—"
        : Kind switch
        {
            FigureKind.Share => (v * 100).ToString(v * 100 < 10 ? "0.0" : "0.#", CultureInfo.InvariantCulture) + "%",
            FigureKind.Count => v.ToString("0", CultureInfo.InvariantCulture),
            _ => v.ToString("0.##", CultureInfo.InvariantCulture),
        };

    public string ChangeText => Change is not { } c
        ? ""
        : Kind == FigureKind.Share
            ? (c * 100).ToString("+0.0;-0.0;0", CultureInfo.InvariantCulture) + " pt"
            : c.ToString(Kind == FigureKind.Count ? "+0;-0;0" : "+0.##;-0.##;0", CultureInfo.InvariantCulture);

    public string ZText => Z switch
    {
        null => "",
        double.PositiveInfinity => "+∞",
        double.NegativeInfinity => "-∞",
        { } z => z.ToString("+0.0;-0.0;0.0", CultureInfo.InvariantCulture),
    };
}
