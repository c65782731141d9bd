namespace Orvanta.Sim.Compare;

/// <summary>How a figure is written and its change said.</summary>
public enum FigureKind
{
    /// <summary>A plain number (a median, a rate); the change as a difference.</summary>
    Number,

    /// <summary>A share of the lives, 0..1; written as a percentage, the change in percentage points.</summary>
    Share,

    /// <summary>A whole count; the change as a difference.</summary>
    Count,
}
