namespace Orvanta.Core;

public interface IClock
{
    /// <summary>Local time now.</summary>
    DateTime Now { get; }
}
