namespace Orvanta.Engine.UI;

/// <param name="MaxWidth">Wrap width; 0 or less means lines only break at "\n".</param>
/// <param name="LineSpacing">Extra space between two lines.</param>
/// <param name="MaxLines">Lines beyond this are dropped; 0 means no limit.</param>
public readonly record struct TextLayoutSettings(
    float MaxWidth = 0,
    TextAlignment Alignment = TextAlignment.Left,
    float LineSpacing = 0,
    int MaxLines = 0);
