using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>Told about a drag that began on the node: its start, each movement (units, y up) and its end.</summary>
public interface IDragHandler
{
    void OnDragStart();

    void OnDrag(Vector2 delta);

    void OnDragEnd();
}
