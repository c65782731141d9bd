namespace Orvanta.Core;

/// <summary>The main screen's clock, told when the life has ended (registered as "Ma_PlayerUI").</summary>
public interface ILifeEndView
{
    /// <summary>Stops the clock and says the life is over and what it was worth.</summary>
    void LifeEnd(int points);
}
