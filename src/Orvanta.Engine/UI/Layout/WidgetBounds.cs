using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>The area the widgets of a subtree cover.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// Union of the rectangles of every active widget in <paramref name="root"/>'s subtree (itself
    /// included), in <paramref name="root"/>'s local frame.
    /// </summary>
    public static UnitRect Of(Node root, bool includeRoot = true)
    {
        var bounds = default(UnitRect);
        if (!root.ActiveSelf) return bounds;
        if (includeRoot && root.GetComponent<Widget>() is { } w && w.Size != default) bounds = w.LocalRect;
        // Each node's world transform is carried down from its parent's, the way Node.World makes it,
        // so the figures match a walk up from every node without the walk.
        root.World(out var rootPosition, out var rootScale);
        var frame = new Frame(rootPosition, rootScale);
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], rootPosition, rootScale, frame, ref bounds);
        return bounds;
    }

    private readonly record struct Frame(Vector2 Position, Vector2 Scale);

    private static void Collect(Node node, Vector2 parentPosition, Vector2 parentScale, Frame root, ref UnitRect bounds)
    {
        if (!node.ActiveSelf) return;
        var position = parentPosition + node.LocalPosition * parentScale;
        var scale = parentScale * node.LocalScale;
        if (node.GetComponent<Widget>() is { } w && w.Size != default)
        {
            bounds = bounds.Union(ToRoot(root, position, scale, w.LocalRect));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], position, scale, root, ref bounds);
    }

    private static UnitRect ToRoot(Frame root, Vector2 position, Vector2 scale, UnitRect rect)
    {
        var a = ToLocal(root, position + new Vector2(rect.Left, rect.Bottom) * scale);
        var b = ToLocal(root, position + new Vector2(rect.Right, rect.Top) * scale);
        return UnitRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static Vector2 ToLocal(Frame root, Vector2 world)
    {
        var d = world - root.Position;
        return new Vector2(root.Scale.X == 0 ? 0 : d.X / root.Scale.X, root.Scale.Y == 0 ? 0 : d.Y / root.Scale.Y);
    }
}
