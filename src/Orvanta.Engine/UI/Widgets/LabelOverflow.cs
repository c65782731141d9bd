namespace Orvanta.Engine.UI;

public enum LabelOverflow
{
    /// <summary>No wrapping; the label's size becomes the size of its text.</summary>
    ResizeFreely,

    /// <summary>Wraps at the label's width; its height becomes the text's height.</summary>
    ResizeHeight,

    /// <summary>Wraps at the width and drops lines that do not fit the height.</summary>
    ClampContent,
}
