using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>Lays its node's active children on fixed cells (see <see cref="GridLayout"/>).</summary>
public class UiGrid : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public int MaxPerLine { get; set; }

    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;

    /// <summary>Lay out again at the next frame's end (set after adding or hiding children).</summary>
    public bool RepositionNow { get; set; } = true;

    protected override void LateUpdate()
    {
        if (RepositionNow) Reposition();
    }

    public void Reposition()
    {
        RepositionNow = false;
        var children = Node.Children.Where(c => c.ActiveSelf).ToList();
        var positions = GridLayout.Arrange(children.Count, CellSize, MaxPerLine, Arrangement);
        for (var i = 0; i < children.Count; i++) children[i].LocalPosition = positions[i];
    }
}
