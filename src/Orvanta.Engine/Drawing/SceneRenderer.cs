/*
 * Draws a node tree depth first: a node's own drawables, BeginChildren of its wrappers, the
 * children in the order TreeOrder gives, then EndChildren. One DrawContext goes through the whole
 * walk, so its batch must have begun before Draw is called. An exception from a component's
 * drawing step is caught and reported, and the walk goes on.
 */
using System.Runtime.CompilerServices;

namespace Orvanta.Engine;

/// <summary>Draws a node tree: each live node's drawables, then its children inside its wrappers.</summary>
public static class SceneRenderer
{
    // A drawable that fails would fail every frame; report it once.
    private static readonly ConditionalWeakTable<Component, object> Reported = new();

    public static void Draw(Scene scene, DrawContext ctx)
    {
        if (!scene.IsRunning) return;
        DrawNode(scene.Root, ctx);
    }

    /// <summary>Draws one subtree; inactive nodes and disabled components are skipped.</summary>
    public static void DrawNode(Node node, DrawContext ctx)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        var wrappers = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is ISceneDrawable d)
            {
                try
                {
                    d.Draw(ctx);
                }
                catch (Exception ex)
                {
                    Report(node, c, "Draw", ex);
                }
            }
            if (c is IChildDrawWrapper) wrappers = true;
        }
        // A node without children never has its wrappers called.
        if (node.Children.Count == 0) return;
        if (wrappers)
        {
            // Wrappers begin only after the node's own drawables have run, so their clipping or
            // alpha affects the children alone.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not IChildDrawWrapper w || !components[i].Enabled) continue;
                try
                {
                    w.BeginChildren(ctx);
                }
                catch (Exception ex)
                {
                    Report(node, components[i], "BeginChildren", ex);
                }
            }
        }
        // The rented list stays in use while the children recurse; the finally hands it back even
        // if the loop throws.
        var children = TreeOrder.Rent(node);
        try
        {
            for (var i = 0; i < children.Count; i++) DrawNode(children[i], ctx);
        }
        finally
        {
            TreeOrder.Return(children);
        }
        if (!wrappers) return;
        // Reverse order matches the context's alpha and clip stacks: wrappers begun as A, B must
        // end as B, A so that each pops what it pushed.
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not IChildDrawWrapper w || !components[i].Enabled) continue;
            try
            {
                w.EndChildren(ctx);
            }
            catch (Exception ex)
            {
                Report(node, components[i], "EndChildren", ex);
            }
        }
    }

    private static void Report(Node node, Component c, string step, Exception ex)
    {
        // The key is the component alone, so after a failed Draw a later EndChildren failure of
        // the same component is not reported.
        if (Reported.TryGetValue(c, out _)) return;
        Reported.Add(c, step);
        if (node.Scene is { } scene) scene.ReportError(ex, c, step);
        else EngineLog.Shared.Error($"{step} of {c.GetType().Name} failed: {ex}");
    }
}
