using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>A component that pointer events can hit; it is implemented by the UI kit's widgets.</summary>
public interface IHitTarget
{
    Node Node { get; }

    /// <summary>True when the point (world units) lies on this target.</summary>
    bool HitTest(Vector2 worldPoint);

    /// <summary>The target's area in world units (the harness clicks its centre).</summary>
    UnitRect WorldBounds { get; }
}
