using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Places items of different sizes in rows and columns: a column is as wide as its widest item,
/// a row as tall as its tallest; the table grows right and down from the origin.
/// </summary>
public static class TableLayout
{
    /// <param name="bounds">Each item's rectangle around its own position.</param>
    /// <param name="columns">Items per row; 0 puts everything in one row.</param>
    /// <param name="padding">Space around every item.</param>
    /// <returns>The position of each item, so that its rectangle's top-left sits in its cell.</returns>
    public static Vector2[] Arrange(IReadOnlyList<UnitRect> bounds, int columns, Vector2 padding)
    {
        var count = bounds.Count;
        var cols = columns > 0 ? Math.Min(columns, Math.Max(count, 1)) : Math.Max(count, 1);
        var rows = count == 0 ? 0 : (count + cols - 1) / cols;
        var widths = new float[cols];
        var heights = new float[rows];
        for (var i = 0; i < count; i++)
        {
            widths[i % cols] = MathF.Max(widths[i % cols], bounds[i].Width + 2 * padding.X);
            heights[i / cols] = MathF.Max(heights[i / cols], bounds[i].Height + 2 * padding.Y);
        }

        var result = new Vector2[count];
        var y = 0f;
        for (var r = 0; r < rows; r++)
        {
            var x = 0f;
            for (var c = 0; c < cols; c++)
            {
                var i = r * cols + c;
                if (i >= count)
                {
                    break;
                }

                var b = bounds[i];
                result[i] = new Vector2(x + padding.X - b.Left, y - padding.Y - b.Top);
                x += widths[c];
            }

            y -= heights[r];
        }

        return result;
    }
}
