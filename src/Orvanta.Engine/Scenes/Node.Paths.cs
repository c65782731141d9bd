using System.Text;

namespace Orvanta.Engine;

public sealed partial class Node
{
    /// <summary>Names from the scene root down to this node joined by "/", without the root's own name.</summary>
    public string Path
    {
        get
        {
            if (Parent is null) return IsSceneRoot ? "" : Name;
            var parts = new List<string>();
            for (var n = this; n is not null && !n.IsSceneRoot; n = n.Parent) parts.Add(n.Name);
            parts.Reverse();
            var sb = new StringBuilder();
            for (var i = 0; i < parts.Count; i++)
            {
                if (i > 0) sb.Append('/');
                sb.Append(parts[i]);
            }
            return sb.ToString();
        }
    }

    /// <summary>
    /// Finds a descendant by a relative path such as "a/b/c" (the first child of each name, in order;
    /// inactive nodes included). An empty path gives this node.
    /// </summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var child in node._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>First node named <paramref name="name"/> in this subtree (tree order, this node included).</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var child in _children)
        {
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Visits this node and its subtree in tree order (parents before children).</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            yield return n;
            for (var i = n._children.Count - 1; i >= 0; i--) stack.Push(n._children[i]);
        }
    }
}
