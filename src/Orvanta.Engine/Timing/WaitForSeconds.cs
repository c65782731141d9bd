namespace Orvanta.Engine;

/// <summary>Waits a number of seconds of game time (or of real time when <paramref name="realTime"/> is set).</summary>
public sealed class WaitForSeconds(float seconds, bool realTime = false) : YieldInstruction
{
    // Sixty frames of 1/60 s must add up to one second despite rounding.
    private const double Tolerance = 1e-6;
    private double _start;

    public float Seconds { get; } = seconds;

    protected override void OnBegin(FrameClock clock) => _start = Now(clock);

    protected override bool IsFinished(FrameClock clock) => Now(clock) - _start + Tolerance >= Seconds;

    private double Now(FrameClock clock) => realTime ? clock.UnscaledTime : clock.Time;
}
