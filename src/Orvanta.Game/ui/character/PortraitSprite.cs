using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>A portrait or event picture by name (the atlas's portrait page); an unknown name draws nothing.</summary>
public class PortraitSprite : Widget
{
    public string SpriteName { get; set; } = "";

    /// <summary>Units left free around the picture, inside the widget (where a frame sits).</summary>
    public float Inset { get; set; } = 5f;

    protected override void OnDraw(DrawContext ctx)
    {
        var bounds = WorldBounds;
        var inset = Inset * Math.Abs(Node.WorldScale.X);
        var area = new UnitRect(bounds.Left + inset, bounds.Bottom + inset, bounds.Width - 2 * inset, bounds.Height - 2 * inset);
        if (area.IsEmpty || string.IsNullOrEmpty(SpriteName) || ctx.Atlas is not { } atlas) return;
        if (atlas.Get(SpriteName) is { } sprite) ctx.DrawTexture(atlas.TextureOf(sprite), sprite.Source, area, Color);
    }
}
