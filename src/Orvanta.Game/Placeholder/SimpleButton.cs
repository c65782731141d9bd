/*
 * Draws a button and answers pointer events on it. WorldBounds, worked out anew from the node's
 * position and scale, serves both the hit test and the fill, so the clickable area matches what is
 * drawn. OnPress only stores a flag that the next Draw reads; OnClick runs the Clicked action, if
 * one is set.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>A filled rectangle with a caption that runs an action when clicked.</summary>
public sealed class SimpleButton : Component, ISceneDrawable, IHitTarget, IClickHandler, IPressHandler, IHasText
{
    private bool _pressed;

    public string Text { get; set; } = "";

    public Vector2 Size { get; set; } = new(320, 96);

    public Color Fill { get; set; } = new(70, 110, 170);

    public float FontSize { get; set; } = 36f;

    public Action? Clicked { get; set; }

    public UnitRect WorldBounds => UnitRect.FromCenter(Node.WorldPosition, Size * Node.WorldScale);

    public bool HitTest(Vector2 worldPoint) => WorldBounds.Contains(worldPoint);

    public void OnPress(bool pressed) => _pressed = pressed;

    public void OnClick() => Clicked?.Invoke();

    public void Draw(DrawContext ctx)
    {
        // A pressed button blends a quarter of the way to black: the default fill (70, 110, 170)
        // becomes roughly (52, 82, 127).
        var fill = _pressed ? Color.Lerp(Fill, Color.Black, 0.25f) : Fill;
        ctx.FillRect(WorldBounds, fill);
        var font = ctx.GetFont(FontSize * Node.WorldScale.Y);
        if (font is null || Text.Length == 0) return;
        var size = font.MeasureString(Text);
        var at = ctx.Units.ToPixels(Node.WorldPosition) - size / 2f;
        font.DrawText(ctx.Batch, Text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), ctx.Tint(Color.White));
    }
}
