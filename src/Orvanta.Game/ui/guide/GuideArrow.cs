using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The guide's pointer: the atlas arrow (drawn pointing down), turned by ±90 degrees as a mirror image.</summary>
public sealed class GuideArrow : Widget
{
    public const string SpriteName = "arrow";

    /// <summary>−90: above its target pointing down; 90: below its target pointing up.</summary>
    public float Angle { get; set; } = -90f;

    protected override void OnDraw(DrawContext ctx)
    {
        if (ctx.Atlas?.Get(SpriteName) is not { } sprite) return;
        var area = WorldBounds;
        if (area.IsEmpty) return;
        var topLeft = ctx.Units.ToPixels(new Vector2(area.Left, area.Top));
        var size = new Vector2(ctx.Units.ToPixels(area.Width), ctx.Units.ToPixels(area.Height));
        var src = sprite.Source;
        var flip = Angle > 0 ? SpriteEffects.FlipVertically : SpriteEffects.None;
        ctx.Batch.Draw(ctx.Atlas.Texture, topLeft, src, ctx.Tint(Color), 0f, Vector2.Zero, new Vector2(size.X / src.Width, size.Y / src.Height), flip, 0f);
    }
}
