namespace Orvanta.Core;

/// <summary>
/// The one place Core reads the machine's clocks; everything else goes through <see cref="IClock"/>
/// or <see cref="MonotonicMs"/>, so tests can own time.
/// </summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the clock seam itself
    public DateTime Now => DateTime.Now;

    /// <summary>Milliseconds of a clock that never goes back (for waits and coalescing, not for dates).</summary>
    public static long MonotonicMs => Environment.TickCount64;
#pragma warning restore RS0030
}
