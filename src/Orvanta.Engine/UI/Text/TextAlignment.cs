/*
 * Chooses where TextLayoutEngine starts each line within the wrap width.
 */
namespace Orvanta.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
