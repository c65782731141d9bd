namespace Orvanta.Core;

public interface IRandomSource
{
    /// <summary>A whole number in [min, max); equal bounds give min.</summary>
    int Next(int min, int max);

    /// <summary>A number in [0, 1).</summary>
    double NextDouble();
}
