namespace Orvanta.Engine.UI;

public enum SpriteType
{
    /// <summary>The whole sprite stretched over the widget.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size, cut at the right and bottom edges.</summary>
    Tiled,

    /// <summary>Only the first <see cref="Sprite.FillAmount"/> of the width is shown.</summary>
    Filled,
}
