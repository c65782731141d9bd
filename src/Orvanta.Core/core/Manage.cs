namespace Orvanta.Core;

/// <summary>The start-up manager and the game's single source of random numbers.</summary>
public sealed partial class Manage
{
    public static ManageSave m_sSa => CoreContext.Current.Sa;

    public bool isInitEnd;

    /// <summary>Every table of this start-up has loaded, so a save can be checked against them.</summary>
    internal static bool TablesLoaded
    {
        get => CoreContext.Current.TablesLoaded;
        set => CoreContext.Current.TablesLoaded = value;
    }

    public static Manage GI() => CoreContext.Current.Manage ??= new Manage();

    public bool getIsInitEnd() => isInitEnd;

    /// <summary>Every draw of the game goes through this source (fresh per draw in the game, seeded in tests).</summary>
    public static IRandomSource getRand() => CoreServices.Random;

    /// <summary>A whole number in [min, max); equal bounds give min.</summary>
    public static int Next(int min, int max) => min >= max ? min : getRand().Next(min, max);

    /// <summary>min + u × (max − min), u uniform in [0, 1).</summary>
    public static float Next(float min, float max) => min + (float)getRand().NextDouble() * (max - min);
}
