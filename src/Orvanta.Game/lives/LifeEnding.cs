namespace Orvanta.Game;

/// <summary>How a life ended, as the archive stores it.</summary>
public static class LifeEnding
{
    public const string Death = "death";
    public const string GameEnd = "game-end";
}
