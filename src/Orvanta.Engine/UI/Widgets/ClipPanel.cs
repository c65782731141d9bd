using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>A widget that cuts everything below it to its own rectangle, for drawing and for hits.</summary>
public class ClipPanel : Widget, IHitClip
{
    public override void BeginChildren(DrawContext ctx)
    {
        base.BeginChildren(ctx);
        ctx.PushClip(WorldBounds);
    }

    public override void EndChildren(DrawContext ctx)
    {
        ctx.PopClip();
        base.EndChildren(ctx);
    }

    public bool AllowsHit(Vector2 worldPoint) => WorldBounds.Contains(worldPoint);
}
