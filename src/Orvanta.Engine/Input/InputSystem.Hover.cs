using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

public sealed partial class InputSystem
{
    private Node? _hovered;
    private string? _hoveredLink;
    private Vector2 _restPixel;

    /// <summary>Pixels the pointer may drift while it still counts as resting.</summary>
    public float RestThresholdPixels { get; set; } = 3f;

    /// <summary>The topmost node under the pointer (none while no scene takes input).</summary>
    public Node? HoveredNode => _hovered;

    /// <summary>The link under the pointer when the hovered node has links.</summary>
    public string? HoveredLink => _hoveredLink;

    /// <summary>Frames the pointer has rested over the same node and link (0 on the frame it arrived or moved).</summary>
    public int HoverRestFrames { get; private set; }

    /// <summary>True when what is under the pointer would take a click: a button, a row, a link (not the text around it).</summary>
    public bool OverPressable { get; private set; }

    private void TrackHover()
    {
        var node = _enabled && _targets.Count > 0 ? HitNode(Pointer.Position) : null;
        if (node is { IsDestroyed: true }) node = null;
        var link = node is null ? null : LinkOf(node, Pointer.Position);
        if (!ReferenceEquals(node, _hovered))
        {
            var before = _hovered;
            _hovered = node;
            if (before is { IsDestroyed: false }) Send<IHoverHandler>(before, h => h.OnHover(false));
            if (node is not null) Send<IHoverHandler>(node, h => h.OnHover(true));
        }

        var moved = Vector2.Distance(Pointer.PixelPosition, _restPixel) > RestThresholdPixels;
        if (moved || link != _hoveredLink || Pointer.IsDown || !ReferenceEquals(node, _hovered))
        {
            HoverRestFrames = 0;
            _restPixel = Pointer.PixelPosition;
        }
        else
        {
            HoverRestFrames++;
        }

        _hoveredLink = link;
        OverPressable = node is not null && (HasLinks(node) ? link is not null : Takes<IClickHandler>(node));
    }

    private static string? LinkOf(Node node, Vector2 point)
    {
        foreach (var c in node.Components)
            if (c is ILinkSource s && c.IsActiveAndEnabled) return s.LinkAt(point);
        return null;
    }

    private static bool HasLinks(Node node)
    {
        foreach (var c in node.Components)
            if (c is ILinkSource { HasLinks: true } && c.IsActiveAndEnabled) return true;
        return false;
    }

    private static bool Takes<T>(Node node) where T : class
    {
        foreach (var c in node.Components)
            if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }
}
