/*
 * Walks a node tree depth-first, testing each node's own components before its children, so a
 * later hit lies above an earlier one. Raycast keeps just the final hit of that walk, while
 * RaycastAll gathers the hits and reverses them. Last and Collect apply the same skip and clip
 * rules and must change together, or the two entry points would disagree about the topmost target.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>Finds the hit targets under a point, topmost (last drawn) first.</summary>
public static class Raycaster
{
    public static List<IHitTarget> RaycastAll(Node root, Vector2 worldPoint)
    {
        var list = new List<IHitTarget>();
        Collect(root, worldPoint, list);
        list.Reverse();
        return list;
    }

    /// <summary>The topmost target: the last one the walk of <see cref="RaycastAll"/> meets, found without a list (every frame asks).</summary>
    public static IHitTarget? Raycast(Node root, Vector2 worldPoint)
    {
        IHitTarget? last = null;
        Last(root, worldPoint, ref last);
        return last;
    }

    private static void Last(Node node, Vector2 p, ref IHitTarget? last)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        // A refusing clip hides only the children. The node's own targets still count, whichever
        // order the components come in.
        var clipped = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            // Overwriting is what picks the top: if a panel and then its child button both pass,
            // the button remains.
            if (c is IHitTarget t && t.HitTest(p)) last = t;
            if (c is IHitClip clip && !clip.AllowsHit(p)) clipped = true;
        }
        if (clipped || node.Children.Count == 0) return;
        var children = TreeOrder.Rent(node);
        try
        {
            for (var i = 0; i < children.Count; i++) Last(children[i], p, ref last);
        }
        finally
        {
            TreeOrder.Return(children);
        }
    }

    private static void Collect(Node node, Vector2 p, List<IHitTarget> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var clipped = false;
        foreach (var c in node.Components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is IHitTarget t && t.HitTest(p)) into.Add(t);
            if (c is IHitClip clip && !clip.AllowsHit(p)) clipped = true;
        }
        if (clipped || node.Children.Count == 0) return;
        var children = TreeOrder.Rent(node);
        try
        {
            foreach (var child in children) Collect(child, p, into);
        }
        finally
        {
            TreeOrder.Return(children);
        }
    }
}
