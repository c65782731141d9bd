namespace Orvanta.Engine;

/// <summary>Waits a number of frames (at least one).</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    private long _until;

    public int Frames { get; } = Math.Max(1, frames);

    protected override void OnBegin(FrameClock clock) => _until = clock.FrameCount + Frames;

    protected override bool IsFinished(FrameClock clock) => clock.FrameCount >= _until;
}
