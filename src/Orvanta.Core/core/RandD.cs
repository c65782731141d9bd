namespace Orvanta.Core;

/// <summary>An item of a weighted pick by priority.</summary>
public class RandD
{
    /// <summary>Relative chance within its priority group; not negative.</summary>
    public int weight;

    /// <summary>Only the items of the highest priority present can be picked.</summary>
    public int priority;
}
