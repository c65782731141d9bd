/*
 * Runs an iterator as a coroutine, keeping a stack so that a yielded iterator runs to its end
 * before the one that yielded it goes on. The scheduler steps it once at the start, then once per
 * frame after the timers. Each step advances until something blocks (true: keep it) or the
 * coroutine ends (false).
 */
using System.Collections;

namespace Orvanta.Engine;

/// <summary>A running coroutine; it can itself be yielded to wait for its end.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waiting;

    internal Coroutine(IEnumerator routine, Component? owner)
    {
        _stack.Push(routine);
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    public bool IsStopped { get; private set; }

    internal void Stop()
    {
        IsStopped = true;
        IsDone = true;
    }

    /// <summary>Advances while nothing blocks; false once the coroutine has ended.</summary>
    internal bool Step(FrameClock clock, Scene scene)
    {
        if (IsDone) return false;
        // An inactive owner ends the coroutine for good; reactivating the node does not resume it.
        if (Owner is not null && (Owner.IsDestroyed || !Owner.Node.ActiveInHierarchy))
        {
            Stop();
            return false;
        }
        while (true)
        {
            if (_waiting is not null)
            {
                var finished = _waiting switch
                {
                    YieldInstruction w => w.IsDone(clock),
                    Coroutine c => c.IsDone,
                    _ => true,
                };
                if (!finished) return true;
                _waiting = null;
            }
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                scene.ReportError(ex, Owner, "Coroutine");
                Finish();
                return false;
            }
            // The routine may have stopped this coroutine from inside MoveNext, for instance by
            // unloading the scene; what it yielded is then ignored.
            if (IsDone) return false;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Finish();
                    return false;
                }
                // The outer iterator resumes in the same frame its nested one ends.
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case YieldInstruction wait:
                    wait.Begin(clock);
                    _waiting = wait;
                    return true;
                case Coroutine other:
                    _waiting = other;
                    return true;
                default:
                    // Null or any other value waits one frame: yielded in frame 10, the routine
                    // goes on in frame 11.
                    var next = new WaitForFrames(1);
                    next.Begin(clock);
                    _waiting = next;
                    return true;
            }
        }
    }

    private void Finish()
    {
        IsDone = true;
        Owner?.ForgetCoroutine(this);
    }
}
