namespace Orvanta.Core;

/// <summary>One range [min, max) of a weighted pick, for the item at idx.</summary>
public sealed class RandNumO
{
    public int min;
    public int max;
    public int idx;
    public int priority;
}
