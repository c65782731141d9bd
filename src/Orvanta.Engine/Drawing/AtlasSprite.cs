using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>One sprite of the atlas: its pixel rectangle and nine-slice insets (left, top, right, bottom) in pixels.</summary>
public sealed record AtlasSprite(string Name, Rectangle Source, int BorderLeft, int BorderTop, int BorderRight, int BorderBottom)
{
    public bool IsSliced => BorderLeft > 0 || BorderTop > 0 || BorderRight > 0 || BorderBottom > 0;
}
