using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Lays its node's active children in rows and columns by the area each one covers
/// (see <see cref="TableLayout"/>); groups that grow or shrink push the ones below.
/// </summary>
public class UiTable : Component
{
    public int Columns { get; set; } = 1;

    public Vector2 Padding { get; set; }

    public bool RepositionNow { get; set; } = true;

    protected override void LateUpdate()
    {
        if (RepositionNow) Reposition();
    }

    public void Reposition()
    {
        RepositionNow = false;
        var children = Node.Children.Where(c => c.ActiveSelf).ToList();
        var bounds = children.Select(c =>
        {
            var b = WidgetBounds.Of(c);
            var s = c.LocalScale;
            return new UnitRect(b.Left * s.X, b.Bottom * s.Y, b.Width * s.X, b.Height * s.Y);
        }).ToList();
        var positions = TableLayout.Arrange(bounds, Columns, Padding);
        for (var i = 0; i < children.Count; i++) children[i].LocalPosition = positions[i];
    }
}
