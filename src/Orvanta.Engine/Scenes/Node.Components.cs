/*
 * Attaches, looks up and destroys a node's components and drives part of their lifecycle.
 * RefreshComponent compares the node's state and the Enabled flag with the component's Awoken and
 * Live flags, then calls only what is due; AddComponent, the Enabled setter and
 * PropagateActivation all rely on it. Removal goes through DestroyComponentCore instead. Awake,
 * OnEnable, OnDisable and OnDestroy run inside Guard, so one that throws is reported and the
 * remaining steps still run.
 */
namespace Orvanta.Engine;

public sealed partial class Node
{
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; Awake and OnEnable run at once when the node is live.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        if (component.Node is not null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Node.Path}'.");
        component.Node = this;
        _components.Add(component);
        // On a node that is not live nothing runs yet; PropagateActivation catches up once it
        // becomes live.
        if (ActiveInHierarchy) RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this node or below, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests only each node's own flag on the way down, so a search started below an inactive
        // ancestor still finds components.
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component component)
    {
        if (component.Node != this || component.IsDestroyed) return;
        DestroyComponentCore(component);
    }

    private void DestroyComponentCore(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live)
        {
            c.Live = false;
            Guard(c, "OnDisable", c.CallOnDisable);
        }
        c.StopAllCoroutines();
        c.IsDestroyed = true;
        // A component that never reached Awake, such as one added to an inactive node, gets no
        // OnDestroy.
        if (c.Awoken) Guard(c, "OnDestroy", c.CallOnDestroy);
        // The component's Node stays set, so AddComponent refuses to attach it again.
        _components.Remove(c);
    }

    /// <summary>Brings one component's lifecycle in line with its node's state and its Enabled flag.</summary>
    internal void RefreshComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var nodeLive = ActiveInHierarchy;
        if (nodeLive && !c.Awoken)
        {
            // Set before the call, so a refresh triggered inside Awake cannot run it twice, and a
            // throwing Awake is not retried.
            c.Awoken = true;
            Guard(c, "Awake", c.CallAwake);
            // Awake may have destroyed the component or deactivated the node, so both are read
            // again.
            if (c.IsDestroyed) return;
            nodeLive = ActiveInHierarchy;
        }
        // Enabled is first consulted here: a disabled component still gets Awake, but no OnEnable.
        var shouldLive = nodeLive && c.Enabled;
        if (shouldLive && !c.Live)
        {
            // Set before the call, so a component that disables itself inside OnEnable gets its
            // OnDisable.
            c.Live = true;
            Guard(c, "OnEnable", c.CallOnEnable);
        }
        else if (!shouldLive && c.Live)
        {
            c.Live = false;
            Guard(c, "OnDisable", c.CallOnDisable);
        }
    }

    /// <summary>Runs activation or deactivation over this subtree (children whose own flag is off are left alone).</summary>
    internal void PropagateActivation(bool active)
    {
        // Iterates over a copy because callbacks may add or remove components.
        foreach (var c in _components.ToArray())
        {
            if (c.Node != this) continue;
            // Runs before OnDisable, and for disabled components too; switching Enabled off does
            // not pass through here.
            if (!active) c.StopAllCoroutines();
            RefreshComponent(c);
        }
        // The parent is checked again because a callback may have moved or destroyed a child in
        // the copy.
        foreach (var child in _children.ToArray())
            if (child._activeSelf && child.Parent == this) child.PropagateActivation(active);
    }

    private void Guard(Component c, string step, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            // Scene is null when a component awoken earlier is destroyed on a detached node; the
            // shared log then takes the error.
            var scene = Scene;
            if (scene is null) EngineLog.Shared.Error($"{step} of {c.GetType().Name} on '{Path}' failed: {ex}");
            else scene.ReportError(ex, c, step);
        }
    }
}
