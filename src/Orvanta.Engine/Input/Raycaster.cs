/*
 * Walks the node tree parents first, gathering the targets that contain the point, then reverses
 * the list so children come before their parents and later siblings before earlier ones.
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

    public static IHitTarget? Raycast(Node root, Vector2 worldPoint)
    {
        var all = RaycastAll(root, worldPoint);
        return all.Count > 0 ? all[0] : null;
    }

    private static void Collect(Node node, Vector2 p, List<IHitTarget> into)
    {
        // Leaving here skips the whole subtree, so ActiveSelf suffices below the root; the root's
        // own ancestors go unchecked.
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var clipped = false;
        foreach (var c in node.Components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is IHitTarget t && t.HitTest(p)) into.Add(t);
            // Sets a flag instead of returning, so the node's own targets still count whatever the
            // component order; only its children are cut off.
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
