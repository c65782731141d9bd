using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>
/// One object of the scene tree. Positions are in layout units (y up); a child's position is
/// relative to its parent and scaled by the parent's scale. A node is live (its components run)
/// only when it and all its ancestors are active and it hangs under a running scene's root.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    /// <summary>Makes a node and puts it under <paramref name="parent"/> at once.</summary>
    public Node(string name, Node parent) : this(name)
    {
        SetParent(parent);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene whose tree holds this node; null while detached.</summary>
    public Scene? Scene { get; private set; }

    public ListView<Node> Children => new(_children);

    public ListView<Component> Components => new(_components);

    public bool IsDestroyed { get; private set; }

    public Vector2 LocalPosition { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Free slot for callers that need to tag a node (for example a widget's data).</summary>
    public object? Tag { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (!_activeSelf || IsDestroyed || Scene is null) return false;
            return Parent is null ? Scene.Root == this && Scene.IsRunning : Parent.ActiveInHierarchy;
        }
    }

    public bool IsSceneRoot => Scene is not null && Scene.Root == this;

    /// <summary>Position and scale of this node in layout units of the whole screen.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            if (Parent is null) return LocalPosition;
            Parent.World(out var position, out var scale);
            return position + LocalPosition * scale;
        }
        set => LocalPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    public Vector2 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>
    /// World position and scale in one walk up the tree (asking for each apart walks it once per
    /// ancestor); the same arithmetic in the same order, so the figures are the same to the bit.
    /// </summary>
    public void World(out Vector2 position, out Vector2 scale)
    {
        if (Parent is null)
        {
            position = LocalPosition;
            scale = LocalScale;
            return;
        }

        Parent.World(out var p, out var s);
        position = p + LocalPosition * s;
        scale = s * LocalScale;
    }

    /// <summary>Turns a point in this node's local frame into world units.</summary>
    public Vector2 LocalToWorld(Vector2 local)
    {
        World(out var position, out var scale);
        return position + local * scale;
    }

    /// <summary>Turns a point in world units into this node's local frame.</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        World(out var position, out var scale);
        var d = world - position;
        return new Vector2(scale.X == 0 ? 0 : d.X / scale.X, scale.Y == 0 ? 0 : d.Y / scale.Y);
    }

    /// <summary>Index among the parent's children; later siblings draw on top and are hit first.</summary>
    public int SiblingIndex => Parent is null ? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Node AddChild(string name) => new(name, this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        var now = ActiveInHierarchy;
        if (was != now) PropagateActivation(now);
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null detaches it). With
    /// <paramref name="keepWorldPosition"/> the node stays where it is on screen.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        if (parent == Parent) return;
        if (parent is not null)
        {
            if (parent.IsDestroyed) throw new InvalidOperationException($"Parent '{parent.Name}' is destroyed.");
            for (var p = parent; p is not null; p = p.Parent)
                if (p == this) throw new InvalidOperationException($"Node '{Name}' cannot be put under its own descendant.");
        }
        if (IsSceneRoot) throw new InvalidOperationException("A scene's root cannot be moved.");

        var world = WorldPosition;
        var was = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        SetSceneRecursive(parent?.Scene);
        if (keepWorldPosition) WorldPosition = world;
        var now = ActiveInHierarchy;
        if (was != now) PropagateActivation(now);
    }

    internal void AttachAsRoot(Scene scene)
    {
        Scene = scene;
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    /// <summary>Destroys this node and its subtree: components get OnDisable and OnDestroy, the node leaves its parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (IsSceneRoot) throw new InvalidOperationException("Unload the scene instead of destroying its root.");
        var was = ActiveInHierarchy;
        // Marked first so the subtree already counts as inactive while it is disabled.
        IsDestroyed = true;
        if (was) PropagateActivation(false);
        DestroyRecursive();
        Parent?._children.Remove(this);
        Parent = null;
        SetSceneRecursive(null);
    }

    internal void DestroyRecursive()
    {
        IsDestroyed = true;
        foreach (var c in _components.ToArray()) DestroyComponentCore(c);
        foreach (var child in _children.ToArray()) child.DestroyRecursive();
    }

    /// <summary>Destroys all children (for lists that rebuild their rows).</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray()) child.Destroy();
    }

    public override string ToString() => Path;
}
