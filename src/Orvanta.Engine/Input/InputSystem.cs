using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine;

/// <summary>
/// Turns the raw pointer and keys of each frame into touch events for the node tree: press and
/// release go to the node hit on press, drags to the same node, a click when the pointer is released
/// on that node without having moved beyond the click threshold, the wheel to the nearest node
/// under the pointer (itself or a parent) that scrolls, so a wheel over a row or button scrolls its list. Switched off, it sends nothing (a press in progress is released first).
/// Scripted samples and keys, when queued, replace the real devices for their frames.
/// </summary>
public sealed partial class InputSystem
{
    private readonly Queue<ScriptedFrame> _script = new();
    private Node? _pressed;
    private Vector2 _pressPixel;
    private bool _clickAllowed;
    private int _lastWheel;
    private bool _hasLastSample;
    private bool _enabled = true;
    private bool _cancelPending;
    private readonly List<Scene> _targets = new();

    public PointerState Pointer { get; } = new();

    public KeyboardInput Keyboard { get; } = new();

    /// <summary>Pixels the pointer must move after a press before a drag starts.</summary>
    public float DragThresholdPixels { get; set; } = 4f;

    /// <summary>Pixels beyond which a press no longer counts as a click.</summary>
    public float ClickThresholdPixels { get; set; } = 10f;

    /// <summary>When off, no touch event is sent (the pointer state is still tracked).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) _cancelPending = true;
        }
    }

    /// <summary>When set (a script drives the window), the real mouse is ignored and the pointer stays where the last scripted frame left it.</summary>
    public bool IgnoreRealPointer { get; set; }

    /// <summary>The node that took the current press, if any.</summary>
    public Node? PressedNode => _pressed;

    /// <summary>Raised after a click was delivered, with the clicked node.</summary>
    public event Action<Node>? Clicked;

    /// <summary>True while scripted frames are waiting.</summary>
    public bool HasScriptedInput => _script.Count > 0;

    /// <summary>
    /// One frame: reads the pointer and the keys (a scripted frame, when queued, wins), then sends the
    /// touch events into <paramref name="scene"/> (none when null).
    /// </summary>
    public void Update(PointerSample real, IEnumerable<Keys> realKeys, UnitSpace units, Scene? scene)
    {
        _targets.Clear();
        if (scene is { IsRunning: true }) _targets.Add(scene);
        UpdateCore(real, realKeys, units);
    }

    /// <summary>
    /// One frame for a scene manager: the persistent scene lies above the current one, so it is hit
    /// first. With <paramref name="blocked"/> (an overlay owns the screen) no touch event is sent.
    /// </summary>
    public void Update(PointerSample real, IEnumerable<Keys> realKeys, UnitSpace units, SceneManager scenes, bool blocked = false)
    {
        _targets.Clear();
        if (!blocked)
        {
            if (scenes.PersistentIfAny is { IsRunning: true } persistent) _targets.Add(persistent);
            if (scenes.Current is { IsRunning: true } current) _targets.Add(current);
        }
        UpdateCore(real, realKeys, units);
    }

    private void UpdateCore(PointerSample real, IEnumerable<Keys> realKeys, UnitSpace units)
    {
        var sample = real;
        var keys = realKeys;
        if (_script.TryDequeue(out var scripted))
        {
            var px = scripted.Position is { } p ? units.ToPixels(p) : (_hasLastSample ? Pointer.PixelPosition : real.PixelPosition);
            sample = new PointerSample(px, scripted.Down ?? Pointer.IsDown, _lastWheel + (int)(scripted.WheelNotches * 120));
            keys = scripted.Keys ?? Array.Empty<Keys>();
        }
        else if (IgnoreRealPointer)
        {
            sample = new PointerSample(_hasLastSample ? Pointer.PixelPosition : real.PixelPosition, false, _lastWheel);
        }
        Keyboard.Update(keys);
        Track(sample, units);
        if (_cancelPending || (_pressed is not null && _targets.Count == 0))
        {
            _cancelPending = false;
            CancelPress();
        }
        if (_enabled && _targets.Count > 0) Dispatch(units);
        TrackHover();
    }

    /// <summary>The topmost hit node over all target scenes.</summary>
    private Node? HitNode(Vector2 point)
    {
        foreach (var scene in _targets)
        {
            if (Raycaster.Raycast(scene.Root, point) is { } hit) return hit.Node;
        }
        return null;
    }

    private void Track(PointerSample sample, UnitSpace units)
    {
        var before = Pointer.PixelPosition;
        var wasDown = Pointer.IsDown;
        Pointer.PixelPosition = sample.PixelPosition;
        Pointer.Position = units.ToUnits(sample.PixelPosition);
        Pointer.Delta = _hasLastSample ? units.DeltaToUnits(sample.PixelPosition - before) : Vector2.Zero;
        Pointer.IsDown = sample.LeftDown;
        Pointer.Pressed = sample.LeftDown && !wasDown;
        Pointer.Released = !sample.LeftDown && wasDown;
        Pointer.WheelDelta = _hasLastSample ? (sample.WheelValue - _lastWheel) / 120f : 0f;
        _lastWheel = sample.WheelValue;
        _hasLastSample = true;
        if (Pointer.Pressed)
        {
            Pointer.LastTouchPosition = Pointer.Position;
            Pointer.IsDragging = false;
        }
    }

    private void Dispatch(UnitSpace units)
    {
        if (Pointer.Pressed)
        {
            _pressed = HitNode(Pointer.Position);
            _pressPixel = Pointer.PixelPosition;
            _clickAllowed = true;
            if (_pressed is not null) Send<IPressHandler>(_pressed, h => h.OnPress(true));
        }
        if (_pressed is { IsDestroyed: true }) _pressed = null;
        if (Pointer.IsDown && _pressed is not null && !Pointer.Pressed)
        {
            var moved = Vector2.Distance(Pointer.PixelPosition, _pressPixel);
            if (moved > ClickThresholdPixels) _clickAllowed = false;
            if (!Pointer.IsDragging && moved > DragThresholdPixels)
            {
                Pointer.IsDragging = true;
                Send<IDragHandler>(_pressed, h => h.OnDragStart());
                // The first movement covers everything since the press, so a list follows the pointer exactly.
                var sincePress = units.DeltaToUnits(Pointer.PixelPosition - _pressPixel);
                Send<IDragHandler>(_pressed, h => h.OnDrag(sincePress));
            }
            else if (Pointer.IsDragging && Pointer.Delta != Vector2.Zero)
            {
                var delta = Pointer.Delta;
                Send<IDragHandler>(_pressed, h => h.OnDrag(delta));
            }
        }
        if (Pointer.Released && _pressed is not null)
        {
            var node = _pressed;
            _pressed = null;
            if (Pointer.IsDragging) Send<IDragHandler>(node, h => h.OnDragEnd());
            Send<IPressHandler>(node, h => h.OnPress(false));
            var releasedOn = HitNode(Pointer.Position);
            if (_clickAllowed && releasedOn == node && !node.IsDestroyed && node.ActiveInHierarchy)
            {
                Send<IClickHandler>(node, h => h.OnClick());
                Clicked?.Invoke(node);
            }
            Pointer.IsDragging = false;
        }
        if (Pointer.WheelDelta != 0f)
        {
            var notches = Pointer.WheelDelta;
            if (WheelTarget(HitNode(Pointer.Position)) is { } over) Send<IScrollHandler>(over, h => h.OnScroll(notches));
        }
    }

    /// <summary>The node itself or its nearest parent with an active wheel handler.</summary>
    public static Node? WheelTarget(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is IScrollHandler && c.IsActiveAndEnabled) return n;
            }
        }

        return null;
    }

    /// <summary>
    /// Delivers a click to the components of <paramref name="node"/> as if it had been tapped (a guide
    /// overlay forwards taps this way). Failures are reported to the scene; false when nothing took it.
    /// </summary>
    public bool SendClick(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.IsDestroyed || node.Scene is null) return false;
        var any = false;
        Send<IClickHandler>(node, h =>
        {
            any = true;
            h.OnClick();
        });
        if (any) Clicked?.Invoke(node);
        return any;
    }

    private void CancelPress()
    {
        var node = _pressed;
        _pressed = null;
        if (node is null || node.IsDestroyed) return;
        if (Pointer.IsDragging) Send<IDragHandler>(node, h => h.OnDragEnd());
        Send<IPressHandler>(node, h => h.OnPress(false));
        Pointer.IsDragging = false;
    }

    private static void Send<T>(Node node, Action<T> call) where T : class
    {
        if (node.Scene is not { } scene) return;
        foreach (var c in node.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                scene.ReportError(ex, c, typeof(T).Name);
            }
        }
    }
}
