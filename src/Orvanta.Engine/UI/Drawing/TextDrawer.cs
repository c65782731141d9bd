using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>Draws a cached layout segment by segment with the screen's font.</summary>
public static class TextDrawer
{
    /// <param name="topLeft">World position (units) of the layout's top-left corner.</param>
    /// <param name="visible">Characters of the plain text to show (the typewriter); -1 for all.</param>
    public static void Draw(DrawContext ctx, TextLayout layout, Vector2 topLeft, Vector2 scale, Color color, float fontSize, int visible = -1)
    {
        var font = ctx.GetFont(fontSize);
        if (font is null || layout.Segments.Count == 0) return;
        var fontScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var segments = layout.Segments;
        for (var i = 0; i < segments.Count; i++)
        {
            var s = segments[i];
            if (visible >= 0 && s.Start >= visible) break;
            var text = s.Text;
            if (visible >= 0 && s.Start + text.Length > visible) text = text[..(visible - s.Start)];
            var world = topLeft + new Vector2(s.X * scale.X, -s.Y * scale.Y);
            var px = ctx.Units.ToPixels(world);
            px = new Vector2(MathF.Round(px.X), MathF.Round(px.Y));
            var c = s.Color is { } own ? ctx.Tint(own, color.A / 255f) : ctx.Tint(color);
            if (c.A == 0) continue;
            font.DrawText(ctx.Batch, text, px, c, scale: fontScale);
        }
    }
}
