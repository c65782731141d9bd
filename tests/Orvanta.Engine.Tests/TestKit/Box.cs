using Microsoft.Xna.Framework;

namespace Orvanta.Engine.Tests;

/// <summary>A rectangular hit target that records the touch events it receives.</summary>
public sealed class Box : Component, IHitTarget, IPressHandler, IClickHandler, IDragHandler, IScrollHandler
{
    public Vector2 Size { get; set; } = new(100, 100);

    public List<string> Events { get; } = new();

    public Vector2 Dragged { get; private set; }

    public UnitRect WorldBounds => UnitRect.FromCenter(Node.WorldPosition, Size * Node.WorldScale);

    public bool HitTest(Vector2 worldPoint) => WorldBounds.Contains(worldPoint);

    public void OnPress(bool pressed) => Events.Add(pressed ? "press" : "release");

    public void OnClick() => Events.Add("click");

    public void OnDragStart() => Events.Add("drag-start");

    public void OnDrag(Vector2 delta)
    {
        Dragged += delta;
        Events.Add("drag");
    }

    public void OnDragEnd() => Events.Add("drag-end");

    public void OnScroll(float notches) => Events.Add($"scroll {notches}");
}

/// <summary>Lets hits reach its node's children only inside a rectangle.</summary>
public sealed class ClipArea : Component, IHitClip
{
    public UnitRect Area { get; set; }

    public bool AllowsHit(Vector2 worldPoint) => Area.Contains(worldPoint);
}

/// <summary>Draws (and so hits) children in reverse order.</summary>
public sealed class ReverseOrder : Component, IChildOrder
{
    public void OrderChildren(Node node, List<Node> into)
    {
        for (var i = node.Children.Count - 1; i >= 0; i--) into.Add(node.Children[i]);
    }
}
