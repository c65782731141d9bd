using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// A rectangle of the UI on a node: size and pivot around the node's position, a tint colour,
/// an alpha that fades the widget and everything below it, and a depth that orders siblings
/// (higher draws on top and is hit first). A plain widget draws nothing: it groups and fades.
/// </summary>
public class Widget : Component, ISceneDrawable, IChildDrawWrapper, IChildOrder, IHitTarget
{
    private float _alpha = 1f;

    private Vector2 _size;

    public Vector2 Size
    {
        get
        {
            EnsureSize();
            return _size;
        }
        set => _size = value;
    }

    /// <summary>The size as stored, without asking a self-sizing widget to update it.</summary>
    protected Vector2 RawSize
    {
        get => _size;
        set => _size = value;
    }

    /// <summary>Self-sizing widgets (labels) bring <see cref="RawSize"/> up to date here.</summary>
    protected virtual void EnsureSize()
    {
    }

    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Straight (not premultiplied) tint.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public int Depth { get; set; }

    /// <summary>Whether pointer events can hit this widget.</summary>
    public bool RaycastTarget { get; set; }

    Node IHitTarget.Node => Node;

    public float Width
    {
        get => Size.X;
        set => Size = new Vector2(value, Size.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new Vector2(Size.X, value);
    }

    /// <summary>The covered area around the node's position, before the node's scale.</summary>
    public UnitRect LocalRect => PivotMath.LocalRect(Size, Pivot);

    public UnitRect WorldBounds
    {
        get
        {
            Node.World(out var position, out var scale);
            return LocalRect.Transform(position, scale);
        }
    }

    public virtual bool HitTest(Vector2 worldPoint) => RaycastTarget && WorldBounds.Contains(worldPoint);

    /// <summary>The widget's own alpha times that of every widget above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var a = _alpha;
            for (var n = Node.Parent; n is not null; n = n.Parent)
            {
                if (n.GetComponent<Widget>() is { } w) a *= w._alpha;
            }

            return a;
        }
    }

    public void Draw(DrawContext ctx)
    {
        ctx.PushAlpha(_alpha);
        try
        {
            if (ctx.Alpha > 0f) OnDraw(ctx);
        }
        finally
        {
            ctx.PopAlpha();
        }
    }

    /// <summary>Draws the widget itself; <see cref="DrawContext.Alpha"/> already holds its alpha.</summary>
    protected virtual void OnDraw(DrawContext ctx)
    {
    }

    public virtual void BeginChildren(DrawContext ctx) => ctx.PushAlpha(_alpha);

    public virtual void EndChildren(DrawContext ctx) => ctx.PopAlpha();

    public void OrderChildren(Node node, List<Node> into)
    {
        into.AddRange(node.Children);
        var sorted = true;
        var last = int.MinValue;
        foreach (var child in into)
        {
            var d = DepthOf(child);
            if (d < last) sorted = false;
            last = d;
        }

        if (sorted) return;

        // Stable insertion sort in place: equal depths keep their sibling order, and a frame sorts
        // these few children without making anything.
        for (var i = 1; i < into.Count; i++)
        {
            var n = into[i];
            var d = DepthOf(n);
            var j = i - 1;
            while (j >= 0 && DepthOf(into[j]) > d)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = n;
        }
    }

    private static int DepthOf(Node n) => n.GetComponent<Widget>()?.Depth ?? 0;

    /// <summary>Turns a world point into the widget's local frame (units, y up, origin at the node).</summary>
    public Vector2 WorldToLocal(Vector2 world) => Node.WorldToLocal(world);
}
