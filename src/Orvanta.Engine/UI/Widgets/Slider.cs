using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>A progress bar the player sets by pressing or dragging along it.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler
{
    protected override void Awake()
    {
        if (Track is { } t) t.RaycastTarget = true;
    }

    /// <summary>Sets the value from a world point over the track.</summary>
    public void SetFromWorldPoint(Vector2 world)
    {
        if (Track is not { } track) return;
        var local = Node.WorldToLocal(world);
        var rect = track.LocalRect;
        if (rect.Width > 0) Value = (local.X - rect.Left) / rect.Width;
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
