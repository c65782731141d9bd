using Orvanta.Engine.UI;

namespace Orvanta.Engine;

/// <summary>Collects the focus stops under a node in reading order: top to bottom, then left to right.</summary>
public static class FocusTargets
{
    /// <summary>Rows closer than this (units) count as one line, so a row's name and its band read left to right.</summary>
    public const float LineTolerance = 12f;

    public static List<Node> Collect(Node? scope)
    {
        var found = new List<Node>();
        if (scope is null || scope.IsDestroyed || !scope.ActiveInHierarchy) return found;
        foreach (var f in scope.GetComponentsInChildren<Focusable>())
        {
            if (f.CanTakeFocus && Visible(f)) found.Add(f.Node);
        }

        found.Sort(ReadingOrder);
        return found;
    }

    /// <summary>Outside its clip panel's scroll range a row is still a stop: the ring scrolls it into view.</summary>
    private static bool Visible(Focusable f)
    {
        var clip = f.Node.Parent?.GetComponentInParent<ClipPanel>();
        if (clip is null || ScrollView.FindEnclosing(f.Node) is not null) return true;
        return !clip.WorldBounds.Intersect(f.Widget!.WorldBounds).IsEmpty;
    }

    private static int ReadingOrder(Node a, Node b)
    {
        var ra = a.GetComponent<Widget>()!.WorldBounds;
        var rb = b.GetComponent<Widget>()!.WorldBounds;
        var ya = ra.Center.Y;
        var yb = rb.Center.Y;
        if (MathF.Abs(ya - yb) > LineTolerance) return yb.CompareTo(ya);
        return ra.Left.CompareTo(rb.Left);
    }
}
