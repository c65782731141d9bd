using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Hands work from any thread to the main thread: queued actions run at the end of the next frame,
/// in queue order. Without a live queue component, queued work is dropped.
/// </summary>
public sealed class Loom : Component
{
    private static volatile Loom? _current;

    private readonly List<Action> _actions = new();
    private readonly List<Action> _currentActions = new();

    static Loom() => CoreServices.RegisterReset(() => _current = null);

    /// <summary>The component that receives queued actions, or null.</summary>
    public static Loom? Current => _current;

    protected override void Awake() => _current = this;

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Queues <paramref name="action"/> for the end of the next frame; callable from any thread.</summary>
    public static void QueueOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var loom = _current;
        if (loom is null) return;
        lock (loom._actions) loom._actions.Add(action);
    }

    /// <summary>Number of actions waiting for the next run.</summary>
    public int PendingCount
    {
        get
        {
            lock (_actions) return _actions.Count;
        }
    }

    protected override void LateUpdate() => RunQueued();

    /// <summary>Runs the actions queued so far; an action queued meanwhile waits for the next frame.</summary>
    internal void RunQueued()
    {
        lock (_actions)
        {
            if (_actions.Count == 0) return;
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }

        foreach (var a in _currentActions)
        {
            try
            {
                a();
            }
            catch (Exception e)
            {
                G_Fun.PrintError("Loom " + e);
            }
        }

        _currentActions.Clear();
    }
}
