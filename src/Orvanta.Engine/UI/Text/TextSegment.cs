using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// A piece of one line in one colour and link. Coordinates are from the layout's top-left, y down.
/// <see cref="Start"/> is the index of its first character in <see cref="TextLayout.PlainText"/>.
/// </summary>
public readonly record struct TextSegment(
    string Text,
    int Start,
    float X,
    float Y,
    float Width,
    int Line,
    Color? Color,
    string? Link);
