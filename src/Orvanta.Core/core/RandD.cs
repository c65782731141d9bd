namespace Orvanta.Core;

/// <summary>An item of a weighted pick by priority.</summary>
public class RandD
{
    [Field("Weight in the daily pick among the candidates of the same priority.")]
    public int weight;

    [Field("Only the candidates of the highest priority present are drawn.")]
    public int priority;
}
