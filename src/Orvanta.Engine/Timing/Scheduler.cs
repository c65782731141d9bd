using System.Collections;

namespace Orvanta.Engine;

/// <summary>
/// Delayed calls, repeating calls and coroutines of one scene, all in game time. They run once per
/// frame after the components' Update. Calls tied to a component die with it.
/// </summary>
public sealed class Scheduler
{
    private readonly FrameClock _clock;
    private readonly Scene _scene;
    private readonly List<TimerHandle> _timers = new();
    private readonly List<Coroutine> _coroutines = new();
    private readonly List<TimerHandle> _dueNow = new();

    internal Scheduler(FrameClock clock, Scene scene)
    {
        _clock = clock;
        _scene = scene;
    }

    /// <summary>Timers and coroutines still waiting.</summary>
    public int PendingCount => _timers.Count + _coroutines.Count;

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time (at the earliest in the next frame).</summary>
    public TimerHandle Delay(float seconds, Action action, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var timer = new TimerHandle(_clock.Time + Math.Max(0f, seconds), 0f, action, owner);
        _timers.Add(timer);
        return timer;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="firstDelay"/>, then every <paramref name="interval"/> seconds until cancelled.</summary>
    public TimerHandle Repeat(float firstDelay, float interval, Action action, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!(interval > 0f)) throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating call needs a positive interval.");
        var timer = new TimerHandle(_clock.Time + Math.Max(0f, firstDelay), interval, action, owner);
        _timers.Add(timer);
        return timer;
    }

    /// <summary>Runs a coroutine that belongs to the scene rather than to a component.</summary>
    public Coroutine Run(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(routine, null);
        Start(coroutine);
        return coroutine;
    }

    internal void Start(Coroutine coroutine)
    {
        // Like a direct call: the routine runs up to its first yield before this returns.
        if (coroutine.Step(_clock, _scene)) _coroutines.Add(coroutine);
    }

    internal void Tick()
    {
        RunTimers();
        RunCoroutines();
    }

    private void RunTimers()
    {
        const double tolerance = 1e-6;
        var now = _clock.Time + tolerance;
        _dueNow.Clear();
        foreach (var t in _timers)
            if (t.IsActive && t.Due <= now) _dueNow.Add(t);
        foreach (var t in _dueNow)
        {
            // A repeating call catches up when a long frame covered several intervals.
            while (t.IsActive && t.Due <= now)
            {
                if (t.Interval > 0f) t.Due += t.Interval;
                else t.HasFired = true;
                try
                {
                    t.Action();
                }
                catch (Exception ex)
                {
                    _scene.ReportError(ex, t.Owner, "Timer");
                }
            }
        }
        _dueNow.Clear();
        _timers.RemoveAll(t => !t.IsActive);
    }

    private void RunCoroutines()
    {
        // Coroutines started during this pass were already stepped once by Start.
        // A coroutine may unload the scene (and so empty this list) while the pass runs.
        var count = _coroutines.Count;
        for (var i = 0; i < count && i < _coroutines.Count; i++)
        {
            var c = _coroutines[i];
            if (!c.IsDone) c.Step(_clock, _scene);
        }
        _coroutines.RemoveAll(c => c.IsDone);
    }

    internal void Clear()
    {
        foreach (var c in _coroutines) c.Stop();
        _coroutines.Clear();
        foreach (var t in _timers) t.Cancel();
        _timers.Clear();
    }
}
