namespace Orvanta.Engine;

/// <summary>Game time of one scene manager. Timers and coroutines read it, so tests can step it by hand.</summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time since the clock was made (scaled by <see cref="TimeScale"/>).</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames advanced so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    public void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f) unscaledSeconds = 0f;
        UnscaledDeltaTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        DeltaTime = unscaledSeconds * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
