using System.Runtime.CompilerServices;

namespace Orvanta.Engine;

/// <summary>
/// Where the keyboard's focus stands among the stops of the window on top. When a window opens its
/// first stop takes the focus; when it closes, the window below gets back the stop it had; when the
/// focused stop goes away (a list rebuilt, a button hidden) the stop at its place takes over. So the
/// focus is never lost while there is any stop at all.
/// </summary>
public sealed class FocusRing
{
    private readonly ConditionalWeakTable<Node, Memory> _remembered = new();
    private List<Node> _stops = new();
    private int _index = -1;

    private sealed class Memory
    {
        public Node? Stop;
        public int Index;
    }

    /// <summary>The window (or screen) the stops belong to.</summary>
    public Node? Scope { get; private set; }

    /// <summary>The focused stop, or null when the scope has none.</summary>
    public Node? Current => _index >= 0 && _index < _stops.Count ? _stops[_index] : null;

    public IReadOnlyList<Node> Stops => _stops;

    /// <summary>Takes this frame's scope and its stops (in reading order) and keeps the focus on a live stop.</summary>
    public void Update(Node? scope, List<Node> stops)
    {
        var before = Current;
        if (!ReferenceEquals(scope, Scope))
        {
            Remember();
            Scope = scope;
            _stops = stops;
            _index = Recall(scope, stops);
            return;
        }

        _stops = stops;
        var kept = before is null ? -1 : stops.IndexOf(before);
        if (kept >= 0) _index = kept;
        else _index = stops.Count == 0 ? -1 : Math.Clamp(_index < 0 ? 0 : _index, 0, stops.Count - 1);
    }

    /// <summary>Moves <paramref name="step"/> stops on (negative goes back), round the ends.</summary>
    public Node? Move(int step)
    {
        if (_stops.Count == 0) return null;
        var from = _index < 0 ? (step > 0 ? -1 : 0) : _index;
        _index = ((from + step) % _stops.Count + _stops.Count) % _stops.Count;
        return Current;
    }

    /// <summary>Puts the focus on <paramref name="stop"/> when it is one of the stops.</summary>
    public bool Focus(Node stop)
    {
        var i = _stops.IndexOf(stop);
        if (i < 0) return false;
        _index = i;
        return true;
    }

    private static bool IsPreferred(Node n) => n.GetComponent<Orvanta.Engine.UI.Focusable>() is { Preferred: true };

    private void Remember()
    {
        if (Scope is null || Scope.IsDestroyed) return;
        _remembered.AddOrUpdate(Scope, new Memory { Stop = Current, Index = _index });
    }

    private int Recall(Node? scope, List<Node> stops)
    {
        if (stops.Count == 0) return -1;
        if (scope is null || !_remembered.TryGetValue(scope, out var m)) return Math.Max(0, stops.FindIndex(IsPreferred));
        var i = m.Stop is null ? -1 : stops.IndexOf(m.Stop);
        return i >= 0 ? i : Math.Clamp(m.Index, 0, stops.Count - 1);
    }
}
