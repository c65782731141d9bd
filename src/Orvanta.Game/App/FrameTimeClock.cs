using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The time Core reads under the harness's fast clock: the start of the run plus the game seconds of
/// the frames so far, so that the game's own waits (the back key's three seconds, the ads' pauses)
/// pass with the frames, not with the wall clock.
/// </summary>
public sealed class FrameTimeClock(FrameClock frames, DateTime start) : IClock
{
    public DateTime Now => start.AddSeconds(frames.UnscaledTime);

    /// <summary>Any thread: ends once the frames have counted <paramref name="delay"/>.</summary>
    public async Task Wait(TimeSpan delay)
    {
        var until = frames.UnscaledTime + delay.TotalSeconds;
        while (frames.UnscaledTime < until) await Task.Delay(5).ConfigureAwait(false);
    }
}
