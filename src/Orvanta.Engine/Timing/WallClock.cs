namespace Orvanta.Engine;

/// <summary>
/// The one place the engine reads the machine's clock: stamps of log lines and files, and the launch's
/// timing. Game time, which every wait reads, is the scene's <see cref="FrameClock"/>.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // the clock seam itself
    public static DateTime Now => DateTime.Now;

    public static DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
