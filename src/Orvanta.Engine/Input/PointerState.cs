using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>The mouse seen as a single touch, in layout units.</summary>
public sealed class PointerState
{
    public Vector2 Position { get; internal set; }

    public Vector2 PixelPosition { get; internal set; }

    /// <summary>Movement since the last frame in units (y up).</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>Went down in this frame.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Went up in this frame.</summary>
    public bool Released { get; internal set; }

    /// <summary>Wheel movement in this frame, in notches.</summary>
    public float WheelDelta { get; internal set; }

    /// <summary>Where the pointer last went down (units).</summary>
    public Vector2 LastTouchPosition { get; internal set; }

    /// <summary>True once the current press moved beyond the drag threshold.</summary>
    public bool IsDragging { get; internal set; }
}
