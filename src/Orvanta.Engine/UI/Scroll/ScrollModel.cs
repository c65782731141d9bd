using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// The maths of a scroll view: how far the content is scrolled, dragging with momentum,
/// springing back inside the bounds, the wheel and the bar value. Units are y up; the offset
/// grows as the content moves towards its end (right for horizontal, down for vertical).
/// </summary>
public sealed class ScrollModel
{
    private Vector2 _velocity;
    private Vector2 _offset;

    public Vector2 ViewportSize { get; set; }

    public Vector2 ContentSize { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Lock each drag gesture to the axis of its first movement.</summary>
    public bool LockAxisPerDrag { get; set; }

    /// <summary>No dragging at all when the content fits inside the view.</summary>
    public bool DisableDragIfFits { get; set; } = true;

    /// <summary>How fast the momentum dies away (per second).</summary>
    public float Damping { get; set; } = 6f;

    /// <summary>How fast the content springs back inside its bounds (per second).</summary>
    public float SpringStrength { get; set; } = 13f;

    /// <summary>Units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Fraction of a drag applied while the content is already beyond its bounds.</summary>
    public float OverDragResistance { get; set; } = 0.35f;

    public DragAxisLock AxisLock { get; } = new();

    public bool IsPressed { get; private set; }

    public Vector2 Velocity => _velocity;

    /// <summary>Raised when <see cref="Offset"/> changes.</summary>
    public event Action? Changed;

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset != value)
            {
                _offset = value;
                Changed?.Invoke();
            }
        }
    }

    /// <summary>The largest in-bounds offset on each axis.</summary>
    public Vector2 MaxOffset => new(
        CanMoveX ? MathF.Max(0, ContentSize.X - ViewportSize.X) : 0,
        CanMoveY ? MathF.Max(0, ContentSize.Y - ViewportSize.Y) : 0);

    public bool IsMoving => IsPressed || _velocity != Vector2.Zero || Clamp(_offset) != _offset;

    private bool CanMoveX => Movement != ScrollMovement.Vertical;

    private bool CanMoveY => Movement != ScrollMovement.Horizontal;

    private bool Fits => ContentSize.X <= ViewportSize.X && ContentSize.Y <= ViewportSize.Y;

    public void Press()
    {
        IsPressed = true;
        _velocity = Vector2.Zero;
        AxisLock.Reset();
    }

    /// <summary>Move with the finger by <paramref name="delta"/> (units, y up) over <paramref name="deltaSeconds"/>.</summary>
    public void Drag(Vector2 delta, float deltaSeconds = 1f / 60f)
    {
        if (DisableDragIfFits && Fits)
        {
            return;
        }

        if (LockAxisPerDrag)
        {
            delta = AxisLock.Lock(delta);
        }

        var move = new Vector2(CanMoveX ? -delta.X : 0, CanMoveY ? delta.Y : 0);
        var clamped = Clamp(_offset);
        if (clamped.X != _offset.X || Clamp(_offset + new Vector2(move.X, 0)).X != _offset.X + move.X)
        {
            move.X *= OverDragResistance;
        }

        if (clamped.Y != _offset.Y || Clamp(_offset + new Vector2(0, move.Y)).Y != _offset.Y + move.Y)
        {
            move.Y *= OverDragResistance;
        }

        Offset = _offset + move;
        if (deltaSeconds > 0)
        {
            // Smoothed so one jerky frame at release does not fling the list.
            _velocity = Vector2.Lerp(_velocity, move / deltaSeconds, 0.5f);
        }
    }

    public void Release()
    {
        IsPressed = false;
        AxisLock.Reset();
        if (DisableDragIfFits && Fits)
        {
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>Wheel notches; positive scrolls towards the start. Never leaves the bounds.</summary>
    public void Scroll(float notches)
    {
        if (DisableDragIfFits && Fits)
        {
            return;
        }

        _velocity = Vector2.Zero;
        var step = -notches * WheelStep;
        var move = CanMoveY ? new Vector2(0, step) : new Vector2(step, 0);
        Offset = Clamp(_offset + move);
    }

    /// <summary>Back to the start, all motion stopped.</summary>
    public void ResetPosition()
    {
        _velocity = Vector2.Zero;
        Offset = Vector2.Zero;
    }

    /// <summary>Stop the momentum and jump inside the bounds.</summary>
    public void Constrain()
    {
        _velocity = Vector2.Zero;
        Offset = Clamp(_offset);
    }

    public void Update(float deltaSeconds)
    {
        if (IsPressed || deltaSeconds <= 0)
        {
            return;
        }

        var offset = _offset;
        if (_velocity != Vector2.Zero)
        {
            offset += _velocity * deltaSeconds;
            var damping = Clamp(offset) == offset ? Damping : Damping * 4f;
            _velocity *= MathF.Exp(-damping * deltaSeconds);
            if (_velocity.LengthSquared() < 1f)
            {
                _velocity = Vector2.Zero;
            }
        }

        var target = Clamp(offset);
        if (target != offset)
        {
            offset = Vector2.Lerp(offset, target, 1f - MathF.Exp(-SpringStrength * deltaSeconds));
            if (Vector2.DistanceSquared(offset, target) < 0.25f)
            {
                offset = target;
                _velocity = Vector2.Zero;
            }
        }

        Offset = offset;
    }

    /// <summary>Position along one axis as 0 (start) … 1 (end); 0 when nothing can scroll.</summary>
    public float GetBarValue(DragAxis axis)
    {
        var max = MaxOffset;
        return axis == DragAxis.Horizontal
            ? max.X > 0 ? Math.Clamp(_offset.X / max.X, 0, 1) : 0
            : max.Y > 0 ? Math.Clamp(_offset.Y / max.Y, 0, 1) : 0;
    }

    public void SetBarValue(DragAxis axis, float value)
    {
        _velocity = Vector2.Zero;
        var max = MaxOffset;
        value = Math.Clamp(value, 0, 1);
        Offset = axis == DragAxis.Horizontal
            ? new Vector2(max.X * value, _offset.Y)
            : new Vector2(_offset.X, max.Y * value);
    }

    /// <summary>Fraction of the content that is visible, for the size of a bar's thumb.</summary>
    public float GetVisibleFraction(DragAxis axis)
    {
        var content = axis == DragAxis.Horizontal ? ContentSize.X : ContentSize.Y;
        var view = axis == DragAxis.Horizontal ? ViewportSize.X : ViewportSize.Y;
        return content <= 0 ? 1 : Math.Clamp(view / content, 0, 1);
    }

    public Vector2 Clamp(Vector2 offset)
    {
        var max = MaxOffset;
        return new Vector2(Math.Clamp(offset.X, 0, max.X), Math.Clamp(offset.Y, 0, max.Y));
    }
}
