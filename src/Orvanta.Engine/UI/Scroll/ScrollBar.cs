using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// A vertical (or horizontal) bar for a scroll view: the child "Thumb" is as long as the visible
/// share of the content and moves from the start (value 0, top or left) to the end (value 1).
/// Dragging the thumb or pressing the track moves the view.
/// </summary>
public class ScrollBar : Component, IPressHandler, IDragHandler
{
    private float _value;
    private float _size = 1f;

    public bool Horizontal { get; set; }

    public float Value => _value;

    /// <summary>Visible share of the content, the thumb's length.</summary>
    public float BarSize => _size;

    public event Action<float>? ValueChanged;

    public Widget? Track => Node.GetComponent<Widget>();

    public Widget? Thumb => Node.Find("Thumb")?.GetComponent<Widget>();

    protected override void Awake()
    {
        if (Track is { } t) t.RaycastTarget = true;
    }

    /// <summary>Shows a position without reporting it back (the scroll view calls this).</summary>
    public void SetSilently(float value, float barSize)
    {
        _value = Math.Clamp(value, 0f, 1f);
        _size = Math.Clamp(barSize, 0.05f, 1f);
        Apply();
    }

    public void SetValue(float value)
    {
        _value = Math.Clamp(value, 0f, 1f);
        Apply();
        ValueChanged?.Invoke(_value);
    }

    public void Apply()
    {
        if (Track is not { } track || Thumb is not { } thumb) return;
        var r = track.LocalRect;
        thumb.Pivot = Pivot.Center;
        if (Horizontal)
        {
            var len = r.Width * _size;
            thumb.Size = new Vector2(len, r.Height);
            thumb.Node.LocalPosition = new Vector2(r.Left + len / 2 + (r.Width - len) * _value, r.Center.Y);
        }
        else
        {
            var len = r.Height * _size;
            thumb.Size = new Vector2(r.Width, len);
            thumb.Node.LocalPosition = new Vector2(r.Center.X, r.Top - len / 2 - (r.Height - len) * _value);
        }
    }

    private void SetFromWorldPoint(Vector2 world)
    {
        if (Track is not { } track) return;
        var p = Node.WorldToLocal(world);
        var r = track.LocalRect;
        var free = (Horizontal ? r.Width : r.Height) * (1f - _size);
        if (free <= 0) return;
        var along = Horizontal ? p.X - r.Left : r.Top - p.Y;
        var len = (Horizontal ? r.Width : r.Height) * _size;
        SetValue((along - len / 2) / free);
    }

    public void OnPress(bool pressed)
    {
        if (pressed && Scene?.Input is { } input) SetFromWorldPoint(input.Pointer.Position);
    }

    public void OnDragStart()
    {
    }

    public void OnDrag(Vector2 delta)
    {
        if (Scene?.Input is { } input) SetFromWorldPoint(input.Pointer.Position);
    }

    public void OnDragEnd()
    {
    }
}
