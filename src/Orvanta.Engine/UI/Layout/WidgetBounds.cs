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
        Collect(root, root, includeRoot, ref bounds);
        return bounds;
    }

    private static void Collect(Node node, Node root, bool include, ref UnitRect bounds)
    {
        if (!node.ActiveSelf) return;
        if (include && node.GetComponent<Widget>() is { } w && w.Size != default)
        {
            var r = node == root ? w.LocalRect : ToLocal(root, node, w.LocalRect);
            bounds = bounds.Union(r);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], root, true, ref bounds);
    }

    private static UnitRect ToLocal(Node root, Node node, UnitRect rect)
    {
        var a = root.WorldToLocal(node.LocalToWorld(new(rect.Left, rect.Bottom)));
        var b = root.WorldToLocal(node.LocalToWorld(new(rect.Right, rect.Top)));
        return UnitRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
