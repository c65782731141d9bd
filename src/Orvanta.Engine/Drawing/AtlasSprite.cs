using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>
/// One sprite of the atlas: its pixel rectangle and nine-slice insets (left, top, right, bottom) in pixels,
/// on the atlas page (texture) numbered <see cref="Page"/>.
/// </summary>
public sealed record AtlasSprite(string Name, Rectangle Source, int BorderLeft, int BorderTop, int BorderRight, int BorderBottom, int Page = 0)
{
    public bool IsSliced => BorderLeft > 0 || BorderTop > 0 || BorderRight > 0 || BorderBottom > 0;
}
