using System.Text;

namespace Orvanta.Engine;

/// <summary>
/// The node tree as text, one node a line, tab-separated: path, widget type (the first drawable or
/// hit-target component, else "Node"), the component type names joined by ",", "active" or
/// "inactive", and the shown text (escaped) when a component has one.
/// </summary>
public static class TreeDump
{
    public static string Write(Scene scene)
    {
        var sb = new StringBuilder();
        foreach (var child in scene.Root.Children) Write(child, sb);
        return sb.ToString();
    }

    /// <summary>The current scene's nodes, then those of the persistent scene.</summary>
    public static string Write(SceneManager scenes)
    {
        var sb = new StringBuilder();
        if (scenes.Current is { } current) sb.Append(Write(current));
        if (scenes.PersistentIfAny is { } persistent) sb.Append(Write(persistent));
        return sb.ToString();
    }

    private static void Write(Node node, StringBuilder sb)
    {
        if (node.IsDestroyed) return;
        sb.Append(node.Path).Append('\t').Append(WidgetType(node)).Append('\t');
        var first = true;
        foreach (var c in node.Components)
        {
            if (c.IsDestroyed) continue;
            if (!first) sb.Append(',');
            sb.Append(c.GetType().Name);
            first = false;
        }
        sb.Append('\t').Append(node.ActiveInHierarchy ? "active" : "inactive");
        sb.Append('\t').Append(Escape(TextOf(node)));
        sb.Append('\n');
        foreach (var child in node.Children) Write(child, sb);
    }

    public static string WidgetType(Node node)
    {
        foreach (var c in node.Components)
            if (!c.IsDestroyed && (c is ISceneDrawable || c is IHitTarget)) return c.GetType().Name;
        return "Node";
    }

    public static string? TextOf(Node node)
    {
        foreach (var c in node.Components)
            if (!c.IsDestroyed && c is IHasText t) return t.Text;
        return null;
    }

    private static string Escape(string? text)
    {
        if (text is null) return "";
        return text.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\r", "\\r").Replace("\n", "\\n");
    }
}
