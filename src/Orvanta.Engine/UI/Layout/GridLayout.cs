using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>Places items on fixed cells, starting at the origin and going right and down.</summary>
public static class GridLayout
{
    /// <param name="maxPerLine">Cells per row (or column); 0 puts everything on one line.</param>
    public static Vector2[] Arrange(int count, Vector2 cellSize, int maxPerLine, GridArrangement arrangement = GridArrangement.Horizontal)
    {
        var result = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var along = maxPerLine > 0 ? i % maxPerLine : i;
            var across = maxPerLine > 0 ? i / maxPerLine : 0;
            result[i] = arrangement == GridArrangement.Horizontal
                ? new Vector2(along * cellSize.X, -across * cellSize.Y)
                : new Vector2(across * cellSize.X, -along * cellSize.Y);
        }

        return result;
    }
}
