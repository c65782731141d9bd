using Microsoft.Xna.Framework;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Outlines the 720 by 1280 layout area so resizing and the height fix can be seen.</summary>
public sealed class ScreenFrame : Component, ISceneDrawable
{
    public Color Colour { get; set; } = new(90, 90, 110);

    public void Draw(DrawContext ctx)
    {
        const float w = UnitSpace.DesignWidth / 2f;
        const float h = UnitSpace.DesignHeight / 2f;
        const float t = 3f;
        ctx.FillRect(UnitRect.FromEdges(-w, h - t, w, h), Colour);
        ctx.FillRect(UnitRect.FromEdges(-w, -h, w, -h + t), Colour);
        ctx.FillRect(UnitRect.FromEdges(-w, -h, -w + t, h), Colour);
        ctx.FillRect(UnitRect.FromEdges(w - t, -h, w, h), Colour);
    }
}
