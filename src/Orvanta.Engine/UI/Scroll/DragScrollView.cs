using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>Put on a widget inside a scroll view (a row, a button) so that dragging it drags the list.</summary>
public class DragScrollView : Component, IPressHandler, IDragHandler, IScrollHandler
{
    /// <summary>The scroll view to drive; found above the node when not set.</summary>
    public ScrollView? ScrollView { get; set; }

    private ScrollView? Target => ScrollView ??= Node.Parent is { } p ? UI.ScrollView.FindEnclosing(p) : null;

    public void OnPress(bool pressed)
    {
        if (pressed) Target?.Press();
        else Target?.Release();
    }

    public void OnDragStart()
    {
    }

    public void OnDrag(Vector2 delta) => Target?.Drag(delta);

    public void OnDragEnd() => Target?.Release();

    public void OnScroll(float notches) => Target?.Scroll(notches);
}
