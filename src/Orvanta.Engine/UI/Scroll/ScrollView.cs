using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Scrolls a content node inside the clipping panel on the same node: drag with momentum, the
/// wheel, reset to the start, and a bar value. The content's top-left corner rests at the
/// panel's top-left corner when the offset is zero.
/// </summary>
public class ScrollView : Component, IPressHandler, IDragHandler, IScrollHandler
{
    private ScrollBar? _bar;

    public ScrollModel Model { get; } = new();

    /// <summary>The node that moves; its widgets' area is the scrolled content.</summary>
    public Node? Content { get; set; }

    public ScrollMovement Movement
    {
        get => Model.Movement;
        set => Model.Movement = value;
    }

    public bool IsHorizontal => Movement == ScrollMovement.Horizontal;

    /// <summary>A bar that shows (and sets) the vertical, or for horizontal views the horizontal, position.</summary>
    public ScrollBar? Bar
    {
        get => _bar;
        set
        {
            if (_bar is not null) _bar.ValueChanged -= OnBarChanged;
            _bar = value;
            if (_bar is not null) _bar.ValueChanged += OnBarChanged;
        }
    }

    public ClipPanel? Panel => Node.GetComponent<ClipPanel>();

    /// <summary>The scroll view around <paramref name="node"/> (itself included), or null.</summary>
    public static ScrollView? FindEnclosing(Node node) => node.GetComponentInParent<ScrollView>();

    protected override void Awake()
    {
        if (Panel is { } p) p.RaycastTarget = true;
    }

    protected override void Start()
    {
        Refresh();
    }

    protected override void Update()
    {
        Model.Update(Clock.DeltaTime);
        Refresh();
    }

    public void Press() => Model.Press();

    public void Release() => Model.Release();

    /// <summary>Drag the content by a delta in world units (y up).</summary>
    public void Drag(Vector2 delta)
    {
        Refresh();
        var scale = Node.WorldScale;
        var local = new Vector2(scale.X == 0 ? 0 : delta.X / scale.X, scale.Y == 0 ? 0 : delta.Y / scale.Y);
        var dt = Scene is not null ? Math.Max(Clock.UnscaledDeltaTime, 1f / 120f) : 1f / 60f;
        Model.Drag(local, dt);
        Refresh();
    }

    /// <summary>Move without momentum (keys, pads); stays inside the bounds.</summary>
    public void Pan(Vector2 delta)
    {
        Refresh();
        Model.Offset = Model.Clamp(Model.Offset + new Vector2(-delta.X, delta.Y));
        Refresh();
    }

    public void Scroll(float notches)
    {
        Refresh();
        Model.Scroll(notches);
        Refresh();
    }

    public void ResetPosition()
    {
        Model.ResetPosition();
        Refresh();
    }

    /// <summary>0 = start, 1 = end, along the view's direction.</summary>
    public float Value
    {
        get => Model.GetBarValue(IsHorizontal ? DragAxis.Horizontal : DragAxis.Vertical);
        set
        {
            Refresh();
            Model.SetBarValue(IsHorizontal ? DragAxis.Horizontal : DragAxis.Vertical, value);
            Refresh();
        }
    }

    /// <summary>Measure the content again and put it where the offset says.</summary>
    public void Refresh()
    {
        var panel = Panel;
        if (Content is null || panel is null) return;
        var bounds = WidgetBounds.Of(Content);
        Model.ViewportSize = panel.Size;
        Model.ContentSize = bounds.Size;
        var view = panel.LocalRect;
        var scale = Content.LocalScale;
        var offset = Model.Offset;
        Content.LocalPosition = new Vector2(
            view.Left - bounds.Left * scale.X - offset.X,
            view.Top - bounds.Top * scale.Y + offset.Y);
        if (Bar is { } bar)
        {
            bar.SetSilently(Value, Model.GetVisibleFraction(IsHorizontal ? DragAxis.Horizontal : DragAxis.Vertical));
        }
    }

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed) Press();
        else Release();
    }

    void IDragHandler.OnDragStart()
    {
    }

    void IDragHandler.OnDrag(Vector2 delta) => Drag(delta);

    void IDragHandler.OnDragEnd() => Release();

    void IScrollHandler.OnScroll(float notches) => Scroll(notches);

    private void OnBarChanged(float value) => Value = value;
}
