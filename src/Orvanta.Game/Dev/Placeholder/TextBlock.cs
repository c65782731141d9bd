using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>A plain line of text centred (or left-aligned) on its node; stands in until the UI kit's labels arrive.</summary>
public sealed class TextBlock : Component, ISceneDrawable, IHasText
{
    private string? _measuredText;
    private FontStashSharp.SpriteFontBase? _measuredFont;
    private Vector2 _size;

    public string Text { get; set; } = "";

    /// <summary>Glyph size in units.</summary>
    public float FontSize { get; set; } = 32f;

    public Color Colour { get; set; } = Color.White;

    /// <summary>0 = left edge on the node, 0.5 = centred.</summary>
    public float PivotX { get; set; } = 0.5f;

    public void Draw(DrawContext ctx)
    {
        if (Text.Length == 0) return;
        var font = ctx.GetFont(FontSize * Node.WorldScale.Y);
        if (font is null) return;
        if (!ReferenceEquals(_measuredText, Text) || _measuredFont != font)
        {
            _size = font.MeasureString(Text);
            _measuredText = Text;
            _measuredFont = font;
        }
        var size = _size;
        var at = ctx.Units.ToPixels(Node.WorldPosition) - new Vector2(size.X * PivotX, size.Y * 0.5f);
        font.DrawText(ctx.Batch, Text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), ctx.Tint(Colour));
    }
}
