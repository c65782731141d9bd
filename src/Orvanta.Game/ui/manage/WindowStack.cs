using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>Finds the window drawn on top among the windows under a parent, the one keys go to.</summary>
public static class WindowStack
{
    /// <summary>The open key window drawn last (highest depth, then newest) under <paramref name="parent"/>, or null.</summary>
    public static IKeyWindow? Top(Node? parent)
    {
        if (parent is null || parent.IsDestroyed || !parent.ActiveInHierarchy) return null;
        return TopIn(parent);
    }

    private static IKeyWindow? TopIn(Node node)
    {
        var children = new List<Node>(node.Children.Count);
        if (node.GetComponent<Widget>() is { } w) w.OrderChildren(node, children);
        else children.AddRange(node.Children);
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.IsDestroyed || !child.ActiveInHierarchy) continue;
            if (OwnWindow(child) is { } win) return win;
            if (TopIn(child) is { } inner) return inner;
        }

        return null;
    }

    private static IKeyWindow? OwnWindow(Node node)
    {
        foreach (var c in node.Components)
        {
            if (c is IKeyWindow { KeyOpen: true } k && c.IsActiveAndEnabled) return k;
        }

        return null;
    }
}
