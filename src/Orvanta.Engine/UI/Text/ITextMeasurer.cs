namespace Orvanta.Engine.UI;

/// <summary>What the layout needs to know of a font, in layout units.</summary>
public interface ITextMeasurer
{
    float LineHeight { get; }

    /// <summary>Horizontal advance of one character (a Unicode code point).</summary>
    float Advance(int codePoint);
}
