namespace Orvanta.Engine;

/// <summary>A delayed or repeating call held by a <see cref="Scheduler"/>.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(double due, float interval, Action action, Component? owner)
    {
        Due = due;
        Interval = interval;
        Action = action;
        Owner = owner;
    }

    internal double Due { get; set; }

    /// <summary>Zero for a one-shot call.</summary>
    public float Interval { get; }

    internal Action Action { get; }

    /// <summary>The component the call dies with, if any.</summary>
    public Component? Owner { get; }

    public bool IsCancelled { get; private set; }

    /// <summary>A one-shot call that has run.</summary>
    public bool HasFired { get; internal set; }

    public bool IsActive => !IsCancelled && !(HasFired && Interval <= 0) && Owner?.IsDestroyed != true;

    public void Cancel() => IsCancelled = true;
}
