using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>A component (a clipping panel) that keeps hits outside its area from reaching its node's children.</summary>
public interface IHitClip
{
    bool AllowsHit(Vector2 worldPoint);
}
