namespace Orvanta.Engine;

/// <summary>Something a coroutine can yield to wait on. It is checked once per frame after Update.</summary>
public abstract class YieldInstruction
{
    private long _startFrame;

    internal void Begin(FrameClock clock)
    {
        _startFrame = clock.FrameCount;
        OnBegin(clock);
    }

    /// <summary>Never finishes in the frame it started, so a coroutine yields at least one frame.</summary>
    internal bool IsDone(FrameClock clock) => clock.FrameCount > _startFrame && IsFinished(clock);

    protected virtual void OnBegin(FrameClock clock) { }

    protected abstract bool IsFinished(FrameClock clock);
}
