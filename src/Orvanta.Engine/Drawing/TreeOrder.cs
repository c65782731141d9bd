/*
 * Lends per-thread scratch lists filled with a node's children in drawing order, so a tree walk
 * can reuse lists; Rent fills one, and the caller gives it up through Return, after which it must
 * not touch it.
 */
namespace Orvanta.Engine;

/// <summary>The child order shared by drawing and hit testing.</summary>
internal static class TreeOrder
{
    [ThreadStatic]
    private static Stack<List<Node>>? _pool;

    public static List<Node> Rent(Node node)
    {
        var pool = _pool ??= new Stack<List<Node>>();
        var list = pool.Count > 0 ? pool.Pop() : new List<Node>();
        IChildOrder? order = null;
        var components = node.Components;
        // The first enabled, undestroyed IChildOrder decides; without one, children keep their own
        // order.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IChildOrder o && c.Enabled && !c.IsDestroyed)
            {
                order = o;
                break;
            }
        }
        if (order is null) list.AddRange(node.Children);
        else order.OrderChildren(node, list);
        return list;
    }

    public static void Return(List<Node> list)
    {
        list.Clear();
        (_pool ??= new Stack<List<Node>>()).Push(list);
    }
}
