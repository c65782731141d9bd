/*
 * Keeps the gallery's fixed colours in one place for its screens to share.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Game.Dev.Gallery;

/// <summary>Ink-and-paper colours of the gallery.</summary>
internal static class GalleryStyle
{
    public static readonly Color Ink = new(38, 32, 28);
    public static readonly Color SoftInk = new(96, 84, 72);
    public static readonly Color Cinnabar = new(178, 34, 34);
    public static readonly Color Paper = new(246, 238, 220);
    /// <summary>
    /// Equal to the hex 028BD0 that the text bench writes in its link mark-up, so change both
    /// together.
    /// </summary>
    public static readonly Color Link = new(2, 139, 208);
}
